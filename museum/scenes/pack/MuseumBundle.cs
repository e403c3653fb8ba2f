namespace Tarvelle.Museum;

/// <summary>The assets that a bundle lists, in order. What they refer to goes in with them.</summary>
/// <param name="IsShipped">It comes in the package; any other is downloaded.</param>
public sealed record MuseumBundle(string Name, bool IsShipped, params Asset[] Assets)
{
    public static string NameOf(StageScript stage) =>
        $"mainquest-{QuestOf(stage).Name}-{stage.Name}".ToLowerInvariant();

    /// <summary>A stage's bundle. Those of the first quest are shipped, so that play can start without a download.</summary>
    public static MuseumBundle OfStage(StageScript stage, Template content) =>
        new(NameOf(stage), QuestOf(stage) == Sources.Story.Quests[0], content);

    private static QuestScript QuestOf(StageScript stage) =>
        Sources.Story.Quests.First(quest => quest.Stages.Any(each => each.Name == stage.Name));
}
