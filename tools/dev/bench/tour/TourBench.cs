using System.Diagnostics;
using Silk.NET.OpenGL;
using Sorvanta.Vistel;
using Sorvanta.Vistel.Tours;
using Tarvelle.Desktop;
using Tarvelle.Harness;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>
/// The real game searching the first floor at <see cref="Quality360.Ultra"/>. Pictures arrive at 60 frames a second,
/// and each figure about them is the median of several arrivals.
/// </summary>
internal sealed class TourBench : IBenchGroup
{
    private const double FrameSeconds = 1.0 / 60;
    private const int Arrivals = 7;
    private const int EarlyMoves = 20;
    private const int AllMoves = 200;

    public string Name => "tour";

    private static TourItem Here => TourWalker.Here!;

    private static bool IsSharp => Here.texture?.Width == AppConfig.UltraTextureSize;

    /// <summary>Round the floor and back. A gaze along the doorways does not rest on the first stage's exhibit.</summary>
    private static TourItem NextOn(int move)
    {
        var nodes = Here.tour!.items;
        var (index, last) = (nodes.IndexOf(Here), nodes.Count - 1);
        return nodes[index == last || (index > 0 && move / last % 2 == 1) ? index - 1 : index + 1];
    }

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = TestGame.OnMap(
            new PlayPlan { Quality = Quality360.Ultra },
            options: PackedMuseum.Options with
            {
                Draws = true,
            }
        );
        var run = game.Run;
        game.Hands.Click("Node1");
        game.RunUntil(QuestFSM.State.PuzzleSearch);
        game.Hands.Click("GotIt");
        (Drawing.Paused, run.FrameTime) = (false, FrameSeconds);
        using var gl = GL.GetApi(GlSurface.FindFunction);

        // First, while nothing of the bench's own is in memory.
        yield return ("memory_growth", MemoryGrowth(run));

        game.Hands.TryClick("SkipCancel");
        var file = File.ReadAllBytes(Sources.Media($"panoramas/{Here.Require<MRTourItem>().fileName}"));
        var bareFrame = BareSphere.Frame(gl, Here.Require<Pano>(), file);
        var (steady, bare) = FrameTimer.Compare(gl, run.StepWithoutWaiting, bareFrame.Draw);
        yield return ("frame_ms", steady);
        yield return ("frame_ratio", steady / bare);

        var walks = Enumerable.Range(0, Arrivals).Select(move => Walk(run, gl, NextOn(move))).ToList();
        yield return ("worst_frame_ratio", FrameTimer.Median(walks.Select(walk => walk.WorstFrame)) / steady);

        var cuts = Enumerable
            .Range(0, Arrivals)
            .Select(move => (Cut(run, gl, NextOn(move)).Time, Bare: BareSphere.TimeLoad(gl, file)))
            .ToList();
        yield return ("sharp_ms", FrameTimer.Median(cuts.Select(cut => cut.Time)));
        yield return ("sharp_ratio", FrameTimer.Median(cuts.Select(cut => cut.Time / cut.Bare)));

        if (run.Errors is [var error, ..])
            throw new InvalidOperationException(error);
    }

    /// <summary>Clicks the way. The picture arrives during the walk, whose frames draw two panoramas.</summary>
    private static Arrival Walk(TestRun run, GL gl, TourItem next)
    {
        new TourWalker(run).StartWalk(next);
        // The walker's own frames are still in the driver's queue.
        gl.Finish();
        return AwaitSharp(run, gl, next);
    }

    /// <summary>Shows the node at once, as entering the tour does, so that its picture has no head start.</summary>
    private static Arrival Cut(TestRun run, GL gl, TourItem next)
    {
        next.Require<Pano>().pan = Here.Require<Pano>().pan;
        Here.SceneObject.SetActive(false);
        next.SceneObject.SetActive(true);
        return AwaitSharp(run, gl, next);
    }

    private static Arrival AwaitSharp(TestRun run, GL gl, TourItem node)
    {
        var (watch, worst) = (Stopwatch.StartNew(), 0.0);
        while (true)
        {
            var frame = FrameTimer.Time(gl, run.StepWithoutWaiting);
            worst = Math.Max(worst, frame);
            if (Here == node && IsSharp)
                return new(watch.Elapsed.TotalMilliseconds, worst);
            if (watch.Elapsed.TotalSeconds > 30)
                throw new TimeoutException($"[{node.Name}] did not turn sharp. {string.Join(' ', run.Errors)}");
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, FrameSeconds - frame / 1000)));
        }
    }

    /// <summary>Hurries, so that most nodes are left in the middle of their load.</summary>
    private static double MemoryGrowth(TestRun run)
    {
        var walker = new TourWalker(run);
        var early = 0.0;
        run.FrameTime = 0.2;
        for (var move = 0; move < AllMoves; move++)
        {
            walker.WalkToNode(NextOn(move).Name);
            if (move + 1 == EarlyMoves)
                early = SettledMemory(run);
        }
        var late = SettledMemory(run);
        run.FrameTime = FrameSeconds;
        return late / early;
    }

    private static long SettledMemory(TestRun run)
    {
        run.RunUntil(() => IsSharp);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }

    /// <summary>In milliseconds.</summary>
    private readonly record struct Arrival(double Time, double WorstFrame);
}
