namespace Tarvelle.Game;

/// <summary>Puts the puzzles' backdrop into the scene, under the name by which the found screen looks for it.</summary>
public sealed class CreateCancas : Behaviour
{
    public Template CanvasPuzzleBack = null!;

    protected override void OnFirstFrame() => CanvasPuzzleBack.Instantiate().Name = StageBackdrop.BehindPuzzles;
}
