using System.Diagnostics;
using Tarvelle.Desktop;
using Tarvelle.Harness;

namespace Tarvelle.Dev;

/// <summary>
/// The memory of two drawn playthroughs in one run, at the tour's quality that the Windows player would take on this
/// machine, and what a frame allocates while the player does nothing. The peak at <see cref="Quality360.Ultra"/> comes
/// from the same run when that is the quality taken, else from a run of its own.
/// </summary>
internal sealed class GameBench : IBenchGroup
{
    /// <summary>Set in the environment of a run that measures only the peak at that quality.</summary>
    private const string QualityVariable = "TARVELLE_BENCH_QUALITY";

    private const double Megabyte = 1024 * 1024;
    private const int IdleFrames = 300;

    public string Name => "game";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        if (Environment.GetEnvironmentVariable(QualityVariable) is { } only)
        {
            yield return ("peak_mb", PlayedAt(Enum.Parse<Quality360>(only), game => game.Player.PlayToTheEnd()));
            yield break;
        }

        var chosen = ChosenQuality();
        double[] idle = [];
        var growth = 0.0;
        var peak = PlayedAt(
            chosen,
            game =>
            {
                idle =
                [
                    AllocationAtRest(game, () => game.State == QuestFSM.State.Map && Hands.CanClick("Node2")),
                    AllocationAtRest(game, () => game.State == QuestFSM.State.PuzzleSearch),
                    AllocationAtRest(game, () => game.State == QuestFSM.State.PuzzleFound),
                ];
                game.Player.PlayToTheEnd();
            },
            game =>
            {
                var first = SettledMegabytes();
                game.Hands.Click("PlayAgain");
                game.Player.PlayToTheEnd();
                growth = SettledMegabytes() / first;
            }
        );
        yield return ("idle_alloc_bytes", idle.Max());
        yield return ("peak_mb", peak);
        yield return ("peak_mb_ultra", chosen == Quality360.Ultra ? peak : UltraPeakInOwnProcess());
        yield return ("memory_growth", growth);
    }

    /// <summary>As the Windows player chooses while none is saved, the museum having every archive.</summary>
    private static Quality360 ChosenQuality()
    {
        using var probe = GlSurface.Offscreen(Screen.DefaultWidth, Screen.DefaultHeight);
        return probe.Device.MaxTextureSize >= AppConfig.UltraTextureSize ? Quality360.Ultra : Quality360.Hight;
    }

    /// <summary>The peak megabytes of the first part of the play; the rest may follow.</summary>
    private static double PlayedAt(Quality360 quality, Action<TestGame> play, Action<TestGame>? after = null)
    {
        using var game = new TestGame(new PlayPlan { Quality = quality }, PackedMuseum.Options with { Draws = true });
        Drawing.Paused = false;
        play(game);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;
        after?.Invoke(game);
        return peak;
    }

    private static double UltraPeakInOwnProcess()
    {
        var info = new ProcessStartInfo("dotnet", [typeof(GameBench).Assembly.Location, "bench", "game"])
        {
            RedirectStandardOutput = true,
            Environment = { [QualityVariable] = nameof(Quality360.Ultra) },
        };
        using var process = Process.Start(info)!;
        var line = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return double.Parse(line.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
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
