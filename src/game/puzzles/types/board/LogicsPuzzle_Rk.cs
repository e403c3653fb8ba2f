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

    // The save value has a field for each of these two; nothing else reads them.
    public bool b_popUpDone;
    public bool b_UIFeedback = true;

    private bool isOverButton;

    public override BoardRule Rule =>
        field ??= new(
            [
                .. LogicList
                    .Select(holder => holder.Require<Logic_Rk>())
                    .Select(
                        (piece, i) =>
                            new BoardPiece(piece.i_LogicType, piece.i_AxisType, !LogicsInitPositionWhenStart[i])
                    ),
            ],
            [.. LogicsTypeList.Select((kind, i) => new BoardSlot(kind, AxisTypeList[i], LogicsUseOrFakeList[i]))]
        );

    public override IReadOnlyList<SceneObject> Axes => pivotLogicList;

    public override IReadOnlyList<SceneObject> Holders => LogicList;

    private protected override string FixedTag => RV_CheckTag_Rk.FixedLogic;

    /// <summary>A solved puzzle still answers the scene's own calls, except along the hand's ray.</summary>
    private bool IsOutOfReach => b_PuzzleSolved && PuzzleMoveType.CurrentMode == InteractionMode.Ray;

    private StateButtonSearch Buttons => new(DetectClick, rV_PuzzleDetector, myLayer, CamToUse, IsOutOfReach);

    /// <summary>For scenes that drive the hover feedback of the state buttons themselves.</summary>
    public void feedbackPuzzleState()
    {
        var hovered = Buttons.Hovered();
        var wasOverButton = isOverButton;
        isOverButton = hovered is not null && StateButton.IsNamedLikeOne(hovered);
        if (!isOverButton)
            return;

        var manager = RV_GlobalPuzzleManager_Rk.instance!;
        switch (PuzzleMoveType.CurrentMode)
        {
            case InteractionMode.Ray when !wasOverButton:
                manager.Hand?.RV_CanGrabLogicOrGearMethods();
                break;
            case InteractionMode.Hand when !wasOverButton:
                manager.Hand?.ShowReach(canGrab: true);
                break;
            case InteractionMode.Reticule when manager.b_DesktopInputs:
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

    private protected override IEnumerable<bool> SaveFlags(BoardRule board) => [b_popUpDone, b_UIFeedback];

    private protected override void RestoreFlags(IReadOnlyList<bool> flags) =>
        (b_popUpDone, b_UIFeedback) = (flags[0], flags[1]);
}
