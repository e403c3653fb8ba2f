/*
 * Builds the player's aiming marks and touch controls on the canvas that carries
 * RV_PlayerInfos_Rk, and stores each in the field through which the kit reaches it. Input from the
 * touch sticks goes through a canvasMobileConnect_Rk, while the two action buttons call the
 * player's infos directly. The character and its movement must be set in the device choice before
 * Build runs, since the sticks are handed to that movement.
 */
namespace Tarvelle.Museum;

/// <summary>What the workshop's player aims and steers with on the screen: reticules, sticks and buttons.</summary>
internal static class WorkshopHud
{
    private const float StickSize = 170;

    public static void Build(RV_PlayerInfos_Rk infos, DeviceChoice devices)
    {
        var canvas = infos.SceneObject;
        AddReticule(infos);
        infos.iconPuzzle = canvas.Shape("PuzzleIcon", Media.Circle, Palette.Glass).Sized(60, 60).Inactive();
        infos.iconPuzzle.SceneObject.Icon("zoom-in", 36, Palette.Amber);

        var touch = canvas.Box("TouchControls");
        // Sticks and action buttons all stand under this one box, so a single entry shows or hides
        // them together for touch.
        devices.shownByDevice.Add(new() { device = PuzzleDevice.Touch, shown = touch });
        AddSticks(touch, devices.character!.charaMovement!);
        infos.btn_PuzzleMobile = ActionButton(
            touch,
            KitNames.EnterButton,
            "#workshop_enter",
            "zoom-in",
            infos.Rv_BtnActivatePuzzle
        );
        infos.btn_GrabObjectMobile = ActionButton(
            touch,
            KitNames.GrabButton,
            "#workshop_grab",
            "hand-closed",
            infos.Rv_BtnGrabObjectPuzzle
        );
        AddGamepadReticule(infos);
    }

    private static void AddReticule(RV_PlayerInfos_Rk infos)
    {
        infos.reticule = infos
            .SceneObject.Shape("Reticule", Media.Icon("reticule"), Color.White)
            .Sized(36, 36)
            .Inactive();
        // The component sits on the reticule's own object, and its three lists are bound to its
        // own methods; without these bindings the lists would have nothing to call.
        var reticule = infos.s_reticule = infos.reticule.SceneObject.Add<RV_Reticule_Rk>();
        reticule.methodsListCanGrabReticule.Bind(reticule.RV_CanGrabReticule);
        reticule.methodsListReticuleSelected.Bind(reticule.RV_ReticuleSelected);
        reticule.methodsListReticuleNoSelection.Bind(reticule.RV_ReticuleNoSelection);
    }

    private static void AddGamepadReticule(RV_PlayerInfos_Rk infos)
    {
        var disc = infos.SceneObject.Shape("GamepadReticule", Media.Circle, Palette.Ink.Faded(0.55f)).Sized(46, 46);
        infos.Image_ObjDetected = disc.SceneObject.Icon("hand-open", 32, Color.White);
        infos.reticuleJoystickImage = disc.Transform;
        // The icon and the disc must exist by now, as they are copied from here into the
        // component. Both it and the infos hold the same transform, so a move made through one is
        // seen by the other.
        infos._joystickReticule = disc.SceneObject.Add<JoystickReticule_Rk>(steered =>
        {
            (steered.joyReticule2, steered.Image_ObjDetected) = (disc.Transform, infos.Image_ObjDetected);
            (steered.sensibilityJoystick, steered.cSelection) = (110, Palette.Amber);
        });
    }

    private static void AddSticks(SceneObject touch, characterMovement_Rk movement)
    {
        var sticks = touch.Box("Sticks");
        // Made before the sticks, because each stick binds its drag and release to the relay's
        // methods.
        var relay = touch.Add<canvasMobileConnect_Rk>();
        // The movement and the relay share one stick object, so both work on the same state.
        movement.mobileLeftJoystickToMove = relay.virtualJoystickLeftStickToMove = Stick(
                sticks,
                "WalkStick",
                "paw",
                relay.F_pointerDrag_MoveWithLeftStick,
                relay.F_pointerUp_MoveWithLeftStick
            )
            .At(Anchor.BottomLeft, 40, 40);
        movement.mobileToystickController = relay.virtualJoystick = Stick(
                sticks,
                "LookStick",
                "eye",
                relay.F_pointerDrag,
                relay.F_pointerUp
            )
            .At(Anchor.BottomRight, -40, 40);
    }

    private static VirtualController_Rk Stick(
        SceneObject parent,
        string name,
        string icon,
        Action dragged,
        Action released
    )
    {
        var pad = parent.Shape(name, Media.Circle, Palette.Ink.Faded(0.5f)).Sized(StickSize, StickSize);
        // The whole pad of 170 takes the pointer, not just the knob of 72, so a drag may begin
        // anywhere on it.
        pad.CatchesPointer = true;
        var stick = pad.SceneObject.Add<VirtualController_Rk>();
        stick.virtualCenter = pad.SceneObject.Shape("Knob", Media.Circle, Palette.Parchment).Sized(72, 72);
        stick.virtualCenter.SceneObject.Icon(icon, 38, Palette.Pine);
        stick.Dragged.Bind(dragged);
        stick.Released.Bind(released);
        return stick;
    }

    /// <summary>
    /// The place is just above the look stick: that one starts 40 from the bottom and is 170 high,
    /// so it ends at 210, and the button starts at 170 + 64 = 234. Both action buttons get this
    /// same place and start hidden; shown together, they would cover each other.
    /// </summary>
    private static SceneObject ActionButton(SceneObject parent, string name, string key, string icon, Action action) =>
        parent
            .Button(name, key, ButtonStyle.Primary, icon)
            .Does(action)
            .At(Anchor.BottomRight, -40, StickSize + 64)
            .Inactive()
            .SceneObject;
}
