namespace Tarvelle.Game;

/// <summary>The two services that every event goes to.</summary>
internal static class Analytics
{
    /// <summary>Takes the parameters as they are.</summary>
    public static IAnalyticsSink BuiltIn => field ??= new JsonLinesSink("engine");

    /// <summary>Takes only whole numbers, doubles and texts; see <see cref="LevelComplitionTracker.ConvertArgs"/>.</summary>
    public static IAnalyticsSink Statwick
    {
        get => field ??= new JsonLinesSink("statwick");
        set;
    }

    /// <summary>Adds the work mode, which is known only once there is a quest manager.</summary>
    public static OrderedDictionary<string, object?> WithMode(this OrderedDictionary<string, object?> parameters)
    {
        if (QuestManager.instance.Exists())
            parameters["mode"] = AppConfig.WorkMode == TQWorkModeEnum.InMuseum ? "InMuseum" : "Remote";
        return parameters;
    }
}
