namespace Tarvelle.Engine;

/// <summary>Content with a size of its own: a text, or the children of a layout.</summary>
internal interface IMeasured
{
    /// <summary>Heights are asked for once all widths are final.</summary>
    float Measure(Axis axis);
}

/// <summary>Sets the size of its own rectangle.</summary>
internal interface IFitter
{
    void Fit(Axis axis);
}

/// <summary>Sets the sizes and places of rectangles below it, after its own has been fitted.</summary>
internal interface IArranger
{
    void Arrange(Axis axis);
}

/// <summary>Adapts to the final sizes of everything below it.</summary>
internal interface ILayoutFollower
{
    void FollowLayout();
}

/// <summary>The layout step. It runs only after a change: widths first, since a text's height depends on its width.</summary>
public static class Layout
{
    private static bool stale;

    /// <summary>How many times everything has been laid out in this run.</summary>
    internal static int Passes { get; private set; }

    /// <summary>Brings every canvas up to date now, for code that needs sizes before the frame's own layout step.</summary>
    public static void Update()
    {
        var canvases = Canvas.Outermost;
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].FitToScreen();
        if (!stale)
            return;
        Passes++;
        for (var i = 0; i < canvases.Count; i++)
        {
            Apply(canvases[i].SceneObject, Axis.Horizontal);
            Apply(canvases[i].SceneObject, Axis.Vertical);
        }
        stale = false;
    }

    internal static void Invalidate() => stale = true;

    /// <summary>The length that the object asks for; null when it leaves that to its rectangle.</summary>
    internal static float? Preferred(SceneObject item, Axis axis) =>
        item.Running<LayoutItem>()?.Preferred(axis) ?? item.Running<IMeasured>()?.Measure(axis);

    /// <summary>The object's first such component, if that is running.</summary>
    internal static T? Running<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Get<T>() is Component { IsRunning: true } and T found ? found : null;

    private static void Apply(SceneObject item, Axis axis)
    {
        if (!item.ActiveInHierarchy)
            return;
        item.Notify<IFitter, Axis>(axis, static (fitter, axis) => fitter.Fit(axis));
        item.Notify<IArranger, Axis>(axis, static (arranger, axis) => arranger.Arrange(axis));
        for (var i = 0; i < item.Children.Count; i++)
            Apply(item.Children[i], axis);
        if (axis == Axis.Vertical)
            item.Running<ILayoutFollower>()?.FollowLayout();
    }
}
