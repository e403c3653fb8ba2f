namespace Tarvelle.Engine;

public enum AspectRule
{
    /// <summary>As large as fits inside the parent.</summary>
    InsideParent,

    /// <summary>As small as covers the parent.</summary>
    CoverParent,
}

/// <summary>Keeps its rectangle in one shape, so that what is anchored to fractions of it stays in place.</summary>
public sealed class FitToAspect : Element, IFitter
{
    /// <summary>Width over height.</summary>
    [Authored]
    public float Ratio
    {
        get;
        set => SetForLayout(ref field, value);
    } = 1;

    [Authored]
    public AspectRule Rule
    {
        get;
        set => SetForLayout(ref field, value);
    }

    void IFitter.Fit(Axis axis)
    {
        if (Ratio <= 0)
            return;
        var room = Rectangle.ParentBounds.Size;
        var width =
            Rule == AspectRule.InsideParent ? Math.Min(room.X, room.Y * Ratio) : Math.Max(room.X, room.Y * Ratio);
        Rectangle.Size = new(width, width / Ratio);
    }
}
