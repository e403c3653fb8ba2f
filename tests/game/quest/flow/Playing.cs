namespace Tarvelle.Game.Tests;

/// <summary>Plans, machines and short stretches of play that the flow's tests share.</summary>
internal static class Playing
{
    public static PlayPlan AtMuseum => new() { Mode = TQWorkModeEnum.InMuseum, Skips = true };

    public static PlayPlan AtHome => new() { Mode = TQWorkModeEnum.Remotely, Skips = true };

    public static QuestFSM Flow => QuestManager.instance.questFSM;

    /// <summary>A machine that gets the museum's content from this server.</summary>
    public static TestOptions Client(this FileServer server, PlatformKind platform = PlatformKind.Desktop) =>
        PackedMuseum.Options with
        {
            Platform = platform,
            Settings = PackedMuseum.Options.Settings.With(BuildSettings.ContentServer, server.Address),
        };

    /// <summary>The content files asked of the server since it last forgot.</summary>
    public static string[] Fetched(this FileServer server) =>
        [.. server.Requests.Select(path => path.Split('/')[^1]).Where(name => name != ContentTools.FileName)];

    /// <summary>Plays on until the control is in reach, and leaves it untouched.</summary>
    public static void PlayTo(this TestGame game, string control) =>
        game.Player.PlayUntil(() => Hands.CanClick(control), $"[{control}] to be in reach");

    /// <summary>Waits for the control, touching nothing.</summary>
    public static void Await(this TestGame game, string control) =>
        game.Run.RunUntil(() => Hands.CanClick(control), what: $"[{control}] to be in reach");

    public static void ClickThrough(this TestGame game, params string[] controls) =>
        Array.ForEach(controls, game.Hands.Click);

    /// <summary>Lists the states that the flow enters from now on.</summary>
    public static List<QuestFSM.State> WatchStates()
    {
        List<QuestFSM.State> entered = [];
        Flow.OnStateChanged += (_, state) => entered.Add(state);
        return entered;
    }
}
