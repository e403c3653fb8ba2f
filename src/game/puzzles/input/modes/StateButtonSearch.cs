namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Where a puzzle's state buttons are looked for: through the focus camera while the puzzle has the focus, else by the
/// interaction mode of the puzzle in play. Out of focus, a solved puzzle has nothing to point at.
/// </summary>
internal readonly record struct StateButtonSearch(
    detectPuzzleClick_Rk Clicks,
    RV_PuzzleDetector_Rk Detector,
    int Layers,
    Camera? FocusCamera,
    bool IsSolved
)
{
    private static RV_GlobalPuzzleManager_Rk Manager => RV_GlobalPuzzleManager_Rk.instance!;

    /// <summary>What the player points at.</summary>
    public Transform? Hovered() =>
        PuzzleMoveType.CurrentMode switch
        {
            _ when Detector.b_FocusActivated => Clicks.DetectPuzzleStateObject(Layers, Manager, 0, FocusCamera),
            _ when IsSolved => null,
            InteractionMode.Ray => Clicks.DetectPuzzleStateObjectsRaycast(Layers, true),
            InteractionMode.Hand => Manager.Hand?.SelectedObjectPuzzleState,
            _ => Clicks.DetectPuzzleStateObject(Layers, Manager, 0, Manager.returnMainCamera()),
        };

    /// <summary>Like <see cref="Hovered"/>, but only in the frame of a click.</summary>
    public Transform? Clicked() =>
        PuzzleMoveType.CurrentMode switch
        {
            _ when Detector.b_FocusActivated => PuzzleMoveType.PointerClick(Clicks, Layers, FocusCamera),
            _ when IsSolved => null,
            InteractionMode.Ray => Clicks.Dec_VRRaycastCheckClick(Layers),
            InteractionMode.Hand when Manager.ValidationWentDown => Manager.Hand?.SelectedObjectPuzzleState,
            _ => PuzzleMoveType.PointerClick(Clicks, Layers, Manager.returnMainCamera()),
        };
}
