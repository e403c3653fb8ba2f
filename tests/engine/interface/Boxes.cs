namespace Tarvelle.Engine.Tests;

/// <summary>Short ways to build an interface and to check where its parts are.</summary>
internal static class Boxes
{
    /// <summary>An overlay whose units are pixels, with the pointer system if there is none yet.</summary>
    public static SceneObject Overlay(int order = 0)
    {
        if (PointerSystem.Current is null)
            new SceneObject("Pointer").Add<PointerSystem>();
        return new SceneObject($"Overlay{order}").Add<Canvas>(canvas => canvas.SortingOrder = order).SceneObject;
    }

    /// <summary>A child at a place given from the parent's bottom left.</summary>
    public static SceneObject Box(this SceneObject parent, string name, float x, float y, float width, float height) =>
        parent.AddChild(name).Add<Rectangle>().Pin(Anchor.BottomLeft, new(x, y), new(width, height)).SceneObject;

    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Box(this SceneObject parent, string name, Insets margins = default) =>
        parent.AddChild(name).Add<Rectangle>().Stretch(margins).SceneObject;

    public static SceneObject With<T>(this SceneObject item, Action<T>? author = null)
        where T : Component, new() => item.Add(author).SceneObject;

    public static Rect OnScreen(this SceneObject item) => item.Require<Rectangle>().ScreenBounds;

    /// <summary>The screen point at fractions of the object's box.</summary>
    public static Vector2 At(this Component part, float x = 0.5f, float y = 0.5f) =>
        part.SceneObject.OnScreen().Min + part.SceneObject.OnScreen().Size * new Vector2(x, y);

    public static void AssertAt(this SceneObject item, float x, float y, float width, float height)
    {
        var (expected, actual) = (new Rect(x, y, width, height), item.OnScreen());
        var error = Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max);
        Assert.True(error < 0.2f, $"[{item.Name}] is at {actual}, not at {expected}");
    }
}
