using System.IO.Compression;
using Tarvelle.Harness;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Dev;

/// <summary>
/// Unpacks the zip where nothing else of the game is, and plays it under Wine as a newcomer would, to the first
/// exhibit: the Windows player's own road, which goes straight to the tour.
/// </summary>
internal static class WindowsTrial
{
    private const string Wine = "wine64";

    /// <summary>Where Debian keeps it, off the PATH.</summary>
    private const string DebianWine = "/usr/lib/wine/wine64";

    /// <returns>What went wrong; nothing when all went well.</returns>
    public static List<string> Play(string zip, string language, string? shotFolder)
    {
        using var place = new TempFolder();
        // A player who takes pictures lets each screen settle first, so that its controls are clicked where they stay.
        var plan = new PlayPlan
        {
            Mode = TQWorkModeEnum.Remotely,
            Language = language,
            Skips = true,
            ShotFolder = Directory.CreateDirectory(place["rehearsal"]).FullName,
        };
        var options = PackedMuseum.Options with { Platform = PlatformKind.WindowsPlayer, Draws = true };
        Console.Error.WriteLine("Learning the road without a window...");
        var road = Rehearsal.Of(plan, options, player => player.PlayUntil(State.PuzzleComplete));

        ZipFile.ExtractToDirectory(zip, place.Path);
        var program = place[Path.Combine(WindowsFolder.ZipFolder, WindowsFolder.Program)];
        using var display = new VirtualDisplay(Screen.DefaultWidth, Screen.DefaultHeight);
        var environment = new Dictionary<string, string?>
        {
            ["WINEPREFIX"] = place["wine"],
            ["WINEDEBUG"] = "-all",
            // Wine can't yet map memory as the runtime asks when this is on, and the first collection fails.
            ["DOTNET_EnableWriteXorExecute"] = "0",
            ["DISPLAY"] = display.Name,
            ["WAYLAND_DISPLAY"] = null,
            ["LC_ALL"] = "C.UTF-8",
        };
        var wine = File.Exists(DebianWine) ? DebianWine : Wine;
        try
        {
            Console.Error.WriteLine("Setting Wine up...");
            // A new prefix would offer to install Wine's browser and .NET Framework, which nothing here needs. Only the
            // set-up goes without: Wine loads the game's own assemblies through the second.
            using (
                var boot = new ChildProcess(
                    wine,
                    ["wineboot", "--init"],
                    new(environment) { ["WINEDLLOVERRIDES"] = "mscoree,mshtml=" }
                )
            )
                boot.WaitForExit();
            Console.Error.WriteLine("Playing under Wine...");
            return Replay(
                road,
                display,
                shotFolder,
                data => new(wine, [program, "--data-dir", OnDriveZ(data)], environment)
            );
        }
        finally
        {
            using var stop = new ChildProcess(wine.Replace("wine64", "wineserver"), ["--kill"], environment);
            stop.WaitForExit();
        }
    }

    private static List<string> Replay(
        Rehearsal road,
        VirtualDisplay display,
        string? shotFolder,
        Func<string, ChildProcess> start
    )
    {
        using var game = new RealProgram(display, start);
        List<string> problems = [];
        try
        {
            var window = game.AwaitWindow();
            road.Replay(game, display, TestPlayer.Name, state => Shoot(display, shotFolder, state));
            game.WaitUntil(() => game.State == State.PuzzleComplete);
            Shoot(display, shotFolder, State.PuzzleComplete);
            // As a user closes it: the program then saves and ends of itself.
            display.Xdotool("key", "--window", window, "alt+F4");
            if (game.Process.WaitForExit() != 0)
                problems.Add($"It ended with the code {game.Process.WaitForExit()}.");
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            Shoot(display, shotFolder, game.State, "stuck");
            problems.Add(stuck.Message);
        }
        problems.AddRange(game.LoggedErrors);
        if (problems.Count > 0)
            problems.Add($"The log:\n{game.Log}\nWhat it printed:\n{game.Process.Errors}");
        return problems;
    }

    /// <summary>Waits a little for the screen to come up, fade-ins and all.</summary>
    private static void Shoot(VirtualDisplay display, string? folder, State state, string note = "")
    {
        if (folder is null)
            return;
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        Directory.CreateDirectory(folder);
        display.Save(Path.Combine(folder, $"{Directory.GetFiles(folder).Length:D2}-{state}{note}.png"));
    }

    /// <summary>Wine shows the whole file system as the drive Z.</summary>
    private static string OnDriveZ(string path) => "Z:" + path.Replace('/', '\\');
}
