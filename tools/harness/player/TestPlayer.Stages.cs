using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Harness;

public sealed partial class TestPlayer
{
    private static bool IsRemote => AppConfig.WorkMode == TQWorkModeEnum.Remotely;

    private void ReadMap()
    {
        game.Camera.TakeAway();
        var stage = game.CurrentStage!;
        if (Hands.TryClick("Ready"))
            return;
        if (!Hands.CanClick(stage))
        {
            album.Take($"{stage}-0-arrival");
            HurryNarrator();
            return;
        }

        // In the tour the stage's button leads on by itself; in the museum it brings up the camera's.
        if (album.Take($"{stage}-1-map") || !Hands.TryClick(stage) || IsRemote)
            return;
        Run.RunUntil(() => game.State != State.Map || Hands.CanClick("ARButton"));
        if (game.State == State.Map)
            Hands.TryClick("ARButton");
    }

    private void Search()
    {
        var customMark = NodeImageTracker.customVirtualMarks.FirstOrDefault();
        if ((game.State == State.MapToAR && customMark is null) || QuestSkipHackImpl.IsLocked)
            return;
        var mark = customMark ?? game.CurrentStage!;
        if (album.Take($"{mark}-2-search", 2))
            return;

        if (plan.Skips)
            Skip("SearchHint");
        else if (IsRemote)
            FindInTour(mark);
        else
            game.Camera.Show(mark);
    }

    /// <summary>By gaze and by tap in turn.</summary>
    private void FindInTour(string mark)
    {
        if (TourWalker.Here is null)
            return;
        var walker = new TourWalker(Run);
        if (completed.Count % 2 == 0)
            walker.GazeAt(mark);
        else
            walker.Tap(mark);
        Run.RunUntil(
            () =>
                !NodeImageTracker.customVirtualMarks.Contains(mark)
                && (mark != game.CurrentStage || TourWalker.Here is null),
            5,
            $"[{mark}] to be found"
        );
    }

    private void FacePuzzle()
    {
        // Such a puzzle stands on its marker, and is out of sight without it.
        if (!IsRemote && !plan.Skips && game.Stage is { puzzleOnlyInAR: true } standing)
            game.Camera.Show(standing.Name);
        if (game.Stage is not { PuzzleObject.ActiveInHierarchy: true } stage || QuestSkipHackImpl.IsLocked)
            return;
        if (album.Take($"{stage.Name}-3-puzzle", 3.5))
            return;
        if (plan.Skips)
            Skip("PuzzleHint");
        else if (stage.PuzzleObject.GetBelow<Puzzle_Rk>() is { IsInPlay: true } puzzle)
            Solve(stage.Name, puzzle);
    }

    private void Solve(string stage, Puzzle_Rk puzzle)
    {
        // A found marker resets its puzzle a moment later, and the camera may still be on its way.
        Run.RunFor(2);
        new PuzzleSolver(Run, puzzle) { InMidMove = () => album.Take($"{stage}-4-move", 0) }.Solve();
        album.Take($"{stage}-4-solved", 0.5);
    }

    private void TakeReward()
    {
        if (!album.Take($"{QuestManager.instance.lastSolvedStage!.Name}-5-reward", 2))
            Hands.TryClick("ToMap");
    }

    /// <summary>By the skip button if it is up, else by a long press on the screen's hint.</summary>
    private void Skip(string hint)
    {
        if (!Hands.TryClick("SkipSearch", "SkipPuzzle") && Hands.CanClick(hint))
            Hands.LongPress(hint);
        if (Hands.CanClick("SkipConfirm"))
            album.Take("Window-SkipConfirm", 0.6);
        Hands.TryClick("SkipConfirm");
    }
}
