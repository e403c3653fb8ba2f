namespace Tarvelle.Game;

/// <summary>A line of text over everything else, for an author to tune by. It is on the screen until disposed.</summary>
internal sealed class DebugBox : IDisposable
{
    private readonly SceneObject root = new("DebugBox");
    private readonly Label label;

    /// <param name="area">In pixels from the top left of the screen.</param>
    public DebugBox(Rect area)
    {
        root.Add<Canvas>(canvas => canvas.SortingOrder = int.MaxValue);
        var box = root.AddChild("Box");
        box.Add<Rectangle>().Pin(Anchor.TopLeft, new(area.X, -area.Y), area.Size);
        box.Add<Image>(image => (image.Color, image.CatchesPointer) = (Color.Black with { A = 0.6f }, false));
        var text = box.AddChild("Text");
        text.Add<Rectangle>().Stretch();
        label = text.Add<Label>(line => (line.FontSize, line.Wraps) = (12, false));
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public void Dispose() => root.Destroy();
}
