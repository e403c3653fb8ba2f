using System.Runtime.CompilerServices;
using Tarvelle.Desktop;

namespace Tarvelle.Harness;

/// <summary>The real program in a process of its own, with a data folder of its own.</summary>
public sealed class RealProgram : IDisposable
{
    private readonly TempFolder data = new();
    private readonly VirtualDisplay? display;

    /// <param name="display">Null for a machine without one.</param>
    public RealProgram(VirtualDisplay? display, params string[] arguments)
    {
        this.display = display;
        Process = new ChildProcess(
            "dotnet",
            [typeof(Installation).Assembly.Location, "--data-dir", data.Path, .. arguments],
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
    }

    public ChildProcess Process { get; }

    public string DataFolder => data.Path;

    public string Log => File.Exists(data[PlayerLog.FileName]) ? File.ReadAllText(data[PlayerLog.FileName]) : "";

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
        data.Dispose();
    }
}
