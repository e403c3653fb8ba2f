/*
 * Turns the command line into a plan and machine options, runs a TestGame with them and lets its
 * player go to the end or to a chosen goal. Getting stuck, a log that can't be written and errors
 * logged by the run are gathered in one list, and the exit code is 1 if that list holds anything.
 * The goal is checked while the command line is parsed, before a game is started.
 */
using System.CommandLine;
using Tarvelle.Desktop;
using Tarvelle.Harness;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary><c>./dev play</c>: the test player plays the game, and fails if it gets stuck or an error is logged.</summary>
internal sealed class PlayCommand : Command
{
    /// <summary>
    /// Set in the constructor, since it needs this command to be built; Play later reads the parsed
    /// options through it.
    /// </summary>
    private readonly PlayerArguments machine;
    private readonly Option<string> mode = Choice("--mode", "How the exhibits are found.", "remote", "museum");
    private readonly Option<string> language = Choice("--language", "Of text and voice.", "en", "ru");
    private readonly Option<bool> skip = new("--skip") { Description = "Skip every stage." };
    private readonly Option<string?> until = new("--until")
    {
        HelpName = "NAME",
        Description = "Stop at that state of the flow, or after that stage.",
    };
    private readonly Option<string?> shots = new("--shots")
    {
        HelpName = "DIR",
        Description = "Save a picture of every screen and stage there.",
    };

    public PlayCommand()
        : base("play", "Plays the real game with pointer and keys alone.")
    {
        machine = new PlayerArguments(this);
        foreach (var option in new Option[] { mode, language, skip, until, shots })
            Add(option);
        // Play relies on this check: PlayTo treats a goal that is no state as a stage without
        // looking again.
        until.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string>() is { } name && StateNamed(name) is null && !IsStage(name))
                result.AddError($"'{name}' is neither a state of the flow nor a stage.");
        });
        SetAction(Play);
    }

    /// <summary>
    /// The first value is the default, so the order of the arguments matters: "remote" and "en"
    /// apply when the options are left out.
    /// </summary>
    private static Option<string> Choice(string name, string description, params string[] values) =>
        new Option<string>(name)
        {
            Description = description,
            DefaultValueFactory = _ => values[0],
        }.AcceptOnlyFromAmong(values);

    /// <summary>
    /// The name is looked up first because Enum.Parse throws on an unknown name and would accept a
    /// number such as "3" as a state. The match is case-sensitive.
    /// </summary>
    private static QuestFSM.State? StateNamed(string name) =>
        Enum.GetNames<QuestFSM.State>().Contains(name) ? Enum.Parse<QuestFSM.State>(name) : null;

    private static bool IsStage(string name) => Sources.Story.Stages.Any(stage => stage.Name == name);

    /// <summary>
    /// Starts from the packed museum's options and replaces what the command line governs. Size and
    /// package folder fall back to defaults when not given, while the data folder may stay null.
    /// </summary>
    private static TestOptions Machine(PlayerOptions options, bool draws) =>
        PackedMuseum.Options with
        {
            Platform = options.Platform,
            Width = options.Size?.Width ?? Screen.DefaultWidth,
            Height = options.Size?.Height ?? Screen.DefaultHeight,
            Draws = draws,
            DataFolder = options.DataFolder,
            PackageFolder = options.PackageFolder ?? PackedMuseum.PackageFolder,
            Settings = options.LoadSettings(),
            // A camera that was asked for takes the place of the scripted one.
            Adjust = setup =>
                options.Camera is null ? setup : setup with { Camera = new Tracking.CameraDevice(options.Camera) },
        };

    private int Play(ParseResult parsed)
    {
        var options = machine.Read(parsed);
        // Another scene is refused before the plan is built, so no picture folder is created and
        // no game started.
        if (options.Scene != PlayerOptions.DefaultScene)
        {
            Console.Error.WriteLine($"The test player knows only the scene \"{PlayerOptions.DefaultScene}\".");
            return 1;
        }

        var plan = new PlayPlan
        {
            Mode = parsed.GetValue(mode) == "museum" ? TQWorkModeEnum.InMuseum : TQWorkModeEnum.Remotely,
            Language = parsed.GetValue(language)!,
            Quality = Quality360.Hight,
            Skips = parsed.GetValue(skip),
            ShotFolder = parsed.GetValue(shots) is { } folder ? Directory.CreateDirectory(folder).FullName : null,
        };
        // Drawing is turned on only when pictures are to be saved.
        using var game = new TestGame(plan, Machine(options, draws: plan.ShotFolder is not null));
        game.Player.StageCompleted += (stage, reason) => Console.WriteLine($"stage {stage} {reason}");
        List<string> problems = [];
        try
        {
            PlayTo(game.Player, parsed.GetValue(until));
        }
        catch (TimeoutException stuck)
        {
            // Being stuck is recorded rather than thrown on, so the log is still written and the
            // logged errors are still reported.
            problems.Add(stuck.Message);
        }

        // The run is ended before its log and errors are read, so that what it logs while quitting
        // is included.
        game.Run.Quit();
        // The log is saved only if a data folder was named. A failure to write it counts as a
        // problem of the run, even if the play itself went well.
        if (options.DataFolder is not null && WriteLog(game.Run) is { } failure)
            problems.Add(failure);
        problems.AddRange(game.Run.Errors);
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }

    /// <returns>Why it could not be written; null on success.</returns>
    private static string? WriteLog(TestRun run)
    {
        try
        {
            File.WriteAllLines(Path.Combine(run.DataFolder, PlayerLog.FileName), run.Log.Select(entry => $"{entry}"));
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"Can't write the log. {exception.Message}";
        }
    }

    /// <summary>
    /// A state is tried before a stage, so a name that is both stops at the state.
    /// </summary>
    private static void PlayTo(TestPlayer player, string? goal)
    {
        if (goal is null)
            player.PlayToTheEnd();
        else if (StateNamed(goal) is { } state)
            player.PlayUntil(state);
        else
            player.PlayThrough(goal);
    }
}
