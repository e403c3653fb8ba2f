/*
 * Compares the names that quests use with the hot spots of the quest's own floor, then looks for
 * the picture files under media. The floor plan is read from the folder being checked, not from
 * the shared Sources.
 */
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Whatever a quest has the player find is on its floor, and every hall and floor has its picture.</summary>
internal sealed class HallCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum)
    {
        var plan = FloorPlan.Load(Path.Combine(museum.Root, "story", "floorplan.json"));
        return
        [
            .. museum.Story.Quests.SelectMany(quest => NotOnFloor(quest, plan[quest.Floor])),
            .. plan.Floors.SelectMany(floor => museum.Missing($"map of {floor.Name}", $"maps/{floor.Name}.jpg")),
            .. plan
                .Floors.SelectMany(floor => floor.Halls)
                .SelectMany(hall => museum.Missing($"panorama of {hall.Id}", $"panoramas/{hall.Picture}")),
        ];
    }

    /// <summary>
    /// Stages without a custom mark give null, which OfType drops. Except also removes duplicates,
    /// so a name that several stages of a quest share is reported once.
    /// </summary>
    private static IEnumerable<string> NotOnFloor(QuestScript quest, Floor floor) =>
        quest
            .Stages.SelectMany(stage => new[] { stage.Name, stage.CustomStageMarkName })
            .OfType<string>()
            .Except(floor.Halls.SelectMany(floor.HotSpots).Select(sight => sight.Name))
            .Select(name => $"{quest.Name}: floorplan.json has no \"{name}\" on {floor.Name}.");
}
