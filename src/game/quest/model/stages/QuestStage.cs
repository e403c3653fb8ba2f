namespace Tarvelle.Game;

/// <summary>One exhibit to find, perhaps with a puzzle. It completes once, with a reason.</summary>
public sealed partial class QuestStage : Behaviour, IMessagesHost
{
    public MessagesBlock[] messages = [];

    /// <summary>Once this stage is solved, the map starts the next one by itself.</summary>
    public bool autoStartNextStage;

    /// <summary>The inventory that the quest changes to once this stage is solved.</summary>
    public string? newInventory;

    /// <summary>Localisation keys that the reward screen shows.</summary>
    public string[] rewardTitles = [];
    public string? inventoryItem;
    public int samplesCount;

    /// <summary>There is nothing to search for: the stage opens at once.</summary>
    public bool withoutAR;

    /// <summary>The puzzle shows only on the tracked marker, instead of filling the view.</summary>
    public bool puzzleOnlyInAR;

    /// <summary>Even so, it fills the view when the stage was found without the camera.</summary>
    public bool puzzleWithoutARinSkip;

    /// <summary>A mark that a remote player must find in the tour before the exhibit.</summary>
    public string? customStageMarkName;
    public bool disallowSkipActivationInPuzzleSearchByTimer;
    public bool blurOnStart;

    public event Action<QuestStage>? solved;

    public enum CompliteReason
    {
        Unknown,
        SkippedByUser,
        ComplitedByAr,
        ComplitedBy360Tour,
        ComplitedByLoader,
        ComplitedByPyuzzle,
    }

    public bool isComplete { get; private set; }

    /// <summary>Why the stage last completed.</summary>
    public CompliteReason Reason { get; private set; }

    /// <summary>This is the current stage of the active quest.</summary>
    public bool IsActive { get; private set; }

    public LevelComplitionTracker levelComplitionTracker { get; } = new();

    public bool hasInventoryItem => !string.IsNullOrEmpty(inventoryItem);

    public IEnumerable<MessagesBlock> Messages => messages;

    public string MessagesPath => SceneObject.GetPathInScene();

    public MessagesBlock? FindMessageBlock(string name) => MessagesBlock.FindMessageBlock(this, name);

    public bool IsHavePrePuzzle() =>
        QuestManager.instance.Exists()
        && AppConfig.WorkMode == TQWorkModeEnum.Remotely
        && !string.IsNullOrEmpty(customStageMarkName);

    public void Activate(bool val)
    {
        IsActive = val;
        if (val)
            levelComplitionTracker.LevelBegin(Name);
        RefreshActive();
    }

    public void Complete() => Complete(CompliteReason.Unknown);

    public void Complete(CompliteReason reason)
    {
        if (isComplete)
            return;
        isComplete = true;
        Reason = reason;
        solved?.Invoke(this);
        if (reason is not (CompliteReason.Unknown or CompliteReason.ComplitedByLoader))
            levelComplitionTracker.CompliteLevel(reason == CompliteReason.SkippedByUser, false);
    }

    public void UnComplete() => isComplete = false;

    public void OnCompleteEvent() => Complete(CompliteReason.ComplitedByPyuzzle);

    public void OnCompleteEventExtended(QuestStageEvents events, CustomImageTrackableEventType type) =>
        Complete(
            type switch
            {
                CustomImageTrackableEventType.FoundByArCamera => CompliteReason.ComplitedByAr,
                CustomImageTrackableEventType.SkippedByUser => CompliteReason.SkippedByUser,
                CustomImageTrackableEventType.FoundBy360Pano => CompliteReason.ComplitedBy360Tour,
                CustomImageTrackableEventType.PuzzleSolved => CompliteReason.ComplitedByPyuzzle,
                _ => CompliteReason.Unknown,
            }
        );

    public void OnTargetFound() => QuestManager.instance.questFSM.Fire(QuestFSM.Trigger.TargetFound);

    public void OnTargetLost() => QuestManager.instance.questFSM.Fire(QuestFSM.Trigger.TargetLost);
}
