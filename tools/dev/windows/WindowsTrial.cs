using System.IO.Compression;
using Tarvelle.Harness;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Dev;

/// <summary>
/// Unpacks the zip where nothing else of the game is, and plays it under Wine as a newcomer would, to the first
/// exhibit: the Windows player's own road, which goes straight to the tour. It is started as a double-click starts it,
/// through the shell, and must open no window but its own, the story video's decoders included.
/// </summary>
internal static class WindowsTrial
{
    private const string Wine = "wine64";

    /// <summary>Where Debian keeps it, off the PATH.</summary>
    private const string DebianWine = "/usr/lib/wine/wine64";

    /// <summary>A name in each language's own letters, as a player there types it.</summary>
    private static string NameIn(string language) => language == "ru" ? "Вера" : TestPlayer.Name;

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
        // A machine like this has no sound card: Wine's sound goes to a file instead, as into loudspeakers, in real time.
        environment["HOME"] = Directory.CreateDirectory(place["home"]).FullName;
        File.WriteAllText(
            place["home/.asoundrc"],
            $"pcm.!default {{ type file slave.pcm \"null\" file \"{place["sound.raw"]}\" format \"raw\" }}\n"
        );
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
            var trial = new Trial(display, shotFolder, NameIn(language));
            // The shell starts it as Explorer does, with no console; "/wait" keeps the shell until it ends.
            var problems = trial.Replay(
                road,
                data => new(wine, ["start", "/wait", "/unix", program, "--data-dir", OnDriveZ(data)], environment)
            );
            problems.AddRange(WindowsChecks.Heard(place["sound.raw"]));
            return problems;
        }
        finally
        {
            using var stop = new ChildProcess(wine.Replace("wine64", "wineserver"), ["--kill"], environment);
            stop.WaitForExit();
        }
    }

    /// <summary>Wine shows the whole file system as the drive Z.</summary>
    private static string OnDriveZ(string path) => "Z:" + path.Replace('/', '\\');

    private sealed class Trial(VirtualDisplay display, string? shotFolder, string name)
    {
        /// <summary>How long the story is watched before it is skipped.</summary>
        private static readonly TimeSpan StoryWatched = TimeSpan.FromSeconds(8);

        private readonly List<string> problems = [];
        private readonly HashSet<string> otherWindows = [];

        public List<string> Replay(Rehearsal road, Func<string, ChildProcess> start)
        {
            using var game = new RealProgram(display, start);
            try
            {
                var window = game.AwaitWindow();
                CheckWindows("as it starts");
                road.Replay(game, display, name, state => Arrived(game, state));
                game.WaitUntil(() => game.State == State.PuzzleComplete);
                Shoot(State.PuzzleComplete);
                // As a user closes it: the program then saves and ends of itself.
                display.Xdotool("key", "--window", window, "alt+F4");
                if (game.Process.WaitForExit() != 0)
                    problems.Add($"It ended with the code {game.Process.WaitForExit()}.");
                problems.AddRange(WindowsChecks.StoryPlayed(game.Log));
                problems.AddRange(WindowsChecks.NameKept(game.DataFolder, name));
            }
            catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
            {
                Shoot(game.State, "stuck");
                problems.Add(stuck.Message);
            }
            problems.AddRange(game.LoggedErrors);
            if (problems.Count > 0)
                problems.Add($"The log:\n{game.Log}\nWhat it printed:\n{game.Process.Output}{game.Process.Errors}");
            return problems;
        }

        private void Arrived(RealProgram game, State state)
        {
            Shoot(state);
            if (state != State.Loading)
                return;
            // The story plays while the content is loaded: watched a while, with its decoders running, then skipped.
            var decoders = false;
            var end = DateTime.UtcNow + StoryWatched;
            while (DateTime.UtcNow < end && game.State == State.Loading)
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                decoders |= WindowsChecks.FfmpegRunning();
                CheckWindows("while the story plays");
            }
            Shoot(state, "-story");
            if (!decoders)
                problems.Add("No ffmpeg ran while the story was on.");
        }

        private void CheckWindows(string when)
        {
            foreach (var other in WindowsChecks.OtherWindows(display).Where(otherWindows.Add))
                problems.Add($"A window opened beside the game's {when}: [{other}]");
        }

        /// <summary>Waits a little for the screen to come up, fade-ins and all.</summary>
        private void Shoot(State state, string note = "")
        {
            if (shotFolder is null)
                return;
            Thread.Sleep(TimeSpan.FromSeconds(2.5));
            Directory.CreateDirectory(shotFolder);
            display.Save(Path.Combine(shotFolder, $"{Directory.GetFiles(shotFolder).Length:D2}-{state}{note}.png"));
        }
    }
}
