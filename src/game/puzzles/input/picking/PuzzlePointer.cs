namespace Tarvelle.Game.Puzzles;

public enum PuzzleDevice
{
    Mouse,
    Gamepad,
    Touch,
}

/// <summary>
/// A point on the screen that can press, in this frame: the mouse, the gamepad's reticule or a finger. The mouse and
/// the gamepad press nothing while the kit is paused.
/// </summary>
/// <param name="Id">Tells fingers apart from frame to frame.</param>
public readonly record struct PuzzlePointer(int Id, Vector2 Position, bool WentDown, bool WentUp)
{
    /// <summary>The interface has something here that takes the input.</summary>
    public bool IsBlocked => UITraceCheckHelper.IsSceneInputBlocked(Position);

    /// <summary>The pointers of the device in use: exactly one, or one for each finger on the screen.</summary>
    public static Enumerator All(RV_GlobalPuzzleManager_Rk manager) => All(manager, manager.Device);

    public static Enumerator All(RV_GlobalPuzzleManager_Rk manager, PuzzleDevice device) => new(manager, device);

    private static PuzzlePointer? At(RV_GlobalPuzzleManager_Rk manager, PuzzleDevice device, int index) =>
        device switch
        {
            PuzzleDevice.Touch => Finger(index),
            _ when index > 0 => null,
            PuzzleDevice.Gamepad => Keyed(GamepadPosition(manager), manager.validationButtonJoystick, manager.b_Pause),
            _ => Keyed(Input.MousePosition, manager.validationButtonKeyboard, manager.b_Pause),
        };

    /// <summary>A pointer that presses with a key.</summary>
    internal static PuzzlePointer Keyed(Vector2 position, Key key, bool paused) =>
        new(0, position, !paused && Input.WentDown(key), !paused && Input.WentUp(key));

    /// <summary>Outside a focus puzzle the gamepad aims like the locked mouse, with the middle of the screen.</summary>
    private static Vector2 GamepadPosition(RV_GlobalPuzzleManager_Rk manager) =>
        manager is { currentPuzzle.puzlleIntearctionType: InteractionMode.Pointer, JoystickReticule: { } reticule }
            ? reticule.ScreenPosition
            : Input.MousePosition;

    private static PuzzlePointer? Finger(int index)
    {
        if (index < Input.Touches.Length)
        {
            var touch = Input.Touches[index];
            return new(
                touch.FingerId,
                touch.Position,
                touch.Phase == FingerPhase.Began,
                touch.Phase == FingerPhase.Ended
            );
        }

        // Where there is nothing to touch, the pressed mouse stands in for a finger.
        var pressed = Input.IsHeld(Key.MouseLeft) || Input.WentUp(Key.MouseLeft);
        return index == 0 && pressed && !Input.HasTouchScreen && !App.IsPhone
            ? Keyed(Input.MousePosition, Key.MouseLeft, paused: false)
            : null;
    }

    public struct Enumerator(RV_GlobalPuzzleManager_Rk manager, PuzzleDevice device)
    {
        private int next;

        public PuzzlePointer Current { get; private set; }

        public readonly Enumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            var pointer = At(manager, device, next++);
            Current = pointer.GetValueOrDefault();
            return pointer.HasValue;
        }
    }
}
