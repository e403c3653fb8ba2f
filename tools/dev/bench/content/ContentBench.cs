using System.Diagnostics;
using Tarvelle.Harness;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>
/// What the downloader adds, in time and in memory, to a bare copy over loopback and its hash; and how smooth the
/// download screen stays meanwhile.
/// </summary>
internal sealed class ContentBench : IBenchGroup
{
    private const string Version = "1.0.0";
    private const int Megabyte = 1 << 20;
    private const int FileSize = 50 * Megabyte;
    private const int Rounds = 5;

    private static readonly string[] Files = ["a.mp4", "b.mp4", "c.mp4", "d.mp4"];

    public string Name => "content";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var root = new TempFolder();
        Publish(ContentFolder.OnServer(root.Path, Version));
        using var server = new FileServer(root.Path);

        var (bare, downloader, growth) = (double.MaxValue, double.MaxValue, 0L);
        for (var round = 0; round < Rounds; round++)
        {
            bare = Math.Min(bare, BareCopy(server).TotalMilliseconds);
            var (time, extra) = Download(server);
            (downloader, growth) = (Math.Min(downloader, time.TotalMilliseconds), Math.Max(growth, extra));
        }
        return
        [
            ("download_ms", downloader),
            ("bare_copy_ms", bare),
            ("download_ratio", downloader / bare),
            ("download_extra_mb", (double)growth / Megabyte),
            ("download_frame_ratio", DownloadScreenFrameRatio()),
        ];
    }

    /// <summary>
    /// The worst frame of the download screen, drawn at a window's pace while the museum comes from its folder, over
    /// the median one, which only waits for bytes. The story video is skipped, so that its decoding does not count.
    /// </summary>
    private static double DownloadScreenFrameRatio()
    {
        using var game = new TestGame(new PlayPlan(), PackedMuseum.Options with { Draws = true });
        Drawing.Paused = false;
        game.Player.PlayUntil(() => Hands.CanClick("Download") && AssetManagerValidator.Instance.IsHaveValidResult);
        (game.Run.FrameTime, game.Run.KeepsPace) = (1.0 / 60, true);
        List<double> frames = [];
        game.Run.FrameDrawn += time =>
        {
            if (game.State == QuestFSM.State.Loading)
                frames.Add(time);
        };
        game.Hands.Click("Download");
        game.Hands.Click("SkipVideo");
        game.Run.RunUntil(() => game.State != QuestFSM.State.Loading, what: "the end of the download screen");
        return game.Run.Errors is [var first, ..]
            ? throw new InvalidOperationException(first)
            : frames.Max() / FrameTimer.Median(frames);
    }

    private static void Publish(ContentFolder content)
    {
        var bytes = new byte[FileSize];
        foreach (var file in Files)
        {
            Random.Shared.NextBytes(bytes);
            content.Add(file, bytes);
        }
        content.Publish(Version);
    }

    private static TimeSpan BareCopy(FileServer server)
    {
        using var target = new TempFolder();
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var folder = server.Address + CommonConstant.GetContentPath(Version, CommonConstant.defaultFolder);
        var watch = Stopwatch.StartNew();
        foreach (var name in Files)
        {
            using (var body = client.GetStreamAsync(new Uri($"{folder}/{name}")).GetAwaiter().GetResult())
            using (var file = File.Create(target[name]))
                body.CopyTo(file);
            AssetManager.Md5Sum(target[name]);
        }
        return watch.Elapsed;
    }

    /// <summary>Gives the time, and the most that the process's resident memory grew by.</summary>
    private static (TimeSpan Time, long Growth) Download(FileServer server)
    {
        var options = new TestOptions();
        using var run = new TestRun(
            options with
            {
                Settings = options.Settings.With(BuildSettings.ContentServer, server.Address),
            }
        );
        run.Finish(AssetManagerValidator.Instance.WaitForResults());

        // Memory that earlier work has left free would hide the growth.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var before = Environment.WorkingSet;
        var peak = before;
        string? error = null;
        var watch = Stopwatch.StartNew();
        var download = AssetManager.Instance.StartRoutine(
            new FilesDownloader().DownloadAll(text => error = text, null, allowToLoadLocalResources: false)
        );
        // Frames come at the pace of a real window, so that waiting for the next one counts.
        using var frames = new PeriodicTimer(TimeSpan.FromSeconds(run.FrameTime));
        while (!download.IsDone)
        {
            frames.WaitForNextTickAsync().AsTask().Wait();
            run.StepWithoutWaiting();
            peak = Math.Max(peak, Environment.WorkingSet);
        }
        return error is null ? (watch.Elapsed, peak - before) : throw new InvalidOperationException(error);
    }
}
