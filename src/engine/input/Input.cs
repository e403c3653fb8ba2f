using System.Runtime.InteropServices;

namespace Tarvelle.Engine;

/// <summary>
/// What the player does, as sampled at the start of this frame. The first finger also acts as the mouse, and on a phone
/// without a touch screen the mouse is finger 0.
/// </summary>
public static class Input
{
    private const float MouseAxisPerPixel = 0.1f;

    private static InputState state = new(new InputFeed(), isPhone: false);

    /// <summary>A key or a button, also of the mouse, went down.</summary>
    public static bool AnyWentDown => state.Pressed.Count > 0;

    /// <summary>In pixels from the bottom left; the middle of the screen while the cursor is locked.</summary>
    public static Vector2 MousePosition => Cursor.Lock == CursorLock.Locked ? Screen.Size / 2 : state.MousePosition;

    /// <summary>The pixels that the mouse moved since the last frame, also while locked.</summary>
    public static Vector2 MouseDelta => state.MouseDelta;

    /// <summary>In notches; away from the player is positive Y.</summary>
    public static Vector2 Wheel => state.Wheel;

    /// <summary>This frame's text and key presses, with auto-repeats, in the order typed.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(state.Keystrokes);

    /// <summary>In the order they began, including those that end in this frame.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(state.Touches);

    public static bool HasTouchScreen => state.Feed.HasTouchScreen;

    /// <summary>The gyroscope's orientation; null on a device without one.</summary>
    public static Quaternion? Attitude => state.Feed.Attitude;

    public static string Clipboard
    {
        get => Run.Setup.Window?.Clipboard ?? "";
        set => Run.Setup.Window?.Clipboard = value;
    }

    public static bool IsHeld(Key key) => state.Held.Contains(key);

    public static bool WentDown(Key key) => state.Pressed.Contains(key);

    public static bool WentUp(Key key) => state.Released.Contains(key);

    /// <summary>The value of an axis that content names. Throws for an unknown name.</summary>
    public static float Axis(string name) =>
        name switch
        {
            "Horizontal" => Steer(Key.Right, Key.D, Key.Left, Key.A, state.Feed.LeftStick.X),
            "Vertical" => Steer(Key.Up, Key.W, Key.Down, Key.S, state.Feed.LeftStick.Y),
            // The left stick alone, for code that counts its left as positive.
            "JoyHorizontal" => -state.Feed.LeftStick.X,
            "JoyVertical" => state.Feed.LeftStick.Y,
            "JoyHorizontalHead" => state.Feed.RightStick.X,
            // Downwards is positive, like a pitch.
            "JoyVerticalHead" => -state.Feed.RightStick.Y,
            "Mouse X" => MouseDelta.X * MouseAxisPerPixel,
            "Mouse Y" => MouseDelta.Y * MouseAxisPerPixel,
            "Mouse ScrollWheel" => Wheel.Y * MouseAxisPerPixel,
            _ => throw new ArgumentException($"There is no input axis [{name}]", nameof(name)),
        };

    internal static void Start(InputFeed feed) => state = new InputState(feed, App.IsPhone);

    internal static void Sample() => state.Sample();

    private static float Steer(Key more, Key moreToo, Key less, Key lessToo, float stick) =>
        Math.Clamp(
            (IsHeld(more) || IsHeld(moreToo) ? 1 : 0) - (IsHeld(less) || IsHeld(lessToo) ? 1 : 0) + stick,
            -1,
            1
        );
}
