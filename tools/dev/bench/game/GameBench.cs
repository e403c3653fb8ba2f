using System.Diagnostics;
using Tarvelle.Harness;

namespace Tarvelle.Dev;

/// <summary>The memory of two drawn playthroughs in one run, and what a frame allocates while the player does nothing.</summary>
internal sealed class GameBench : IBenchGroup
{
    private const double Megabyte = 1024 * 1024;
    private const int IdleFrames = 300;

    public string Name => "game";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new TestGame(
            new PlayPlan { Quality = Quality360.Hight },
            PackedMuseum.Options with
            {
                Draws = true,
            }
        );
        Drawing.Paused = false;

        double[] idle =
        [
            AllocationAtRest(game, () => game.State == QuestFSM.State.Map && Hands.CanClick("Node2")),
            AllocationAtRest(game, () => game.State == QuestFSM.State.PuzzleSearch),
            AllocationAtRest(game, () => game.State == QuestFSM.State.PuzzleFound),
        ];
        yield return ("idle_alloc_bytes", idle.Max());

        game.Player.PlayToTheEnd();
        yield return ("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);

        var first = SettledMegabytes();
        game.Hands.Click("PlayAgain");
        game.Player.PlayToTheEnd();
        yield return ("memory_growth", SettledMegabytes() / first);
    }

    private static double AllocationAtRest(TestGame game, Func<bool> there)
    {
        game.Player.PlayUntil(there);
        game.Run.RunFor(5);
        game.Run.RunUntil(() => !QuestManager.instance.MainUI!.AIPanel.IsBusy);
        game.Run.RunFor(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Run.Step(IdleFrames);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }

    private static double SettledMegabytes()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / Megabyte;
    }
}
