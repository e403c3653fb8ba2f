namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The input companion of a board. Its mode follows the puzzle in play, and the feedback over pieces is left to
/// <see cref="DragAndDrop_Rk"/>.
/// </summary>
public sealed class RV_PuzzleMoveTypeGearLogic_Rk : PuzzleMoveType
{
    private bool type1Once;

    public override Transform? returnObjectSelectedObject(
        detectPuzzleClick_Rk _detectClick,
        int myLayer,
        Camera? cameraUseForFocus
    )
    {
        if (CurrentMode is not { } mode)
            return null;
        puzzleMoveMode = mode;
        return base.returnObjectSelectedObject(_detectClick, myLayer, cameraUseForFocus);
    }

    private protected override string ExitRefusal(Transform button) => $"{StateButton.NoFocusToLeave}: {button.Name}";

    private protected override void ShowButtonHover(bool isOverButton)
    {
        base.ShowButtonHover(isOverButton);
        if (isOverButton && !type1Once && CurrentMode == InteractionMode.Ray)
            Hand?.RV_CanGrabLogicOrGearMethods();
        type1Once = isOverButton;
    }
}
