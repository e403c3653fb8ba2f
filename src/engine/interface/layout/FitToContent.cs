namespace Tarvelle.Engine;

/// <summary>Sizes its rectangle to the text or the layout on the same object. The box grows away from its pivot.</summary>
public sealed class FitToContent : Element, IFitter
{
    [Authored]
    public bool Width
    {
        get;
        set => SetForLayout(ref field, value);
    }

    [Authored]
    public bool Height
    {
        get;
        set => SetForLayout(ref field, value);
    }

    void IFitter.Fit(Axis axis)
    {
        if ((axis == Axis.Horizontal ? Width : Height) && Layout.Preferred(SceneObject, axis) is { } length)
            Rectangle.Resize(axis, length);
    }
}
