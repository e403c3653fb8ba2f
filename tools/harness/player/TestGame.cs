namespace Tarvelle.Harness;

/// <summary>The real game with the real museum, on a stepped clock, and a player to play it.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>Coarse, so that a whole game plays in seconds.</summary>
    private const double FrameTime = 1.0 / 20;

    private readonly PlayPlan plan;

    /// <summary>Launches the game, on an empty data folder unless the options name one.</summary>
    public TestGame(PlayPlan? plan = null, TestOptions? options = null)
        : this(plan, new ScriptedCamera(), camera => new TestRun(WithCamera(options ?? PackedMuseum.Options, camera)))
    { }

    private TestGame(PlayPlan? plan, ScriptedCamera camera, Func<ScriptedCamera, TestRun> start)
    {
        this.plan = plan ?? new PlayPlan();
        Camera = camera;
        Camera.IsCapped = this.plan is { Skips: true, ShotFolder: null };
        Run = start(camera);
        Run.FrameTime = FrameTime;
        Drawing.Paused = true;
        Hands = new Hands(Run);
        Player = new TestPlayer(this, this.plan);
        SceneLoader.LoadNow(Desktop.PlayerOptions.DefaultScene);
    }

    public TestRun Run { get; }

    public ScriptedCamera Camera { get; }

    public Hands Hands { get; }

    public TestPlayer Player { get; }

    public QuestFSM.State State => QuestManager.instance.questFSM.CurrentState;

    public QuestStage? Stage => QuestManager.instance.CurrentActiveStage;

    public string? CurrentStage => Stage?.Name;

    /// <summary>Launches the game for a player who has done all before that stage, and has downloaded nothing.</summary>
    public static TestGame Returning(PlayPlan plan, string stage = "Node1", TestOptions? options = null) =>
        new(
            plan,
            new ScriptedCamera(),
            camera =>
            {
                var run = new TestRun(WithCamera(options ?? PackedMuseum.Options, camera));
                Json.SaveToFile(RecordBefore(stage, plan), SavedStateAndConfig.SaveDataFileName);
                return run;
            }
        );

    /// <summary>A returning player who has done all before that stage, on the map with its button in reach.</summary>
    public static TestGame OnMap(PlayPlan plan, string stage = "Node1", TestOptions? options = null)
    {
        var game = Returning(plan, stage, options);
        game.Player.PlayUntil(() => game.State == QuestFSM.State.Map && Hands.CanClick(stage));
        return game;
    }

    public static TestGame OnMap(TQWorkModeEnum mode, string stage = "Node1") =>
        OnMap(new PlayPlan { Mode = mode }, stage);

    /// <summary>Waits, touching nothing.</summary>
    public void RunUntil(QuestFSM.State state) => Run.RunUntil(() => State == state, what: $"the state {state}");

    /// <summary>Quits, and launches again over the same data folder.</summary>
    public TestGame Restart(PlayPlan? newPlan = null) => new(newPlan ?? plan, Camera, _ => Run.Restart());

    public void Dispose()
    {
        Run.Dispose();
        Camera.Dispose();
    }

    private static TestOptions WithCamera(TestOptions options, ScriptedCamera camera) =>
        options with
        {
            Adjust = setup => options.Adjust(camera.Plug(setup)),
        };

    private static SavedStateAndConfig.SaveData RecordBefore(string stage, PlayPlan plan)
    {
        var quests = Museum.Sources.Story.Quests;
        var quest = quests.First(quest => quest.Stages.Any(each => each.Name == stage));
        return new()
        {
            login = TestPlayer.Name,
            language = plan.Language,
            audioLanguage = plan.Language,
            quality360 = plan.Quality,
            completeQuests = [.. quests.TakeWhile(each => each != quest).Select(each => each.Name)],
            completeStages = [.. quest.Stages.Select(each => each.Name).TakeWhile(name => name != stage)],
        };
    }
}
