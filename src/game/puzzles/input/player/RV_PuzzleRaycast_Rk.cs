/*
 * Runs the player's search for a puzzle as a small state machine, stepped once a frame. While no
 * puzzle is entered, RV_DetectPuzzle casts a ray and AimAt passes a changed target to the manager,
 * the reticule and the icon. ReadKeys then enters the target or leaves it, and b_isPuzzleActivated
 * holds the search still in between. RV_Init must run first to supply the camera, the layer mask
 * and the reticule's neutral colour. Leaving by any route has to end in
 * PreventBugWhenPlayerExitAPuzzle, or the search stays at rest.
 */
namespace Tarvelle.Game.Puzzles;

/// <summary>The player's aim: finds the puzzle straight ahead, shows that it has, and enters and leaves it.</summary>
public sealed class RV_PuzzleRaycast_Rk : Behaviour
{
    /// <summary>
    /// When false, other code must call RV_Init; until then RV_ActivatePuzzle hands the detector a
    /// null camera.
    /// </summary>
    public bool b_AutoInitialization = true;
    /// <summary>
    /// A layer mask, not a layer number; RV_Init replaces it when the manager has settings.
    /// </summary>
    public int myLayer;
    public float RayDistance = 10;
    public Color reticuleInitColor = Color.White;
    public Color reticuleSelectedColor = new(1, 0, 0);

    private Camera? objMainCamera;
    private SceneObject? btn_MobilePuzzle;

    /// <summary>The aim is on a detector.</summary>
    public bool b_PuzzleFind { get; private set; }

    /// <summary>The found puzzle was entered from here; the search rests until it is left.</summary>
    public bool b_isPuzzleActivated { get; private set; }

    public RV_PuzzleDetector_Rk? currentPuzzle { get; private set; }

    private static RV_GlobalPuzzleManager_Rk? GlobalPuzzleManager => RV_GlobalPuzzleManager_Rk.instance;

    /// <summary>The on-screen button that enters a puzzle; null where the game doesn't offer it.</summary>
    private SceneObject? EnterButton =>
        GlobalPuzzleManager is { b_DesktopInputs: false } or { b_iconPuzzleMobile: true }
            ? btn_MobilePuzzle ??= Find_btn_MobilePuzzle()
            : null;

    public void RV_Init()
    {
        btn_MobilePuzzle = Find_btn_MobilePuzzle();
        if (GlobalPuzzleManager is not { } manager)
            return;
        objMainCamera = manager.returnMainCamera();
        if (manager.Reticule is { } reticule)
        {
            // Takes the image's present colour as the neutral one, so RV_Init must not run while a
            // puzzle is aimed at, or the selected colour would become the neutral one.
            if (manager.b_Reticule)
                reticuleInitColor = reticule.Color;
            reticule.SceneObject.SetActive(manager.b_Reticule);
        }
        if (manager._dataGlobal is { } settings)
            myLayer = Layers.Mask(settings.currentLayerPuzzleRay);
    }

    public SceneObject? Find_btn_MobilePuzzle() =>
        new Rv_VariousMethods_Rk().FindAnObjectUsingItsParent(KitNames.PlayerCanvas, KitNames.EnterButton);

    /// <summary>Whether the first thing ahead is on the detectors' layer; walls hide what lies behind them.</summary>
    public bool RV_DetectPuzzle()
    {
        // Cast without the mask, so that a wall can be the hit; the layer is tested afterwards.
        var hit = Physics.CastRay(new Ray(Transform.Position, Transform.Forward), RayDistance)?.SceneObject;
        var found = hit is not null && Layers.Includes(myLayer, hit.Layer);
        // An object on the layer without a detector still counts as found, but leaves
        // currentPuzzle null.
        var detector = found ? hit?.Get<RV_PuzzleDetector_Rk>() : null;
        // Colour and icon are set when the target changes, not in each frame that the aim rests on
        // it.
        if (detector != currentPuzzle)
            AimAt(detector);
        return found;
    }

    /// <summary>Enters the found puzzle without asking its conditions first.</summary>
    public void RV_ActivatePuzzle()
    {
        if (!currentPuzzle.Exists())
            return;
        b_isPuzzleActivated = true;
        currentPuzzle.Rv_ActivatePuzzle(objMainCamera);
        // A puzzle without focus leaves reticule, icon and button as they are, though the search
        // rests all the same.
        if (!currentPuzzle.b_FocusActivated)
            return;
        GlobalPuzzleManager?.ShowReticule(false);
        GlobalPuzzleManager?.ShowPuzzleIcon(false);
        EnterButton?.SetActive(false);
    }

    public void RV_DeactivatePuzzle()
    {
        // Must come before the reset below, which clears currentPuzzle and would leave no detector
        // to tell.
        currentPuzzle.IfExists()?.Rv_DeactivatePuzzle();
        PreventBugWhenPlayerExitAPuzzle();
        GlobalPuzzleManager?.ShowPuzzleIcon(true);
    }

    /// <summary>Takes up the search again, however the puzzle was left.</summary>
    public void PreventBugWhenPlayerExitAPuzzle()
    {
        // Makes the next search see the same detector as a new target, so AimAt sets its colour
        // and icon again.
        currentPuzzle = null;
        b_isPuzzleActivated = false;
        GlobalPuzzleManager?.ShowReticule(true);
    }

    protected override void OnFirstFrame()
    {
        if (b_AutoInitialization)
            RV_Init();
    }

    protected override void OnFrame()
    {
        if (GlobalPuzzleManager is not { } manager)
            return;
        if (!b_isPuzzleActivated)
            b_PuzzleFind = RV_DetectPuzzle();
        // Runs after the search, so a key acts on this frame's target, and before the button is
        // set, so a puzzle entered just now doesn't bring the button back.
        if (manager is { b_Pause: false, b_DesktopInputs: true })
            ReadKeys(manager);

        // There is a third outcome: aimed at a detector without focus, b_PuzzleFind is true and
        // neither branch runs, so the button keeps its state.
        if (currentPuzzle is { b_FocusActivated: true } && !b_isPuzzleActivated)
            EnterButton?.SetActive(true);
        else if (!b_PuzzleFind && manager.currentPuzzleWithNoFocus is null)
            EnterButton?.SetActive(false);
    }

    private void AimAt(RV_PuzzleDetector_Rk? detector)
    {
        currentPuzzle = detector;
        if (GlobalPuzzleManager is not { } manager)
            return;
        manager.currentPuzzle = detector;
        var offersFocus = detector is { b_FocusActivated: true };
        if (manager.b_Reticule)
            manager.Reticule?.Color = offersFocus ? reticuleSelectedColor : reticuleInitColor;
        manager.ShowPuzzleIcon(offersFocus);
    }

    private void ReadKeys(RV_GlobalPuzzleManager_Rk manager)
    {
        if (currentPuzzle is not { } puzzle)
            return;
        if (b_isPuzzleActivated)
        {
            // The back keys leave a puzzle of the Pointer mode; in other modes they do nothing
            // here.
            var back = Input.WentDown(manager.backButtonKeyboard) || Input.WentDown(manager.backButtonJoystick);
            if (back && puzzle.puzlleIntearctionType == InteractionMode.Pointer)
                RV_DeactivatePuzzle();
        }
        else if (
            Input.WentDown(manager.validationButtonJoystick)
            || (
                Input.WentDown(manager.validationButtonKeyboard)
                && !UITraceCheckHelper.IsSceneInputBlocked(Input.MousePosition)
            )
        )
        {
            if (puzzle.accessPuzzle.ReturnIfAllTheConditionsReturnTrue())
                RV_ActivatePuzzle();
            else
                puzzle.accessPuzzle.CallFeedbackMethods();
        }
    }
}
