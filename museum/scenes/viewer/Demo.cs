namespace Tarvelle.Museum;

/// <summary>One thing that the viewer can do. Its name gives the keys of its title and of the words about it.</summary>
/// <param name="Build">Puts a viewer under the root, and whatever it has to show on the screen on the canvas.</param>
internal sealed record Demo(string Name, Action<DemoSet> Build)
{
    public static string KeyOf(string name) => "#viewer_" + name;

    public Template ToTemplate()
    {
        var root = SceneObject.Draft("Demo " + Name);
        Build(new(root, root.Overlay("Canvas")));
        root.Overlay("Caption", ViewerMenu.SortingOrder).Caption(KeyOf(Name + "_about"));
        return new(root);
    }
}

/// <summary>Where a demonstration is built.</summary>
/// <param name="Canvas">Its bottom corners are free, and so is its middle.</param>
internal sealed record DemoSet(SceneObject Root, SceneObject Canvas);

internal sealed record DemoChapter(string Name, params Demo[] Demos);
