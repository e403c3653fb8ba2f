namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The input companion of the puzzle on the same object. By the interaction mode, it finds what was clicked, shows what
/// could be, and works the puzzle's state buttons.
/// </summary>
public abstract class PuzzleMoveType : Component
{
    // The looks of the reticule and of the gamepad's hand.
    public const int CanGrab = 0;
    public const int Selected = 1;
    public const int NoSelection = 2;

    public InteractionMode puzzleMoveMode;

    // The hand's list has run for something in reach, or for nothing in reach, and not since for the other.
    private bool b_OnlyOneTimeNoSelection;
    private bool b_OnlyOneTimeSelected;

    /// <summary>The reticule's component, taken from the manager's reticule when it is first needed.</summary>
    private RV_Reticule_Rk? s_Reticule;

    /// <summary>The mode of the puzzle that is being played, if any.</summary>
    internal static InteractionMode? CurrentMode => Manager.ActivePuzzle?.puzlleIntearctionType;

    private protected static RV_GlobalPuzzleManager_Rk Manager => RV_GlobalPuzzleManager_Rk.instance!;

    private protected static RV_DragAndDropParent_Rk? Hand => Manager.Hand;

    /// <summary>The piece or button that was clicked in this frame.</summary>
    public virtual Transform? returnObjectSelectedObject(
        detectPuzzleClick_Rk _detectClick,
        int myLayer,
        Camera? cameraUseForFocus
    ) =>
        puzzleMoveMode switch
        {
            InteractionMode.Pointer => PointerClick(_detectClick, myLayer, cameraUseForFocus),
            InteractionMode.Ray => _detectClick.Dec_VRRaycastCheckClick(myLayer),
            InteractionMode.Hand when Manager.ValidationWentDown => Hand?.SelectedObjectLogicOrGear,
            _ => PointerClick(_detectClick, myLayer, Manager.returnMainCamera()),
        };

    /// <summary>Shows, on whatever the player points with, whether something lies under it.</summary>
    public void feedbackPuzzleState(
        detectPuzzleClick_Rk _detectClick,
        RV_PuzzleDetector_Rk rV_PuzzleDetector,
        int myLayer,
        Camera? cameraUseForFocus,
        bool b_PuzzleSolved
    )
    {
        var hovered = new StateButtonSearch(
            _detectClick,
            rV_PuzzleDetector,
            myLayer,
            cameraUseForFocus,
            b_PuzzleSolved
        ).Hovered();
        var look = hovered is not null && Manager.b_DesktopInputs ? CanGrab : NoSelection;
        if (rV_PuzzleDetector.b_FocusActivated)
        {
            if (Manager.currentPuzzle?.puzlleIntearctionType == InteractionMode.Pointer)
                RV_FakeHandState(look);
        }
        else if (CurrentMode is not (InteractionMode.Ray or InteractionMode.Hand))
            reticuleState(look);

        ShowButtonHover(hovered is not null && StateButton.BelongsTo(hovered, SceneObject));
    }

    public void puzzleStateButtons(
        detectPuzzleClick_Rk _detectClick,
        RV_PuzzleDetector_Rk rV_PuzzleDetector,
        int myLayer,
        Camera? cameraUseForFocus,
        Puzzle_Rk c_puzzle,
        SceneObject puzzle,
        bool b_PuzzleSolved
    )
    {
        var button = new StateButtonSearch(
            _detectClick,
            rV_PuzzleDetector,
            myLayer,
            cameraUseForFocus,
            b_PuzzleSolved
        ).Clicked();
        PressStateButton(button, c_puzzle, b_PuzzleSolved);
    }

    /// <summary>Works a state button that was clicked, if it is one of this puzzle's.</summary>
    /// <param name="byNameAlone">
    /// Takes any button by its name, whichever puzzle it is on, as the puzzles' own older forms of this call do.
    /// </param>
    /// <param name="opensClue">The click puzzles' older form only reports a click on the clue button.</param>
    internal void PressStateButton(
        Transform? button,
        Puzzle_Rk c_puzzle,
        bool b_PuzzleSolved,
        bool byNameAlone = false,
        bool opensClue = true
    )
    {
        var isTheirs =
            button is not null
            && (byNameAlone ? StateButton.IsNamedLikeOne(button) : StateButton.BelongsTo(button, SceneObject));
        if (!isTheirs)
            return;
        var detector = c_puzzle.rV_PuzzleDetector;
        switch (button!.Name)
        {
            case StateButton.Reset when !b_PuzzleSolved:
                Log.Info("Reset");
                returnPuzzleType(c_puzzle, c_puzzle.SceneObject);
                break;
            case StateButton.Exit when detector.b_FocusActivated:
                Log.Info("Exit Puzzle");
                detector.Rv_DeactivatePuzzle();
                break;
            case StateButton.Exit:
                Log.Info(byNameAlone ? StateButton.NoFocusToLeave : ExitRefusal(button));
                break;
            case StateButton.Clue:
                Log.Info("Display Clue");
                if (opensClue)
                    Manager.RV_DisplayClue(c_puzzle.Transform);
                break;
        }
    }

    public void RV_FakeHandState(int fakeHandState) => ShowState(fakeHandState, Manager.JoystickReticule);

    public void reticuleState(int reticuleState) =>
        ShowState(reticuleState, s_Reticule = s_Reticule.IfExists() ?? Manager.Reticule?.Get<RV_Reticule_Rk>());

    /// <summary>Tells the reticule a state only when it changes, so that its cues don't start again every frame.</summary>
    private static void ShowState(int state, IReticule? reticule)
    {
        switch (state, reticule)
        {
            case (CanGrab, { ShowsCanGrab: false } shown):
                shown.ShowCanGrab();
                break;
            case (Selected, { ShowsSelected: false } shown):
                shown.ShowSelected();
                break;
            case (NoSelection, { ShowsCanGrab: true } shown):
                shown.ShowNoSelection();
                break;
        }
    }

    /// <summary>Puts the hand's ray away.</summary>
    public void RV_InitAfterAPuzzleSolved()
    {
        if (puzzleMoveMode != InteractionMode.Ray || Hand is not { } hand)
            return;
        hand.RV_LogicOrGearNoSelectionMethods();
        hand.RV_methodsLineModeRaycastReset();
    }

    internal static Transform? PointerClick(detectPuzzleClick_Rk clicks, int layers, Camera? camera) =>
        clicks.Dec_F_detectPuzzleClick(layers, Manager, 0, camera);

    /// <summary>Resets the puzzle of that kind on the object.</summary>
    private static void returnPuzzleType(Puzzle_Rk newComponent, SceneObject puzzle)
    {
        if (puzzle.Get<Puzzle_Rk>() is { } found && found.GetType() == newComponent.GetType())
            found.F_ResetPuzzle();
    }

    private protected virtual string ExitRefusal(Transform button) => StateButton.NoFocusToLeave;

    private protected virtual void ShowButtonHover(bool isOverButton)
    {
        if (CurrentMode == InteractionMode.Hand && Hand is { } hand && ReachChanged(isOverButton))
            hand.ShowReach(isOverButton);
    }

    /// <summary>True once for each change, so that the hand's lists don't run in every frame.</summary>
    private protected bool ReachChanged(bool isInReach)
    {
        if (isInReach ? b_OnlyOneTimeNoSelection : b_OnlyOneTimeSelected)
            return false;
        (b_OnlyOneTimeNoSelection, b_OnlyOneTimeSelected) = (isInReach, !isInReach);
        return true;
    }
}
