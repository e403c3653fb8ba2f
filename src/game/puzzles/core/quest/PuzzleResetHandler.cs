namespace Tarvelle.Game.Puzzles;

/// <summary>Puts a stage's puzzle back to its start, unsolved, and times it as a level for the analytics.</summary>
public sealed class PuzzleResetHandler : Component
{
    public Puzzle_Rk? puzzle;
    public readonly LevelComplitionTracker levelComplitionTracker = new();

    /// <summary>The reset that the player asks for, which is reported as a restart of the level.</summary>
    public void ResetPuzzle() => _Reset(true);

    public void ResetPuzzleNoWriteStat() => _Reset(false);

    public void _Reset(bool allowWriteState)
    {
        Log.Info($"Reset puzzle handler [{SceneObject.GetPathInScene()}]");
        if (!puzzle.Exists())
        {
            Log.Error("Can't process puzzle reset");
            Log.Error("Can't process puzzle reset complition");
            return;
        }

        puzzle.F_ResetPuzzle();
        if (allowWriteState && levelComplitionTracker.IsLevelStarted)
            levelComplitionTracker.CompliteLevel(isRestarted: true);
        puzzle.b_PuzzleSolved = false;
    }

    protected override void OnEnabled() => levelComplitionTracker.LevelBegin(Name);
}
