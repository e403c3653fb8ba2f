using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tarvelle.Desktop;

namespace Tarvelle.Harness;

/// <summary>The real program in a process of its own, with a data folder of its own.</summary>
public sealed partial class RealProgram : IDisposable
{
    private readonly TempFolder? ownData;
    private readonly VirtualDisplay? display;

    /// <param name="display">Null for a machine without one.</param>
    public RealProgram(VirtualDisplay? display, params string[] arguments)
        : this(null, display, folder => Dotnet(display, ["--data-dir", folder, .. arguments])) { }

    /// <summary>Another build of the program, which <paramref name="start"/> starts over the data folder it is given.</summary>
    public RealProgram(VirtualDisplay display, Func<string, ChildProcess> start)
        : this(null, display, start) { }

    private RealProgram(string? dataFolder, VirtualDisplay? display, Func<string, ChildProcess> start)
    {
        this.display = display;
        ownData = dataFolder is null ? new TempFolder() : null;
        DataFolder = dataFolder ?? ownData!.Path;
        File.Delete(LogFile);
        Process = start(DataFolder);
    }

    public ChildProcess Process { get; }

    public string DataFolder { get; }

    public string Log => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";

    /// <summary>The lines of the log that tell of an error or an exception.</summary>
    public IEnumerable<string> LoggedErrors =>
        Log.Split('\n').Where(line => line.Contains(" Error: ") || line.Contains(" Exception: "));

    /// <summary>The state of the quest's flow, by the log.</summary>
    public QuestFSM.State State =>
        StateEntry()
            .Matches(Log)
            .Select(entry => entry.Groups[1].Value)
            // Other state machines log in the same words.
            .Where(Enum.GetNames<QuestFSM.State>().Contains)
            .Select(Enum.Parse<QuestFSM.State>)
            .LastOrDefault(QuestFSM.State.Idle);

    private string LogFile => Path.Combine(DataFolder, PlayerLog.FileName);

    /// <summary>Starts it over a data folder that is there already, and stays.</summary>
    public static RealProgram Over(string dataFolder, VirtualDisplay display, params string[] arguments) =>
        new(dataFolder, display, folder => Dotnet(display, ["--data-dir", folder, .. arguments]));

    /// <summary>Starts another over the same data folder, and clears nothing there first.</summary>
    public static ChildProcess Beside(RealProgram running, params string[] arguments) =>
        Dotnet(running.display, ["--data-dir", running.DataFolder, .. arguments]);

    private static ChildProcess Dotnet(VirtualDisplay? display, string[] arguments) =>
        new(
            "dotnet",
            [typeof(Installation).Assembly.Location, .. arguments],
            new()
            {
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEO_DRIVER"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["XDG_RUNTIME_DIR"] = null,
                ["LC_ALL"] = "C.UTF-8",
            }
        );

    /// <summary>Waits for the window and gives it the keyboard, as a window manager would. Returns its X id.</summary>
    public string AwaitWindow()
    {
        var desktop = display ?? throw new InvalidOperationException("There is no display");
        WaitUntil(() => Log.Contains("Started scene", StringComparison.Ordinal));
        var window = desktop.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Tarvelle Quest$");
        desktop.Xdotool("windowfocus", "--sync", window);
        return window;
    }

    /// <summary>Like <see cref="WallWait.Until"/>, but gives up at once when the program ends.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WallWait.Until(
            () =>
                condition()
                || (
                    Process.HasExited ? throw new InvalidOperationException($"It ended.\n{Process.Errors}{Log}") : false
                ),
            what
        );

    public void Dispose()
    {
        Process.Dispose();
        ownData?.Dispose();
    }

    [GeneratedRegex(@"Entry to state \[(\w+)\]")]
    private static partial Regex StateEntry();
}
