/*
 * Turns a press or an aim into the Transform of a clickable object, or null. The methods for
 * mouse, gamepad and touch settle the manager, the device and whether a press is needed, then
 * share Pick, which walks that device's pointers. CastThrough turns a pointer's position into a
 * ray, Cast accepts a hit tagged as a piece or state object, and the interface check comes last.
 * The hand's ray starts at no screen point, so it skips Pick and goes straight to Cast.
 */
namespace Tarvelle.Game.Puzzles;

/// <summary>Finds the piece or state object that the player clicks, or points at, in this frame.</summary>
public sealed class detectPuzzleClick_Rk
{
    /// <summary>
    /// Limits the hand's ray as well as the rays through the screen; a piece farther off is not
    /// found.
    /// </summary>
    public float raycastDistance = 5;

    private static RV_GlobalPuzzleManager_Rk? Global => RV_GlobalPuzzleManager_Rk.instance;

    /// <summary>What the device in use clicked.</summary>
    public Transform? Dec_F_detectPuzzleClick(
        int myLayer,
        RV_GlobalPuzzleManager_Rk? manager,
        int validationButtonJoystick,
        Camera? objCamera
    ) => Pick(manager, manager?.Device, myLayer, objCamera, mustPress: true);

    public Transform? Dec_keyboardCheckClick(int myLayer, Camera? objCamera) =>
        Pick(Global, PuzzleDevice.Mouse, myLayer, objCamera, mustPress: true);

    public Transform? joystickCheckClick(int myLayer, RV_GlobalPuzzleManager_Rk? manager, Camera? objCamera) =>
        Pick(manager, PuzzleDevice.Gamepad, myLayer, objCamera, mustPress: true);

    public Transform? MobileCheckClick(int myLayer, Camera? objCamera) =>
        Pick(Global, PuzzleDevice.Touch, myLayer, objCamera, mustPress: true);

    /// <summary>What the hand's ray meets as the confirming key goes down.</summary>
    public Transform? Dec_VRRaycastCheckClick(int myLayer) =>
        Global is { ValidationWentDown: true } ? DetectPuzzleStateObjectsRaycast(myLayer, false) : null;

    /// <summary>What the device in use points at. A finger points only as it touches down.</summary>
    public Transform? DetectPuzzleStateObject(
        int myLayer,
        RV_GlobalPuzzleManager_Rk? manager,
        int validationButtonJoystick,
        Camera? objCamera
    ) => Pick(manager, manager?.Device, myLayer, objCamera, mustPress: false);

    public Transform? DetectPuzzleStateObjectsKeyboard(int myLayer, Camera? objCamera) =>
        Pick(Global, PuzzleDevice.Mouse, myLayer, objCamera, mustPress: false);

    public Transform? DetectPuzzleStateObjectJoystick(
        int myLayer,
        RV_GlobalPuzzleManager_Rk? manager,
        Camera? objCamera
    ) => Pick(manager, PuzzleDevice.Gamepad, myLayer, objCamera, mustPress: false);

    public Transform? DetectPuzzleStateObjectMobile(int myLayer, Camera? objCamera) =>
        MobileCheckClick(myLayer, objCamera);

    /// <summary>What the hand's ray meets.</summary>
    /// <param name="b_LineRaycastMode">Has the hand draw its ray.</param>
    public Transform? DetectPuzzleStateObjectsRaycast(int myLayer, bool b_LineRaycastMode)
    {
        if (Global?.Hand is not { } hand)
            return null;
        // Comes before the cast, so the hand is asked to draw even when the ray meets nothing.
        if (b_LineRaycastMode)
            hand.RV_methodsLineModeRaycast();
        var ray = new Ray(hand.Transform.Position, hand.Transform.Forward);
        return Cast(ray, myLayer) is { } hit && !UITraceCheckHelper.IsSceneInputBlocked(ray) ? hit : null;
    }

    /// <summary>Whether a gamepad is in use and its reticule is over a piece.</summary>
    public bool F_detectPuzzleObject(int myLayer, RV_GlobalPuzzleManager_Rk manager) =>
        manager.Device == PuzzleDevice.Gamepad
        && joystickCheckPuzzleObject(myLayer, manager.JoystickReticule?.Transform, manager);

    /// <summary>
    /// Narrower than the picking methods: CastThrough also lets a state object through, but here
    /// that gives false, as do a missing reticule and a missing camera.
    /// </summary>
    public bool joystickCheckPuzzleObject(
        int myLayer,
        Transform? reticuleJoystick,
        RV_GlobalPuzzleManager_Rk manager
    ) =>
        reticuleJoystick.Exists()
        && manager.returnMainCamera() is { } camera
        && RV_CheckTag_Rk.Has(
            CastThrough(reticuleJoystick.Position.AsVector2(), camera, myLayer)?.SceneObject,
            RV_CheckTag_Rk.Piece
        );

    private Transform? Pick(
        RV_GlobalPuzzleManager_Rk? manager,
        PuzzleDevice? source,
        int mask,
        Camera? camera,
        bool mustPress
    )
    {
        if (manager is null || source is not { } device || !camera.Exists())
            return null;
        var byTouch = device == PuzzleDevice.Touch;
        // An active clue stops touch alone; mouse and gamepad picks go on.
        if (byTouch && manager.b_IsClueActivated)
            return null;
        // The first pointer with a hit wins, so with two fingers down at once the lower index
        // decides.
        foreach (var pointer in PuzzlePointer.All(manager, device))
        {
            // With mustPress false, a mouse or gamepad is cast in every call, while a finger still
            // needs WentDown. A paused mouse or gamepad reports no press, so clicks then find
            // nothing but pointing still works.
            if ((pointer.WentDown || !(mustPress || byTouch)) && CastThrough(pointer.Position, camera, mask) is { } hit)
                return hit;
        }
        return null;
    }

    private Transform? CastThrough(Vector2 screenPoint, Camera camera, int mask) =>
        Cast(camera.ScreenToRay(screenPoint), mask) is { } hit && !UITraceCheckHelper.IsSceneInputBlocked(screenPoint)
            ? hit
            : null;

    /// <summary>
    /// The one hit that the cast returns must itself be clickable; an untagged object there gives
    /// null, and nothing behind it is tried.
    /// </summary>
    private Transform? Cast(Ray ray, int mask) =>
        Physics.CastRay(ray, raycastDistance, mask) is { } hit && RV_CheckTag_Rk.IsClickable(hit.SceneObject)
            ? hit.Transform
            : null;
}
