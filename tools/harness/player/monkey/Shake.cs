using Tarvelle.Museum;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Harness;

/// <summary>
/// One trial of the game: the test player plays up to a state of the flow, the monkey takes over, and the test player
/// must be able to go on from where it stopped. The seed decides everything.
/// </summary>
public sealed class Shake
{
    /// <summary>Enough to leave the stage in hand behind, and to do one whole.</summary>
    private const int StagesAfterwards = 2;

    private static readonly PlatformKind[] Platforms =
    [
        PlatformKind.Desktop,
        PlatformKind.WindowsPlayer,
        PlatformKind.Android,
        PlatformKind.IPhone,
    ];

    /// <summary>Each with a stage from which play leads through it; any stage does where there is none.</summary>
    private static readonly (State State, string? Stage)[] Starts =
    [
        (State.Idle, null),
        (State.SelectLanguage, "Node1"),
        (State.Login, "Node1"),
        (State.ChooseLocation, null),
        (State.Choose360Quality, "Node1"),
        (State.Update, "Node1"),
        (State.DataUpdateCommon, "Node7"),
        (State.Loading, null),
        (State.TarvelleWelcome, null),
        (State.Map, null),
        (State.MapToAR, null),
        (State.PuzzleSearch, null),
        (State.PuzzleFound, null),
        (State.PuzzleFoundWithoutAR, StageThat(stage => stage.WithoutAR)),
        (State.MapToAR, StageThat(stage => stage.CustomStageMarkName is not null)),
        (State.PuzzleSearch, StageThat(stage => stage.SecondStep is not null)),
        (State.PuzzleSearch, StageThat(stage => stage.AutoStartNextStage)),
        (State.PuzzleFound, StageThat(stage => stage.IsScanned)),
        (State.PuzzleFound, StageThat(stage => stage.PuzzleOnlyInAR)),
        (State.PuzzleComplete, null),
        (State.DataUpdate, "Node5"),
        (State.PuzzleComplete, "Node26"),
        (State.FinalRewardFound, "Node27"),
        (State.Laboratory, "Node27"),
    ];

    private readonly Random random;
    private readonly PlatformKind platform;
    private readonly PlayPlan plan;
    private readonly State start;
    private readonly string stage;
    private readonly bool isTester;

    public Shake(int seed)
    {
        random = new Random(seed);
        (start, var fixedStage) = Starts[seed % Starts.Length];
        stage = fixedStage ?? random.Pick([.. Sources.Story.Stages]).Name;
        platform = random.Pick(Platforms);
        plan = new PlayPlan
        {
            Mode = random.Pick([TQWorkModeEnum.InMuseum, TQWorkModeEnum.Remotely]),
            Language = random.Pick(["en", "ru"]),
        };
        isTester = random.Next(4) == 0;
    }

    /// <summary>The states that the flow went through under the monkey's hands.</summary>
    public SortedSet<State> Visited { get; } = [];

    /// <summary>Returns what went wrong: the exceptions logged, and where the test player got stuck.</summary>
    public List<string> Run(int acts, bool toTheEnd = false)
    {
        using var server = new FileServer(PackedMuseum.ContentFolder);
        using var game = Launch(server);
        game.Camera.IsCapped = true;
        List<string> problems = [];
        try
        {
            // Only a player who could not download at the start is asked to in mid-play.
            if (
                start == State.DataUpdate
                && plan.Mode == TQWorkModeEnum.InMuseum
                && platform != PlatformKind.WindowsPlayer
            )
                server.Stop();
            PlayOn(game, () => game.State == start);
            LetLoose(game, server, acts);
            if (toTheEnd)
                game.Player.PlayToTheEnd();
            else
                PlayOn(game, () => false);
        }
        catch (Exception stuck) when (stuck is TimeoutException or InvalidOperationException)
        {
            problems.Add($"In {game.State} at {game.CurrentStage}: {stuck.Message}");
        }

        game.Run.Quit();
        problems.AddRange(
            game.Run.Log.Where(entry => entry.Level == LogLevel.Exception).Select(entry => $"{entry}").Distinct()
        );
        return problems;
    }

    public override string ToString() => $"{start} at {stage}, {platform}, {plan.Mode}{(isTester ? ", tester" : "")}";

    private static string StageThat(Func<StageScript, bool> test) => Sources.Story.Stages.First(test).Name;

    /// <summary>Gives up on the goal after a few stages: not every state lies on every platform's way.</summary>
    private static void PlayOn(TestGame game, Func<bool> goal)
    {
        var enough = game.Player.Completed.Count + StagesAfterwards;
        game.Player.PlayUntil(
            () => goal() || game.Player.Completed.Count >= enough || Hands.CanClick("PlayAgain"),
            "the game to go on"
        );
    }

    private TestGame Launch(FileServer server)
    {
        var settings = PackedMuseum.Options.Settings.With(BuildSettings.ContentServer, server.Address);
        var options = PackedMuseum.Options with
        {
            Platform = platform,
            Settings = isTester ? settings.With("testerLoginPrefix", TestPlayer.Name) : settings,
        };
        return stage == "Node1" ? new TestGame(plan, options) : TestGame.Returning(plan, stage, options);
    }

    private void LetLoose(TestGame game, FileServer server, int acts)
    {
        var flow = QuestManager.instance.questFSM;
        var monkey = new Monkey(game.Run, random) { Seldom = "MenuConfirm" };
        monkey.Learn(2, () => game.Camera.Show(game.CurrentStage ?? stage));
        monkey.Learn(3, game.Camera.TakeAway);
        monkey.Learn(1, server.Stop);
        monkey.Learn(2, server.Start);
        // Left alone, the monkey would seldom get far.
        monkey.Learn(
            5,
            () =>
            {
                monkey.CalmDown();
                game.Player.Act();
            }
        );

        Visited.Add(game.State);
        flow.OnStateChanged += Note;
        monkey.Play(acts);
        flow.OnStateChanged -= Note;
        game.Camera.TakeAway();
        server.Start();

        void Note(State _, State entered) => Visited.Add(entered);
    }
}
