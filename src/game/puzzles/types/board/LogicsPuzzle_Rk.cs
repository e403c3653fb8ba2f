namespace Tarvelle.Game.Puzzles;

/// <summary>Pieces that go into the slots that they match.</summary>
public sealed class LogicsPuzzle_Rk : BoardPuzzle_Rk
{
    public List<SceneObject> pivotLogicList = [];

    /// <summary>The holders, each with a <see cref="Logic_Rk"/>.</summary>
    public List<SceneObject> LogicList = [];

    /// <summary>By slot: the kind of piece that it needs.</summary>
    public List<int> LogicsTypeList = [];

    /// <summary>By slot: true for a decoy.</summary>
    public List<bool> LogicsUseOrFakeList = [];

    /// <summary>By piece: false for one that is fixed in the slot with its number.</summary>
    public List<bool> LogicsInitPositionWhenStart = [];

    /// <summary>By slot: the piece that is in it as the puzzle first starts, or -1.</summary>
    public List<int> LogicsPositionList = [];

    // The save value has a field for each of these two; nothing else reads them.
    public bool b_popUpDone;
    public bool b_UIFeedback = true;

    // The hand's list for a button in reach has run, for its ray and for its touch.
    private bool type1Once;
    private bool type2Once;

    /// <summary>By holder: its piece.</summary>
    public IReadOnlyList<Logic_Rk> pLogicList => field ??= [.. LogicList.Select(holder => holder.Require<Logic_Rk>())];

    /// <summary>By slot: the piece that is in it, or none.</summary>
    public IReadOnlyList<int> inGameLogicsPositionList => State;

    public override BoardRule Rule =>
        field ??= new(
            [
                .. pLogicList.Select(
                    (piece, i) => new BoardPiece(piece.i_LogicType, piece.i_AxisType, !LogicsInitPositionWhenStart[i])
                ),
            ],
            [.. LogicsTypeList.Select((kind, i) => new BoardSlot(kind, AxisTypeList[i], LogicsUseOrFakeList[i]))]
        );

    public override IReadOnlyList<SceneObject> Axes => pivotLogicList;

    public override IReadOnlyList<SceneObject> Holders => LogicList;

    private protected override string FixedTag => RV_CheckTag_Rk.FixedLogic;

    private protected override IReadOnlyList<int> PositionList => LogicsPositionList;

    /// <summary>A solved puzzle still answers the scene's own calls, except along the hand's ray.</summary>
    private bool IsOutOfReach => b_PuzzleSolved && PuzzleMoveType.CurrentMode == InteractionMode.Ray;

    private StateButtonSearch Buttons => new(_detectClick, rV_PuzzleDetector, myLayer, CamToUse, IsOutOfReach);

    /// <summary>For scenes that drive the hover feedback of the state buttons themselves.</summary>
    public void feedbackPuzzleState()
    {
        var hovered = Buttons.Hovered();
        if (hovered is null || !StateButton.IsNamedLikeOne(hovered))
        {
            (type1Once, type2Once) = (false, false);
            return;
        }

        var manager = RV_GlobalPuzzleManager_Rk.instance!;
        switch (PuzzleMoveType.CurrentMode, manager.Hand)
        {
            case (InteractionMode.Ray, { } hand) when !type1Once:
                hand.RV_CanGrabLogicOrGearMethods();
                type1Once = true;
                break;
            case (InteractionMode.Hand, { } hand) when !type2Once:
                hand.ShowReach(canGrab: true);
                type2Once = true;
                break;
            case (InteractionMode.Reticule, _) when manager.b_DesktopInputs:
                MoveType.reticuleState(PuzzleMoveType.CanGrab);
                break;
        }
    }

    /// <summary>For scenes that drive the state buttons themselves.</summary>
    public void puzzleStateButtons()
    {
        var button = Buttons.Clicked();
        MoveType.PressStateButton(button, this, b_PuzzleSolved, byNameAlone: true);
    }

    private protected override IEnumerable<bool> SaveFlags() => [b_popUpDone, b_UIFeedback];

    private protected override void RestoreFlags(IReadOnlyList<bool> flags) =>
        (b_popUpDone, b_UIFeedback) = (flags[0], flags[1]);
}
