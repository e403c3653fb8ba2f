/*
 * Compares, quest by quest, the items that stages give with the slots of the inventories, in both
 * directions, and checks that each inventory a stage opens exists.
 */
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Each quest's stages fill its sample cases exactly.</summary>
internal sealed class InventoryCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum) => museum.Story.Quests.SelectMany(Problems);

    private static IEnumerable<string> Problems(QuestScript quest)
    {
        // Slots of all the quest's inventories are pooled, so it does not matter which of them
        // holds an item.
        var slots = quest.Inventories.SelectMany(inventory => inventory.Items).ToArray();
        foreach (var item in slots.Except(quest.Stages.Select(stage => stage.InventoryItem)))
            yield return $"{quest.Name}: no stage gives the item \"{item}\".";

        foreach (var stage in quest.Stages)
        {
            if (!slots.Contains(stage.InventoryItem))
                yield return $"{stage.Name}: no inventory has a slot for \"{stage.InventoryItem}\".";
            // A stage that opens no new inventory has null here and passes.
            if (stage.NewInventory is { } name && quest.Inventories.All(inventory => inventory.Name != name))
                yield return $"{stage.Name}: {quest.Name} has no inventory \"{name}\".";
        }
    }
}
