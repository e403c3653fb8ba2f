namespace Tarvelle.Game;

/// <summary>Progress as the saved record keeps it: the leading complete quests, and the next one's leading complete stages.</summary>
internal static class QuestProgressRecord
{
    public static void Write(QuestBrunch branch, SavedStateAndConfig.SaveData record)
    {
        var quests = branch.GetQuests();
        var stages = Array.Find(quests, quest => !quest.isComplete)?.GetQuestStages() ?? [];
        record.completeQuests = [.. quests.TakeWhile(quest => quest.isComplete).Select(quest => quest.Name)];
        record.completeStages = [.. stages.TakeWhile(stage => stage.isComplete).Select(stage => stage.Name)];
    }

    /// <summary>Completes what the record lists, telling <paramref name="enter"/> of each quest that it comes to.</summary>
    public static void Restore(QuestBrunch branch, SavedStateAndConfig.SaveData record, Action<QuestImpl> enter)
    {
        var quests = branch.GetQuests();
        foreach (var quest in quests)
        {
            Array.ForEach(quest.GetQuestStages(), stage => stage.UnComplete());
            quest.Uncomplite();
        }

        // A finished game starts again.
        if (quests.All(quest => record.completeQuests.Contains(quest.Name)))
            return;

        foreach (var quest in quests)
        {
            enter(quest);
            if (!record.completeQuests.Contains(quest.Name))
            {
                RestoreStages(quest, record.completeStages);
                return;
            }
            quest.Complete(QuestStage.CompliteReason.ComplitedByLoader);
            branch.MoveToNextQuest(needPrepare: false);
        }
    }

    private static void RestoreStages(QuestImpl quest, List<string> completeStages)
    {
        foreach (var stage in quest.GetQuestStages().TakeWhile(stage => completeStages.Contains(stage.Name)))
        {
            stage.Complete(QuestStage.CompliteReason.ComplitedByLoader);
            if (!string.IsNullOrEmpty(stage.newInventory))
                quest.startInventory = stage.newInventory;
        }
    }
}
