using System.Diagnostics;
using Silk.NET.OpenGL;
using Sorvanta.Vistel;
using Sorvanta.Vistel.Tours;
using Tarvelle.Desktop;
using Tarvelle.Harness;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>
/// The real game searching the first floor at <see cref="Quality360.Ultra"/>, with frames at 60 a second as in a window.
/// The worst frames count every frame of every walk: turning to the way, clicking it, walking and the picture's arrival.
/// </summary>
internal sealed class TourBench : IBenchGroup
{
    private const double FrameSeconds = 1.0 / 60;
    private const int Arrivals = 7;
    private const int EarlyMoves = 20;
    private const int AllMoves = 200;
    private const double RestSeconds = 2;
    private const double Megabyte = 1 << 20;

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
        var (steady, bare) = BareSphere.Compare(gl, run, Here.Require<Pano>(), file);
        yield return ("frame_ms", steady);
        yield return ("frame_ratio", steady / bare);

        // The first frames after the comparison pay for its clean-up (a compacting collection, and the driver giving
        // back its copy of the picture), which no player meets: the walks begin from a game at rest.
        run.KeepsPace = true;
        run.RunFor(RestSeconds);
        List<double> frames = [];
        run.FrameDrawn += frames.Add;
        var walker = new TourWalker(run);
        for (var move = 0; move < Arrivals; move++)
        {
            var next = NextOn(move);
            walker.StartWalk(next);
            AwaitSharp(run, next);
        }
        run.FrameDrawn -= frames.Add;
        yield return ("worst_frame_ratio", frames.Max() / steady);
        yield return ("worst_frame_p99_ratio", Percentile(frames, 0.99) / steady);
        run.RunFor(RestSeconds);
        yield return ("rest_mb", Environment.WorkingSet / Megabyte);

        var cuts = Enumerable
            .Range(0, Arrivals)
            .Select(move => (Time: Cut(run, NextOn(move)), Bare: BareSphere.TimeLoad(gl, file, FrameSeconds)))
            .ToList();
        yield return ("sharp_ms", FrameTimer.Median(cuts.Select(cut => cut.Time)));
        yield return ("sharp_ratio", FrameTimer.Median(cuts.Select(cut => cut.Time / cut.Bare)));

        if (run.Errors is [var error, ..])
            throw new InvalidOperationException(error);
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)Math.Ceiling(share * values.Count) - 1);

    /// <summary>Shows the node at once, as entering the tour does, so that its picture has no head start.</summary>
    private static double Cut(TestRun run, TourItem next)
    {
        next.Require<Pano>().pan = Here.Require<Pano>().pan;
        Here.SceneObject.SetActive(false);
        next.SceneObject.SetActive(true);
        var watch = Stopwatch.StartNew();
        AwaitSharp(run, next);
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void AwaitSharp(TestRun run, TourItem node) =>
        run.RunUntil(() => Here == node && IsSharp, 30, $"[{node.Name}] to turn sharp");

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
}
