namespace Tarvelle.Engine;

/// <summary>Something that a canvas draws in the object's rectangle. An object has at most one.</summary>
public abstract class Visual : Element
{
    private readonly Patch patch = new();
    private Rect paintedBounds;
    private bool stale = true;

    [Authored]
    public Color Color
    {
        get;
        set => SetForLook(ref field, value);
    } = Color.White;

    /// <summary>Replaces the canvas's plain way of drawing, as for a blur.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>Whether the pointer hits the rectangle, however clear the colour. Labels start without, the rest with.</summary>
    [Authored]
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal Shade Shade
    {
        get;
        set => SetForLook(ref field, value);
    } = Shade.None;

    /// <summary>Something other than the visual's own properties has changed the way it looks.</summary>
    private protected virtual bool IsOutdated => false;

    internal void Draw(TriangleBatch batch, Placement placement)
    {
        if (placement is not { Alpha: > 0, Scale: > 0 })
            return;
        var bounds = Rectangle.Bounds;
        if (stale || bounds != paintedBounds || placement != patch.Placement || IsOutdated)
        {
            (stale, paintedBounds) = (false, bounds);
            patch.Begin(placement);
            Paint(patch, bounds, Shade.Apply(Color));
        }
        patch.AddTo(batch, Material);
    }

    private protected abstract void Paint(Patch patch, Rect box, Color color);

    private protected void SetForLook<T>(ref T current, T value)
    {
        stale |= !EqualityComparer<T>.Default.Equals(current, value);
        current = value;
    }

    private protected void SetForLookAndLayout<T>(ref T current, T value)
    {
        stale |= !EqualityComparer<T>.Default.Equals(current, value);
        SetForLayout(ref current, value);
    }
}
