using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The way into a puzzle and out of it; a child of the puzzle's root. A focus puzzle is entered by aiming at it, and
/// its own camera then stands in for the player's. Any other is entered by walking into its trigger.
/// </summary>
public sealed class RV_PuzzleDetector_Rk : Behaviour, ITriggerListener
{
    public conditionsToAccessThePuzzle_Rk accessPuzzle = null!;

    /// <summary>Its object is active only while the puzzle has the focus.</summary>
    public Camera? puzzleCamera;
    public bool b_FocusActivated = true;

    /// <summary>Taken from the root's move type or drag and drop, if it has one.</summary>
    public InteractionMode puzlleIntearctionType;

    /// <summary>Whether the reticule is shown in <see cref="InteractionMode.Reticule"/>.</summary>
    public bool b_ReticuleState = true;

    /// <summary>Only colliders on <see cref="specificLayer"/> set off the trigger.</summary>
    public bool b_ChooseASpecificLayer;
    public int specificLayer;
    public SceneObject? btn_MobilePuzzle;
    public SceneObject? btn_GrabObjectMobile;

    private readonly Rv_VariousMethods_Rk variousMethods = new();
    private Camera? _mainCam;

    public bool b_PuzzleIsSolved { get; set; }

    private static RV_PuzzleRaycast_Rk? Finder => Scene.Find(KitNames.Finder)?.Get<RV_PuzzleRaycast_Rk>();

    private DragAndDrop_Rk? DragAndDrop => accessPuzzle.Get<DragAndDrop_Rk>();

    /// <summary>Enters the puzzle; whether it can then be played is up to its gate.</summary>
    /// <param name="objMainCamera">The camera to switch off while the puzzle has the focus.</param>
    public void Rv_ActivatePuzzle(Camera? objMainCamera)
    {
        if (RV_GlobalPuzzleManager_Rk.instance is not { } manager)
            return;
        accessPuzzle.checkIfPuzzleIsAvailable();
        manager.currentPuzzleWithNoFocus = this;
        accessPuzzle.b_PuzzleStateButtons = true;
        if (b_FocusActivated)
            TakeFocus(manager, objMainCamera);
        else
            EnterInPlace(manager);
    }

    public void Rv_DeactivatePuzzle() => StartRoutine(WaitAFewSeconds());

    /// <summary>Leaves the puzzle: the player's camera is back at once, all else as the frame ends.</summary>
    public IEnumerator WaitAFewSeconds()
    {
        if (b_FocusActivated)
            _mainCam.IfExists()?.Enabled = true;
        yield return Wait.EndOfFrame;

        accessPuzzle.b_PuzzleIsActivated = accessPuzzle.b_PuzzleStateButtons = false;
        if (RV_GlobalPuzzleManager_Rk.instance is not { } manager)
            yield break;
        manager.currentPuzzle = manager.currentPuzzleWithNoFocus = null;
        if (b_FocusActivated)
            GiveUpFocus(manager);
        else
            LeaveInPlace(manager);
    }

    public void OnOverlapBegan(Collider other)
    {
        if (Admits(other))
            Rv_ActivatePuzzle(null);
    }

    public void OnOverlapEnded(Collider other)
    {
        if (Admits(other))
            Rv_DeactivatePuzzle();
    }

    protected override void OnFirstFrame() =>
        puzlleIntearctionType =
            accessPuzzle.Get<RV_PuzzleMoveType_Rk>()?.puzzleMoveMode
            ?? DragAndDrop?.dragAndDropMode
            ?? puzlleIntearctionType;

    private bool Admits(Collider other) =>
        !b_FocusActivated && (!b_ChooseASpecificLayer || other.SceneObject.Layer == specificLayer);

    private void TakeFocus(RV_GlobalPuzzleManager_Rk manager, Camera? playerCamera)
    {
        puzzleCamera?.SceneObject.SetActive(true);
        _mainCam = playerCamera;
        _mainCam?.Enabled = false;
        ShowCameraExtras(false);
        manager.StartRoutine(manager.CallAllTheMethodsOneByOneWhenFocusStartsOnAPuzzle());
        manager.StartRoutine(manager.changeLockStateConfined(true));
    }

    private void GiveUpFocus(RV_GlobalPuzzleManager_Rk manager)
    {
        DragAndDrop?.InitHandsWhenThePlayerLeavesPuzzleFocusMode();
        DropHeldPiece();
        Finder?.PreventBugWhenPlayerExitAPuzzle();
        puzzleCamera?.SceneObject.SetActive(false);
        ShowCameraExtras(true);
        manager.StartRoutine(manager.changeLockStateLock());
        manager.StartRoutine(manager.CallAllTheMethodsOneByOneWhenFocusEndedOnAPuzzle());
        manager.ShowReticule(true);
        manager.ShowPuzzleIcon(true);
    }

    private void EnterInPlace(RV_GlobalPuzzleManager_Rk manager)
    {
        FindButtons();
        if (manager.b_iconPuzzleMobile)
            btn_MobilePuzzle?.SetActive(true);
        manager.StartRoutine(manager.CallAllTheMethodsOneByOneWhenNoFocusStartsOnAPuzzle());
        manager.StartRoutine(manager.CallAllTheMethodsOneByOneWhenNoFocusStartsOnAPuzzleReticule());
    }

    private void LeaveInPlace(RV_GlobalPuzzleManager_Rk manager)
    {
        FindButtons();
        if (manager.b_iconPuzzleMobile)
            btn_MobilePuzzle?.SetActive(false);
        btn_GrabObjectMobile?.SetActive(false);
        RV_PlayerInfos_Rk.Current?.b_GrabActivated = false;

        // If the finder entered this puzzle, it would otherwise never look for another.
        if (Finder is { b_isPuzzleActivated: true } finder && finder.currentPuzzle == this)
            finder.PreventBugWhenPlayerExitAPuzzle();

        DropHeldPiece();
        if (DragAndDrop is not null || accessPuzzle.Get<RV_PuzzleMoveType_Rk>() is not null)
            manager.Hand?.RV_methodsLineModeRaycastReset();
        manager.StartRoutine(manager.CallAllTheMethodsOneByOneWhenNoFocusEndedOnAPuzzle());
        manager.StartRoutine(manager.CallAllTheMethodsOneByOneWhenNoFocusEndedOnAPuzzleReticule());
    }

    private void DropHeldPiece()
    {
        if (DragAndDrop is { } dragAndDrop)
            StartRoutine(dragAndDrop.waitDeselectObject(false));
    }

    private void ShowCameraExtras(bool shown) =>
        _mainCam.IfExists()?.SceneObject.FindBelow(KitNames.CameraExtras)?.SetActive(shown);

    private void FindButtons()
    {
        btn_MobilePuzzle ??= variousMethods.FindAnObjectUsingItsParent(KitNames.PlayerCanvas, KitNames.EnterButton);
        btn_GrabObjectMobile ??= variousMethods.FindAnObjectUsingItsParent(KitNames.PlayerCanvas, KitNames.GrabButton);
    }
}
