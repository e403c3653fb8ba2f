using Tarvelle.Desktop;

namespace Tarvelle.Harness;

/// <summary>
/// A real run under a stepped clock and scripted input, with a data folder of its own. It starts with all static state
/// as in a new process. Starting one ends the one before.
/// </summary>
public sealed partial class TestRun : IDisposable
{
    private static TestRun? current;

    private readonly TestOptions options;
    private readonly SteppedTime time = new();
    private readonly List<LogEntry> log = [];
    private readonly GlSurface? surface;
    private readonly Run run;
    private TempFolder? scratch;
    private bool ended;

    public TestRun(TestOptions? options = null)
        : this(options ?? new TestOptions(), new TempFolder()) { }

    private TestRun(TestOptions options, TempFolder scratch)
    {
        current?.Dispose();
        this.options = options;
        this.scratch = scratch;
        DataFolder = options.DataFolder ?? scratch["data"];
        PackageFolder = options.PackageFolder ?? Directory.CreateDirectory(scratch["package"]).FullName;
        Directory.CreateDirectory(DataFolder);
        Window = new FakeWindow
        {
            Width = options.Width,
            Height = options.Height,
            Refused = [.. options.RefusedPermissions],
        };

        StaticState.Reset();
        Engine.Log.Written += Capture;
        surface = options.Draws ? GlSurface.Offscreen(options.Width, options.Height) : null;
        run = new Run(options.Adjust(Devices.Plug(Setup(), surface, audible: false)));
        current = this;
    }

    public string DataFolder { get; }

    public string PackageFolder { get; }

    public FakeWindow Window { get; }

    /// <summary>All that was logged so far.</summary>
    public IReadOnlyList<LogEntry> Log
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>The errors and exceptions logged so far, as text.</summary>
    public IReadOnlyList<string> Errors =>
        [.. Log.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.ToString())];

    public bool HasLogged(string text) => Log.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Draws the scene as it is now into a PNG file. Needs <see cref="TestOptions.Draws"/>.</summary>
    public void SavePicture(string pngFile)
    {
        var picture = Drawing.Screenshot();
        SafeFile.Write(pngFile, picture.EncodePng());
        picture.DestroyNow();
    }

    public void NotifyPause(bool paused) => run.NotifyPause(paused);

    public void NotifyFocus(bool focused) => run.NotifyFocus(focused);

    /// <summary>Quits, and starts a fresh run over the same folders, perhaps on a changed machine.</summary>
    public TestRun Restart(Func<TestOptions, TestOptions>? change = null)
    {
        var kept = scratch ?? throw new ObjectDisposedException(nameof(TestRun));
        scratch = null;
        Quit();
        return new TestRun(change?.Invoke(options) ?? options, kept);
    }

    /// <summary>Ends the run as closing the window would, and leaves its folders to be looked at.</summary>
    public void Quit()
    {
        if (ended)
            return;
        ended = true;
        run.Dispose();
        surface?.Dispose();
        Engine.Log.Written -= Capture;
    }

    public void Dispose()
    {
        Quit();
        scratch?.Dispose();
        scratch = null;
    }

    private RunSetup Setup() =>
        new()
        {
            Time = time,
            Seed = 1,
            Assemblies = options.Assemblies,
            PackageFolder = PackageFolder,
            DataFolder = DataFolder,
            Platform = options.Platform,
            SystemLanguage = options.SystemLanguage,
            Settings = options.Settings,
            StallTimeout = options.StallTimeout,
            Window = Window,
            Input = Input,
        };

    private void Capture(LogEntry entry)
    {
        lock (log)
            log.Add(entry);
    }
}
