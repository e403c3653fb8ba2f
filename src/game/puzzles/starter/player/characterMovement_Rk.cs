namespace Tarvelle.Game.Puzzles;

/// <summary>Walks a body by pushing it along the ground, and turns its view.</summary>
public sealed partial class characterMovement_Rk : Behaviour
{
    private const float GroundReach = 10;
    private const float SecondsToFullPush = 0.5f;

    public Character_Rk character = null!;
    public Body rbBodyCharacter = null!;

    /// <summary>The view, a child of the body; walking follows its yaw.</summary>
    public Transform objCamera = null!;

    /// <summary>A child of the body that takes the view's yaw, and so gives the directions of walking.</summary>
    public SceneObject addForceObj = null!;

    /// <summary>Where the ray that feels for the ground starts.</summary>
    public Transform tangentStartPosition = null!;

    /// <summary>The layers of the ground.</summary>
    public int myLayerMask = Physics.UsualLayers;
    public scPreventClimbing_Rk? preventClimbing;

    public string HorizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";

    /// <summary>The dead zone of the gamepad and of the on-screen stick.</summary>
    public float minimumAxisMovement = 0.2f;

    /// <summary>The walking force at full input.</summary>
    public float characterSpeed = 2;
    public float BrakeForce = 35;
    public float Coeff = 0.15f;
    public float MaxSpeed = 1;

    /// <summary>By touch, walk with the stick rather than with the direction buttons alone.</summary>
    public bool b_MobileMovement_Stick = true;
    public VirtualController_Rk? mobileLeftJoystickToMove;

    /// <summary>The push of a direction button, as it ramps from 0 to 1.</summary>
    public Curve animationCurveMobileSmoothMove = Curve.Linear(0, 0, 1, 1);

    private float smoothStart;

    // The on-screen direction button that is held, if any.
    public bool b_MoveForward { get; private set; }
    public bool b_MoveBackward { get; private set; }
    public bool b_MoveLeft { get; private set; }
    public bool b_MoveRight { get; private set; }

    /// <summary>The push of the held direction button: X is right, Y forward.</summary>
    private Vector2 HeldButton =>
        new(
            b_MoveRight ? 1
                : b_MoveLeft ? -1
                : 0,
            b_MoveForward ? 1
                : b_MoveBackward ? -1
                : 0
        );

    public void MoveForward() => Hold(forward: true);

    public void MoveBackward() => Hold(backward: true);

    public void MoveLeft() => Hold(left: true);

    public void MoveRight() => Hold(right: true);

    public void StopMoving()
    {
        Hold();
        smoothStart = 0;
    }

    public void pointerDrag_MoveWithLeftStick() => mobileLeftJoystickToMove?.FollowPointer();

    public void pointerUp_MoveWithLeftStick() => mobileLeftJoystickToMove?.Release();

    /// <summary>One physics step of walking.</summary>
    public void charaGeneralMovementController()
    {
        if (character.b_DesktopInputs || !b_MobileMovement_Stick)
            bodyMovement();
        else
            RV_Mobile_bodyMovement_LeftStick();
    }

    /// <summary>Walks by the axes and the direction buttons. A gamepad's horizontal axis counts leftwards.</summary>
    public void bodyMovement()
    {
        var axes = character.b_Joystick
            ? PastDeadZone(-axisHorizontal, AxisVertical)
            : new Vector2(Input.Axis(HorizontalAxis), Input.Axis(verticalAxis));
        if (HeldButton != Vector2.Zero)
            smoothStart = Maths.MoveTowards(smoothStart, 1, Clock.PhysicsStep / SecondsToFullPush);
        Walk(axes + HeldButton * animationCurveMobileSmoothMove.ValueAt(smoothStart));
    }

    public void RV_Mobile_bodyMovement_LeftStick()
    {
        if (mobileLeftJoystickToMove is not { inputVector: var stick })
            return;
        var button = HeldButton with { X = 0 } * animationCurveMobileSmoothMove.ValueAt(smoothStart);
        Walk(PastDeadZone(stick.X, stick.Z) + button);
    }

    /// <summary>The way to the right, along the slope; zero off the ground.</summary>
    public Vector3 FindTangentX() =>
        GroundNormal() is { } normal ? Across(normal, Vector3.Cross(addForceObj.Transform.Right, normal)) : default;

    /// <summary>The way ahead, along the slope; zero off the ground.</summary>
    public Vector3 FindTangentZ() =>
        GroundNormal() is { } normal ? Across(normal, -addForceObj.Transform.Right) : default;

    private void Hold(bool forward = false, bool backward = false, bool left = false, bool right = false) =>
        (b_MoveForward, b_MoveBackward, b_MoveLeft, b_MoveRight) = (forward, backward, left, right);

    private static Vector3 Across(Vector3 normal, Vector3 other) =>
        Vector3.Cross(normal, other) is var tangent && !tangent.IsNear(Vector3.Zero)
            ? tangent
            : Vector3.Cross(normal, Vector3.UnitY);

    private Vector3? GroundNormal() =>
        Physics.CastRay(new Ray(tangentStartPosition.Position, -Vector3.UnitY), GroundReach, myLayerMask)?.Normal;

    private Vector2 PastDeadZone(float x, float y) =>
        new(MathF.Abs(x) > minimumAxisMovement ? x : 0, MathF.Abs(y) > minimumAxisMovement ? y : 0);

    private void Walk(Vector2 input)
    {
        var pusher = addForceObj.Transform;
        pusher.LocalEulerAngles = pusher.LocalEulerAngles with { Y = objCamera.LocalEulerAngles.Y };
        var direction = FindTangentX() * input.X + FindTangentZ() * input.Y;
        if (preventClimbing is { b_preventClimbing: true })
            direction.Y = 0;

        var body = rbBodyCharacter;
        body.Push(direction * characterSpeed - body.Velocity * BrakeForce * Coeff);
        if (body.Velocity.Length() > MaxSpeed)
            body.Velocity = body.Velocity.Normalized() * MaxSpeed;
    }
}
