namespace Tarvelle.Game.Puzzles;

/// <summary>A step for method lists that passes at once.</summary>
public sealed class PuzzleTools : Component
{
    public bool ActivatePuzzle() => true;
}
