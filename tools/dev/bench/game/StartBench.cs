using System.Diagnostics;
using Tarvelle.Harness;

namespace Tarvelle.Dev;

/// <summary>How long a returning player waits until the first screen of the flow is drawn, in a real window.</summary>
internal sealed class StartBench : IBenchGroup
{
    private const int Rounds = 5;

    /// <summary>Far more than the progress bar of the start-up screen, and far less than a new screen.</summary>
    private const double ChangedShare = 0.05;

    public string Name => "start";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var data = new TempFolder();
        TestGame.OnMap(new PlayPlan(), "Node1", PackedMuseum.Options with { DataFolder = data.Path }).Dispose();

        using var display = new VirtualDisplay(Screen.DefaultWidth, Screen.DefaultHeight);
        // An impatient player, clicking an empty corner, skips the intro.
        using var clicks = new ChildProcess(
            "xdotool",
            ["mousemove", "640", "4", "click", "--repeat", "100000", "--delay", "20", "1"],
            new() { ["DISPLAY"] = display.Name }
        );
        var times = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Bare: TimeBareWindow(display), Game: TimeGame(display, data)))
            .ToList();
        var bare = times.Select(time => time.Bare).Order().ElementAt(Rounds / 2);
        var game = times.Select(time => time.Game).Order().ElementAt(Rounds / 2);
        return [("bare_ms", bare), ("game_ms", game), ("ratio", game / bare)];
    }

    private static double TimeBareWindow(VirtualDisplay display)
    {
        var watch = Stopwatch.StartNew();
        using var bare = new ChildProcess(
            "dotnet",
            [typeof(BareWindow).Assembly.Location, BareWindow.Command],
            new() { ["DISPLAY"] = display.Name }
        );
        WallWait.Until(() => bare.Output != "");
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double TimeGame(VirtualDisplay display, TempFolder data)
    {
        var watch = Stopwatch.StartNew();
        using var game = RealProgram.Over(data.Path, display);
        // The program logs the flow's first state before it draws the frame that shows it, and the screen is read
        // before the log: so what was read while the log still showed none is a picture from before that frame.
        var before = display.Pixels();
        game.WaitUntil(() =>
        {
            var now = display.Pixels();
            if (game.State == QuestFSM.State.Idle)
                before = now;
            return before != now && VirtualDisplay.ChangedShare(before, now) > ChangedShare;
        });
        return watch.Elapsed.TotalMilliseconds;
    }
}
