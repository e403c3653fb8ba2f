namespace Tarvelle.Harness;

public sealed partial class TestRun
{
    /// <summary>Raw input, seen by the next frame. The gestures below run their own frames.</summary>
    public InputFeed Input { get; } = new();

    public void MoveMouse(Vector2 point)
    {
        Input.MoveMouse(point);
        Step();
    }

    /// <summary>One frame down, one frame up.</summary>
    public void Tap(Key key)
    {
        Input.Press(key);
        Step();
        Input.Release(key);
        Step();
    }

    public void Click(Vector2 point, Key button = Key.MouseLeft)
    {
        MoveMouse(point);
        Tap(button);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveMouse(from);
        Input.Press(Key.MouseLeft);
        Step();
        for (var frame = 1; frame <= frames; frame++)
            MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
        Input.Release(Key.MouseLeft);
        Step();
    }

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }
}
