namespace Tarvelle.Game.Puzzles;

/// <summary>The buttons on a puzzle itself, which are known by their objects' names.</summary>
public static class StateButton
{
    public const string Reset = "btnPuzzleReset";
    public const string Exit = "ExitPuzzle";
    public const string Clue = "Clue";

    internal const string NoFocusToLeave =
        "Focus is not activate so you can delete the Object ExitPuzzle inside the puzzle.";

    internal static bool IsNamedLikeOne(Transform button) => button.Name is Reset or Exit or Clue;

    /// <summary>A puzzle's own buttons are its grandchildren.</summary>
    internal static bool BelongsTo(Transform button, SceneObject puzzle) =>
        IsNamedLikeOne(button) && button.SceneObject.Parent?.Parent == puzzle;
}
