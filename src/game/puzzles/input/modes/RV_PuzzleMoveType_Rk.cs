/*
 * Resolves a click through the base class and, in ray mode, uses the same call to refresh the
 * hand's aim feedback, which therefore updates only while clicks are being queried.
 */
namespace Tarvelle.Game.Puzzles;

/// <summary>The input companion of a click puzzle, whose interaction mode is authored here.</summary>
public sealed class RV_PuzzleMoveType_Rk : PuzzleMoveType
{
    public override Transform? returnObjectSelectedObject(
        detectPuzzleClick_Rk _detectClick,
        int myLayer,
        Camera? cameraUseForFocus
    )
    {
        var clicked = base.returnObjectSelectedObject(_detectClick, myLayer, cameraUseForFocus);
        if (puzzleMoveMode == InteractionMode.Ray && Hand is { } hand)
        {
            var isOnPiece = _detectClick.DetectPuzzleStateObjectsRaycast(myLayer, false) is not null;
            // Both flags start false, so the first query passes even with nothing under the ray;
            // after that only a flip does.
            if (ReachChanged(isOnPiece))
                hand.ShowAim(isOnPiece);
        }
        return clicked;
    }
}
