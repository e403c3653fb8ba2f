using System.Collections;

namespace Tarvelle.Game;

// What the narrator tells once the map has opened. Each sequence is a routine of the map, and so ends when it is hidden.
public sealed partial class MapUI
{
    /// <summary>The seconds for which the inventory stays after its last line, and before a stage starts by itself.</summary>
    private const float Pause = 1;

    private void CheckOnStart()
    {
        if (Quests is not { CurrentQuest: var current })
            return;
        var wasShown = current == alreadyShowForQuest;
        alreadyShowForQuest = current;
        if (current is not null && (wasShown || !current.isNew))
            QuestStageConfig();

        if (isAfterCompleteStage)
            narration = StartRoutine(AfterCompleteStageInt());
        // Its last stage was solved as the player left it, or an error cut the celebration short.
        else if (current is { isComplete: true })
            Quests.questFSM.Fire(QuestFSM.Trigger.ToNextQuest);
        else if (current is null || wasShown)
            SetBlockPanelVisible(false);
        else if (current.isNew)
            narration = StartRoutine(OpenQuest(current));
        else
            StartRoutine(ResumeQuest(current));
    }

    private IEnumerator ResumeQuest(QuestImpl resumed)
    {
        yield return Wait.Seconds(Pause);
        // A stage solved meanwhile has its own sequence, which decides what comes next.
        if (isAfterCompleteStage)
            yield break;
        if (resumed.PrevStage is { autoStartNextStage: true })
            StartNextStage();
        SetBlockPanelVisible(false);
    }

    private IEnumerator OpenQuest(QuestImpl opened)
    {
        SetBlockPanelVisible(true);
        var opening = Tell(opened.FindMessageBlock(QuestMessageBlockNames.BeforeInventory), opened);
        yield return opening;
        yield return PresentInventory(!opening.SpokenThrough);

        if (opened.FindMessageBlock(QuestMessageBlockNames.Briefing) is { } briefing)
            AIPanel.PlayMessages(briefing, opened, AIPanelUI.StoreName.Undefined);
        SetBlockPanelVisible(false);
        QuestStageConfig();
    }

    private IEnumerator AfterCompleteStageInt()
    {
        if (Quests is not { lastSolvedStage: { } stage, CurrentQuest: { } current })
        {
            SetBlockPanelVisible(false);
            yield break;
        }
        if (!string.IsNullOrEmpty(stage.newInventory))
        {
            current.startInventory = stage.newInventory;
            Inventory.SetInventory(current.StartInventory);
        }

        yield return AwardItem(stage);
        if (stage.hasInventoryItem && Inventory is { isComplete: true, Inventory.complete: [_, ..] lines })
            yield return ShowInventory(
                Inventory.CompleteInventory,
                lines,
                isAborted => AfterInventory("AfterCompleteInventory", isAborted)
            );

        SetBlockPanelVisible(false);
        if (current.isComplete)
            Quests.questFSM.Fire(QuestFSM.Trigger.ToNextQuest);
        else if (stage.autoStartNextStage)
            StartNextStage();
    }

    /// <summary>The item stays in view for the first of the stage's closing lines.</summary>
    private IEnumerator AwardItem(QuestStage stage)
    {
        Inventory.AddItem(stage.inventoryItem);
        AIPanel.StopDialoguePlaying(true);
        SetBlockPanelVisible(true);
        var closing = Tell(stage.FindMessageBlock(QuestStageMessageBlockNames.CompleteOnMap), stage);
        try
        {
            yield return Wait.Until(() => closing.IsFirstLineDone);
        }
        finally
        {
            Inventory.IfExists()?.HideAddItem();
        }
        yield return closing;
    }

    /// <summary>Shows a new quest's inventory while its lines are told, when the quest has one.</summary>
    /// <param name="isAborted">Whether the lines before it were cut short.</param>
    private IEnumerator PresentInventory(bool isAborted)
    {
        Log.Info($"PresentInventory [{isAborted}]");
        if (Inventory.Inventory is { } inventory)
            yield return ShowInventory(Inventory.PresentInventory, inventory.present, AfterPresentInventory);
    }

    private IEnumerator AfterPresentInventory(bool isAborted) => AfterInventory("AfterPresentInventory", isAborted);

    /// <summary>The inventory stays a moment after its last line.</summary>
    private static IEnumerator AfterInventory(string step, bool isAborted)
    {
        Log.Info($"{step} [{isAborted}]");
        yield return Wait.Seconds(Pause);
    }

    /// <param name="then">Runs once the lines are done, with whether they were cut short; the inventory hides after it.</param>
    private IEnumerator ShowInventory(Action<bool> show, GameMessage[] lines, Func<bool, IEnumerator> then)
    {
        show(true);
        try
        {
            var telling = new Telling(AIPanel, AIPanel.PrepareMessages(lines, Inventory));
            yield return telling;
            yield return then(!telling.SpokenThrough);
        }
        finally
        {
            show(false);
        }
    }

    private void StartNextStage()
    {
        // No stage button was clicked, and without the toggle there would be no way back to the map.
        ShowToggle(Quests!.CurrentActiveStage);
        Quests.questFSM.Fire(QuestFSM.Trigger.ToPuzzleSearch);
    }

    private Telling Tell(MessagesBlock? block, IMessagesHostBase host) =>
        new(AIPanel, block is null ? null : AIPanel.PrepareMessages(block, host));

    /// <summary>
    /// Lines handed to the narrator. They are done when spoken or dropped; with none, at once. The log reports as aborted
    /// all that were not spoken through, so none at all counts as aborted too.
    /// </summary>
    private sealed class Telling : IPending
    {
        public Telling(AIPanelUI narrator, AIPanelUI.PreparedMessage? lines)
        {
            if (lines is not { messages: [var first, ..] and [.., var last] })
                return;
            (IsFirstLineDone, IsDone) = (false, false);
            // A line fires one callback as it ends; a second one on it would wait for the block to be dropped.
            if (first != last)
                lines.RegisterCallback(first, (_, _) => IsFirstLineDone = true);
            lines.RegisterCallback(
                last,
                (_, isAborted) => (IsFirstLineDone, IsDone, SpokenThrough) = (true, true, !isAborted)
            );
            narrator.PlayMessages(lines);
        }

        public bool IsFirstLineDone { get; private set; } = true;

        public bool IsDone { get; private set; } = true;

        /// <summary>The last line was spoken to its end: false while it waits, when it was dropped, and when there was none.</summary>
        public bool SpokenThrough { get; private set; }
    }
}
