namespace Tarvelle.Game.Puzzles;

/// <summary>The pointer that a gamepad's left stick steers over a focus puzzle. It sits on the object that it moves.</summary>
public sealed class JoystickReticule_Rk : Behaviour, IReticule
{
    private const float DeadZoneSquared = 0.005f;
    private const float PixelsASecond = 5;

    /// <summary>The part of the screen that it keeps to, as fractions.</summary>
    private static readonly Vector2 Lowest = new(0, 0.07f);
    private static readonly Vector2 Highest = new(0.97f, 1);

    public float sensibilityJoystick = 0.1f;

    /// <summary>An image whose pivot follows the reticule across the screen.</summary>
    public Image? joyReticule;

    /// <summary>What is moved; under an overlay, where positions are pixels.</summary>
    public Transform joyReticule2 = null!;
    public Image? Image_ObjDetected;
    public Color cNoSelection = Color.White;
    public Color cSelection = new(1, 0, 0);

    public bool b_CanGrab { get; private set; }

    public bool b_Selected { get; private set; }

    public Vector2 ScreenPosition => Transform.Position.AsVector2();

    /// <summary>The horizontal axis counts leftwards, the vertical one upwards.</summary>
    public void MoveJoystickReticule()
    {
        if (RV_GlobalPuzzleManager_Rk.instance is not { } manager)
            return;
        var joyInput = new Vector2(
            -Input.Axis(manager.HorizontalAxisJoystickLeft),
            Input.Axis(manager.verticalAxisJoystickLeft)
        );
        if (joyInput.LengthSquared() > 1)
            joyInput = Vector2.Normalize(joyInput);

        var position = joyReticule2.Position.AsVector2();
        if (joyInput.LengthSquared() > DeadZoneSquared)
            position += joyInput * sensibilityJoystick * PixelsASecond * Clock.FrameTime;
        position = Vector2.Clamp(position, Lowest * Screen.Size, Highest * Screen.Size);
        newPosition(position.X, position.Y);
    }

    public void newPosition(float x, float y)
    {
        joyReticule?.Rectangle.Pivot = new Vector2(x, y) / Screen.Size;
        joyReticule2.Position = new Vector3(x, y, 0);
    }

    public void RV_FakeHand_CanGrab() => Show(cSelection, canGrab: true, b_Selected);

    public void RV_FakeHand_Selected() => Show(cNoSelection, b_CanGrab, selected: true);

    public void RV_FakeHand_NoSelection() => Show(cNoSelection, canGrab: false, selected: false);

    bool IReticule.ShowsCanGrab => b_CanGrab;

    bool IReticule.ShowsSelected => b_Selected;

    void IReticule.ShowCanGrab() => RV_FakeHand_CanGrab();

    void IReticule.ShowSelected() => RV_FakeHand_Selected();

    void IReticule.ShowNoSelection() => RV_FakeHand_NoSelection();

    protected override void OnWake() => joyReticule2.SceneObject.SetActive(false);

    protected override void OnFrame() => MoveJoystickReticule();

    private void Show(Color color, bool canGrab, bool selected)
    {
        Image_ObjDetected?.Color = color;
        (b_CanGrab, b_Selected) = (canGrab, selected);
    }
}
