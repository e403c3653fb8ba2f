namespace Tarvelle.Game.Puzzles;

/// <summary>A puzzle whose moves are clicks on its pieces. It needs an <see cref="RV_PuzzleMoveType_Rk"/> beside it.</summary>
public abstract class ClickPuzzle_Rk : Puzzle_Rk
{
    /// <summary>The pieces, by their numbers.</summary>
    public List<SceneObject> tilesList = [];

    public RV_PuzzleMoveType_Rk rV_PuzzleMoveType => field ??= Require<RV_PuzzleMoveType_Rk>();

    private protected sealed override PuzzleMoveType MoveType => rV_PuzzleMoveType;

    /// <summary>The object with the piece's collider and tag.</summary>
    public abstract SceneObject ClickTargetOf(int piece);

    /// <summary>For scenes that drive the state buttons themselves.</summary>
    public void puzzleStateButtons() =>
        MoveType.PressStateButton(
            PuzzleMoveType.PointerClick(
                _detectClick,
                myLayer,
                rV_PuzzleDetector.b_FocusActivated ? CamToUse : MainCamera
            ),
            this,
            b_PuzzleSolved,
            byNameAlone: true,
            opensClue: false
        );

    private protected sealed override int ClickLayers(datasWindowReadyToUse_Rk settings) =>
        Layers.Mask(settings.currentLayerPuzzle);

    private protected sealed override void PuzzleBehaviour()
    {
        if (ClickedObject() is not { } clicked)
            return;
        for (var piece = 0; piece < tilesList.Count; piece++)
        {
            if (ClickTargetOf(piece) == clicked.SceneObject)
            {
                Click(piece);
                return;
            }
        }
        ClickBesidePieces();
    }

    private protected abstract void Click(int piece);

    private protected virtual void ClickBesidePieces() { }
}
