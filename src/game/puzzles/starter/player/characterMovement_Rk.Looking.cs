namespace Tarvelle.Game.Puzzles;

// Turning the view, once a frame. Angles are degrees, and a positive pitch looks down.
public sealed partial class characterMovement_Rk
{
    private const float MouseYawFactor = 1.1f;
    private const float MousePitchFactor = 1.5f;
    private const float LargestMouseStep = 3;
    private const float GamepadDegreesASecond = 100;
    private const float PixelsBeforeDrag = 50;

    /// <summary>The limits of the pitch.</summary>
    public float minimum = -60;
    public float maximum = 60;

    public string s_mouseAxisX = "Mouse X";
    public string s_mouseAxisY = "Mouse Y";
    public float sensibilityMouse = 2;

    public string HorizontalAxisGamepadHead = "JoyHorizontalHead";
    public string verticalAxisGamepadHead = "JoyVerticalHead";

    /// <summary>The response to how far the stick is pushed; likewise for the on-screen stick.</summary>
    public Curve animationCurveJoystick = Curve.Linear(0, 0, 1, 1);
    public Curve animationCurveMobile = Curve.Linear(0, 0, 1, 1);

    /// <summary>The on-screen look stick. Its parent is hidden while the character is switched off.</summary>
    public VirtualController_Rk? mobileToystickController;
    public float sensibilityMobile = 2;

    /// <summary>By touch, pitch with the stick; otherwise look about by dragging over the screen.</summary>
    public bool b_MobileCamRotation_Stick = true;
    public float mobileSpeedRotation = 1;

    private readonly Vector2[] arrStartPos = new Vector2[10];
    private float mouseYLastValue;

    private static bool IsMouseArmed => RV_GlobalPuzzleManager_Rk.instance?.mouseWaitUntilFirstMouseMove ?? true;

    private Vector3 LookStick => mobileToystickController?.inputVector ?? default;

    public void pointerDrag() => mobileToystickController?.FollowPointer();

    public void pointerUp() => mobileToystickController?.Release();

    /// <summary>The mouse's yaw, or the gamepad's yaw and pitch.</summary>
    public void bodyRotation()
    {
        if (character.b_Joystick)
        {
            var stick = new Vector2(Input.Axis(HorizontalAxisGamepadHead), Input.Axis(verticalAxisGamepadHead));
            if (stick.LengthSquared() > 1)
                stick = Vector2.Normalize(stick);
            var turn = stick * animationCurveJoystick.ValueAt(stick.Length()) * GamepadDegreesASecond * Clock.FrameTime;
            TurnView(turn.X, turn.Y);
        }
        else if (IsMouseArmed)
            TurnView(Input.Axis(s_mouseAxisX) * MouseYawFactor * sensibilityMouse, 0);
    }

    /// <summary>The mouse's pitch. A mouse that is not armed is armed by its first move.</summary>
    public void cameraRotation()
    {
        if (character.b_Joystick)
            return;
        var vertical = Input.Axis(s_mouseAxisY);
        if (IsMouseArmed)
            TurnView(
                0,
                -Math.Clamp(vertical, -LargestMouseStep, LargestMouseStep) * MousePitchFactor * sensibilityMouse
            );
        else if (vertical != mouseYLastValue && RV_GlobalPuzzleManager_Rk.instance is { } manager)
            StartRoutine(manager.waitToInitMouseMovement());
        mouseYLastValue = vertical;
    }

    public void bodyRotationMobile()
    {
        if (LookStick.X != 0)
            rbBodyCharacter.Transform.Turn(new(0, StickTurn(LookStick.X), 0));
    }

    public void CamRotationMobile()
    {
        if (b_MobileCamRotation_Stick)
        {
            TurnView(0, -StickTurn(LookStick.Z));
            return;
        }

        var touches = Input.Touches;
        for (var i = 0; i < Math.Min(touches.Length, arrStartPos.Length); i++)
        {
            var touch = touches[i];
            var turn = touch.Delta * mobileSpeedRotation * Clock.FrameTime;
            if (touch.Phase == FingerPhase.Began)
                arrStartPos[i] = touch.Position;
            else if (touch.Phase == FingerPhase.Moved && (touch.Position - arrStartPos[i]).Length() > PixelsBeforeDrag)
                TurnView(turn.X, -turn.Y);
        }
    }

    /// <summary>Keeps an angle between a negative and a positive limit; the result lies in 0 to 360.</summary>
    public float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0)
            angle += 360;
        return angle > 180 ? MathF.Max(angle, from + 360) : MathF.Min(angle, to);
    }

    protected override void OnFrame()
    {
        if (!character.MayMove)
            return;
        if (character.b_DesktopInputs)
        {
            bodyRotation();
            cameraRotation();
        }
        else
        {
            bodyRotationMobile();
            CamRotationMobile();
        }
    }

    private float StickTurn(float push) => push * animationCurveMobile.ValueAt(MathF.Abs(push)) * sensibilityMobile;

    private void TurnView(float yaw, float pitch)
    {
        if (yaw == 0 && pitch == 0)
            return;
        var angles = objCamera.LocalEulerAngles;
        objCamera.LocalEulerAngles = new(ClampAngle(angles.X + pitch, minimum, maximum), angles.Y + yaw, 0);
    }
}
