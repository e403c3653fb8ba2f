namespace Tarvelle.Engine;

/// <summary>
/// Where a window or a test puts what the player does, on the main thread; the next frame picks it up. Points are pixels
/// from the bottom left.
/// </summary>
public sealed class InputFeed
{
    internal Queue<InputEvent> Events { get; } = new();

    public bool HasTouchScreen { get; set; }

    /// <summary>The device's orientation; null on one without a gyroscope.</summary>
    public Quaternion? Attitude { get; set; }

    /// <summary>From -1 to 1, right and up positive.</summary>
    public Vector2 LeftStick { get; set; }

    /// <inheritdoc cref="LeftStick"/>
    public Vector2 RightStick { get; set; }

    /// <summary>Pressing a key that is held already is its auto-repeat.</summary>
    public void Press(Key key) => Set(key, down: true);

    public void Release(Key key) => Set(key, down: false);

    public void Set(Key key, bool down) =>
        Events.Enqueue(new(down ? InputEventKind.Press : InputEventKind.Release, Key: key));

    public void Type(string text) => Events.Enqueue(new(InputEventKind.Text, Text: text));

    public void MoveMouse(Vector2 point) => Events.Enqueue(new(InputEventKind.MouseTo, Point: point));

    /// <summary>Motion of a locked pointer, which stays where it is.</summary>
    public void NudgeMouse(Vector2 pixels) => Events.Enqueue(new(InputEventKind.MouseBy, Point: pixels));

    /// <summary>In notches; away from the player is positive Y.</summary>
    public void Scroll(Vector2 notches) => Events.Enqueue(new(InputEventKind.Wheel, Point: notches));

    /// <summary>Puts a finger down, or moves it.</summary>
    public void Touch(int finger, Vector2 point) =>
        Events.Enqueue(new(InputEventKind.Touch, Point: point, Finger: finger));

    public void Lift(int finger) => Events.Enqueue(new(InputEventKind.Lift, Finger: finger));
}

internal enum InputEventKind
{
    Press,
    Release,
    Text,
    MouseTo,
    MouseBy,
    Wheel,
    Touch,
    Lift,
}

internal readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    Vector2 Point = default,
    int Finger = 0,
    string Text = ""
);
