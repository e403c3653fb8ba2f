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

    /// <summary>The view's pitch, which the mouse, the on-screen stick and dragging fingers add to.</summary>
    public float mouseY { get; private set; }

    // The axes as read in this frame: the gamepad's look, the mouse's, and those of walking.
    public float joyHorizontal { get; private set; }
    public float joyVertical { get; private set; }
    public float mouseHorizontal { get; private set; }
    public float mouseVertical { get; private set; }
    public float mouseInputX { get; private set; }
    public float axisHorizontal { get; private set; }
    public float AxisVertical { get; private set; }

    /// <summary>The gamepad's look: its vertical axis, its horizontal one and zero, at most 1 long.</summary>
    public Vector3 joyInput { get; private set; }

    private static bool IsMouseArmed => RV_GlobalPuzzleManager_Rk.instance?.mouseWaitUntilFirstMouseMove ?? true;

    private Vector3 LookStick => mobileToystickController?.inputVector ?? default;

    public void pointerDrag() => mobileToystickController?.FollowPointer();

    public void pointerUp() => mobileToystickController?.Release();

    /// <summary>The mouse's yaw, or the gamepad's yaw and pitch.</summary>
    public void bodyRotation()
    {
        if (character.b_Joystick)
        {
            var turn =
                joyInput * animationCurveJoystick.ValueAt(joyInput.Length()) * GamepadDegreesASecond * Clock.FrameTime;
            TurnView(turn.Y, turn.X);
            // So that the mouse goes on from here, should it take over.
            mouseY = SignedPitch;
        }
        else if (IsMouseArmed && mouseHorizontal != 0)
            TurnView(mouseInputX * MouseYawFactor * sensibilityMouse, 0);
    }

    /// <summary>The mouse's pitch. A mouse that is not armed is armed by its first move.</summary>
    public void cameraRotation()
    {
        if (character.b_Joystick)
            return;
        if (IsMouseArmed)
        {
            if (mouseVertical != 0)
                Pitch(
                    -Math.Clamp(mouseVertical, -LargestMouseStep, LargestMouseStep)
                        * MousePitchFactor
                        * sensibilityMouse
                );
        }
        else if (mouseVertical != mouseYLastValue && RV_GlobalPuzzleManager_Rk.instance is { } manager)
            StartRoutine(manager.waitToInitMouseMovement());
        mouseYLastValue = mouseVertical;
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
            Pitch(-StickTurn(LookStick.Z));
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
            {
                TurnView(turn.X, 0);
                Pitch(-turn.Y);
            }
        }
    }

    /// <summary>Keeps an angle between a negative and a positive limit; the result lies in 0 to 360.</summary>
    public float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0)
            angle += 360;
        return angle > 180 ? MathF.Max(angle, from + 360) : MathF.Min(angle, to);
    }

    protected override void OnFirstFrame() => mouseY = SignedPitch;

    protected override void OnFrame()
    {
        ReadAxes();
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

    /// <summary>The view's pitch, from -180 to 180.</summary>
    private float SignedPitch => objCamera.LocalEulerAngles.X is var pitch && pitch > 180 ? pitch - 360 : pitch;

    private void ReadAxes()
    {
        (joyVertical, joyHorizontal) = (Input.Axis(verticalAxisGamepadHead), Input.Axis(HorizontalAxisGamepadHead));
        var look = new Vector3(joyVertical, joyHorizontal, 0);
        joyInput = look.LengthSquared() > 1 ? Vector3.Normalize(look) : look;
        (mouseHorizontal, mouseVertical) = (Input.Axis(s_mouseAxisX), Input.Axis(s_mouseAxisY));
        (axisHorizontal, AxisVertical) = (Input.Axis(HorizontalAxis), Input.Axis(verticalAxis));
        mouseInputX = Input.Axis("Mouse X");
    }

    /// <summary>Adds to the pitch, which stays within its limits.</summary>
    private void Pitch(float degrees)
    {
        mouseY = Math.Clamp(mouseY + degrees, minimum, maximum);
        var angles = objCamera.LocalEulerAngles;
        objCamera.LocalEulerAngles = new(mouseY, angles.Y, 0);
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
