namespace Tarvelle.Game.Puzzles;

/// <summary>An example of making a puzzle playable without entering it.</summary>
public sealed class RV_ExampleAR_Rk : Component
{
    public conditionsToAccessThePuzzle_Rk puzzleCondition = null!;

    public void ActivateThePuzzleManually() => puzzleCondition.b_PuzzleIsActivated = true;
}
