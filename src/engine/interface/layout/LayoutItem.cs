namespace Tarvelle.Engine;

/// <summary>What an object asks of the layout above it and of its own fitter, in place of what its content would.</summary>
public sealed class LayoutItem : Element
{
    /// <summary>Negative for no preference.</summary>
    [Authored]
    public float PreferredWidth
    {
        get;
        set => SetForLayout(ref field, value);
    } = -1;

    /// <summary>Negative for no preference.</summary>
    [Authored]
    public float PreferredHeight
    {
        get;
        set => SetForLayout(ref field, value);
    } = -1;

    /// <summary>The item's share of the room that is left over along a row or column.</summary>
    [Authored]
    public float Grow
    {
        get;
        set => SetForLayout(ref field, value);
    }

    /// <summary>The layout above leaves the object where its anchors put it.</summary>
    [Authored]
    public bool Ignored
    {
        get;
        set => SetForLayout(ref field, value);
    }

    internal float? Preferred(Axis axis) =>
        new Vector2(PreferredWidth, PreferredHeight).Along(axis) is >= 0 and var length ? length : null;
}
