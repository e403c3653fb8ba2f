using System.Collections;

namespace Tarvelle.Game.Puzzles;

// The input device, and the cursor: locked while the player looks about, confined while a puzzle has the focus.
public sealed partial class RV_GlobalPuzzleManager_Rk
{
    /// <summary>Keyboard and mouse, or a gamepad; otherwise touch.</summary>
    public bool b_DesktopInputs = true;
    public bool b_Joystick;

    public string HorizontalAxisJoystickLeft = "Horizontal";
    public string verticalAxisJoystickLeft = "Vertical";
    public Key validationButtonJoystick = Key.Gamepad16;
    public Key backButtonJoystick = Key.Gamepad17;
    public Key validationButtonKeyboard = Key.MouseLeft;
    public Key backButtonKeyboard = Key.MouseRight;

    public bool b_LockStateWhenStart = true;

    /// <summary>Off in a game that is played with a free cursor, which the kit then neither locks nor hides.</summary>
    public bool b_AutoLockCursorWhenGameStarts = true;

    /// <summary>Mouse look is armed. A change of the lock disarms it, so that the cursor's jump turns no head.</summary>
    public bool mouseWaitUntilFirstMouseMove { get; set; } = true;

    /// <summary>What points at the pieces. A gamepad can't without its reticule.</summary>
    public PuzzleDevice Device =>
        !b_DesktopInputs ? PuzzleDevice.Touch
        : !b_Joystick ? PuzzleDevice.Mouse
        : JoystickReticule is null ? PuzzleDevice.Touch
        : PuzzleDevice.Gamepad;

    /// <summary>The device's confirming key went down in this frame. Never by touch, and never while paused.</summary>
    public bool ValidationWentDown =>
        b_DesktopInputs && !b_Pause && Input.WentDown(b_Joystick ? validationButtonJoystick : validationButtonKeyboard);

    public bool bool_changeLockStateLock()
    {
        StartRoutine(changeLockStateLock());
        return true;
    }

    public bool bool_changeLockStateConfined()
    {
        StartRoutine(changeLockStateConfined(true));
        return true;
    }

    public IEnumerator changeLockStateLock()
    {
        if (!b_DesktopInputs)
            yield break;
        mouseWaitUntilFirstMouseMove = false;
        yield return Wait.EndOfFrame;
        if (b_AutoLockCursorWhenGameStarts)
        {
            yield return Relock(CursorLock.Locked);
            Cursor.Visible = false;
        }
        HideGamepadReticule();
    }

    public IEnumerator changeLockStateConfined(bool b_showCursor)
    {
        mouseWaitUntilFirstMouseMove = false;
        if (!b_DesktopInputs)
            yield break;
        yield return Wait.EndOfFrame;
        yield return Relock(CursorLock.Confined);
        if (b_Joystick)
            yield return ShowGamepadReticule(b_showCursor);
        else
            Cursor.Visible = b_showCursor;
    }

    public IEnumerator waitToInitMouseMovement()
    {
        yield return Wait.EndOfFrame;
        mouseWaitUntilFirstMouseMove = true;
    }

    public void RV_SwitchPuzzleInputsToKeyboardAndMouse(bool b_showCursor) =>
        StartRoutine(RV_I_SwitchPuzzleInputsToKeyboardAndMouse(b_showCursor));

    public void RV_SwitchPuzzleInputsToGamepad(bool b_showCursor) =>
        StartRoutine(RV_I_SwitchPuzzleInputsToGamepad(b_showCursor));

    public void RV_SwitchPuzzleInputsToMobile() => StartRoutine(RV_I_SwitchPuzzleInputsToMobile());

    public IEnumerator RV_I_SwitchPuzzleInputsToKeyboardAndMouse(bool b_showCursor) =>
        SwitchTo(PuzzleDevice.Mouse, b_showCursor);

    public IEnumerator RV_I_SwitchPuzzleInputsToGamepad(bool b_showCursor) =>
        SwitchTo(PuzzleDevice.Gamepad, b_showCursor);

    public IEnumerator RV_I_SwitchPuzzleInputsToMobile() => SwitchTo(PuzzleDevice.Touch, showPointer: false);

    private static IEnumerator Relock(CursorLock wanted)
    {
        Cursor.Lock = CursorLock.Free;
        yield return Wait.EndOfFrame;
        Cursor.Lock = wanted;
    }

    private IEnumerator SwitchTo(PuzzleDevice device, bool showPointer)
    {
        (b_DesktopInputs, b_Joystick) = (device != PuzzleDevice.Touch, device == PuzzleDevice.Gamepad);
        var inFocus = Cursor.Lock == CursorLock.Confined;
        if (device == PuzzleDevice.Touch || (inFocus && device == PuzzleDevice.Mouse))
            mouseWaitUntilFirstMouseMove = true;

        if (inFocus)
        {
            Cursor.Visible = showPointer && device == PuzzleDevice.Mouse;
            yield return ShowGamepadReticule(showPointer && device == PuzzleDevice.Gamepad);
        }
        else if (Cursor.Lock == CursorLock.Locked)
        {
            Cursor.Visible = false;
            HideGamepadReticule();
        }
        yield return null;
    }

    private IEnumerator ShowGamepadReticule(bool shown)
    {
        if (JoystickReticule is not { } steered)
            yield break;
        if (shown)
        {
            steered.newPosition(Screen.Width / 2, Screen.Height / 2);
            yield return Wait.EndOfFrame;
        }
        ReticuleJoystickImage?.SceneObject.SetActive(shown);
    }
}
