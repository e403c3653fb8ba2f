/*
 * Runs the search for a stage's own mark, between the map and the puzzle search. MapToARComplete
 * begins it when the stage has a pre-puzzle. Finding the mark only reports the search time and
 * drops the message modifier; losing it ends the search, brings back the AR rig and fires
 * ToPuzzleSearch. An emulated glimpse takes the same path through the image tracker.
 */
using System.Collections;

namespace Tarvelle.Game;

// Remotely, a stage may first ask for a mark of its own in the tour. The flow waits for it in MapToAR.
public sealed partial class QuestFSM
{
    private const string PrePuzzleModifier = MessageBlockModifierNames.QuestStage.PrePuzzle;

    private readonly LevelComplitionTracker prePuzzle360LevelComplitionTracker = new();

    /// <summary>Acts as if the player had glimpsed the mark.</summary>
    public void EmulateVirtualMarkFoundAndLost(string markName, QuestStage.CompliteReason reason)
    {
        Narrator.StopDialoguePlaying(true);
        Narrator.ClearStartAndLastMessages();
        StartRoutine(Glimpse(markName, reason));
    }

    /// <summary>
    /// Found and lost are kept a frame and a further 0.1 seconds apart, and in this order, since it
    /// is the loss that moves the flow on.
    /// </summary>
    private IEnumerator Glimpse(string markName, QuestStage.CompliteReason reason)
    {
        imageTracker.VirtualMarkFound(markName, reason);
        yield return null;
        yield return Wait.Seconds(0.1f);
        imageTracker.VirtualMarkLost(markName);
    }

    private void BeginCustomMarkSearch(QuestStage stage)
    {
        MessagesBlock.AddModifier(PrePuzzleModifier);
        StoreHints(stage);
        NodeImageTracker.SetCustomTrackMark(stage.customStageMarkName!);
        prePuzzle360LevelComplitionTracker.LevelBegin(stage.Name + "_PrePuzzle");
        Screens.crossTargetImage.SetActive(true);
        UseTourRig();
    }

    /// <summary>
    /// HideCameraScreens calls this too, on entering the map or the data update, so it may run when
    /// no search has begun.
    /// </summary>
    private void EndCustomMarkSearch()
    {
        MessagesBlock.RemoveModifier(PrePuzzleModifier);
        NodeImageTracker.SetCustomTrackMark("");
        Screens.crossTargetImage.SetActive(false);
    }

    private void OnVirtualMarkFound(NodeImageTracker tracker, string markName, QuestStage.CompliteReason reason)
    {
        if (markName != Stage?.customStageMarkName)
            return;
        // CompliteLevel reports even a level that never began, so without this check a second
        // sighting would send another report, with time 0.
        if (prePuzzle360LevelComplitionTracker.IsLevelStarted)
            prePuzzle360LevelComplitionTracker.CompliteLevel(reason == QuestStage.CompliteReason.SkippedByUser, false);
        MessagesBlock.RemoveModifier(PrePuzzleModifier);
    }

    private void OnVirtualMarkLost(NodeImageTracker tracker, string markName)
    {
        if (
            !NodeImageTracker.customVirtualMarks.Contains(markName)
            || Stage is not { } stage
            || !stage.IsHavePrePuzzle()
        )
            return;
        EndCustomMarkSearch();
        QuestSkipHackImpl.Lock();
        try
        {
            UseArRig();
            TellOfCustomMark(stage);
            Screens.ShowArToggleIfNotLocked();
            Fire(Trigger.ToPuzzleSearch);
        }
        finally
        {
            QuestSkipHackImpl.Unlock();
        }
    }

    private void TellOfCustomMark(QuestStage stage)
    {
        // With no block, or an empty one, the narrator's current dialogue and stored hints stay as
        // they are.
        if (stage.FindMessageBlock(QuestStageMessageBlockNames.PrePuzzleMarkFound) is not { messages.Count: > 0 } block)
            return;
        var lines = Narrator.PrepareMessages(block, stage);
        Narrator.StopDialoguePlaying(true);
        Narrator.ClearStartAndLastMessages();
        Narrator.PlayStartMessages(lines);
        StoreHints(stage);
        if (
            stage.FindMessageBlock(QuestStageMessageBlockNames.Start) is { } start
            && !start.GetArgs().Contains(MessageBlockNameModifiers.NoStore)
        )
            Narrator.StoreMessages(start, AIPanelUI.StoreName.Start, stage);
    }
}
