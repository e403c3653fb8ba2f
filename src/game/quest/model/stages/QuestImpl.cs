/*
 * Tracks progress through the stages with an iterator built on first use, and forwards the current
 * stage's solved event to the quest's own listeners. Moving on switches the old stage off and the
 * next one on; moving past the end completes the quest. The subscription belongs to whichever
 * stage is current, so it must be dropped before the position moves and taken up again after.
 * Loading is a separate matter: callers ask for it, and the quest remembers the stages it prepared
 * in order to unload them later.
 */
namespace Tarvelle.Game;

/// <summary>One quest: the stages below this object, in order, and which of them is current.</summary>
public sealed class QuestImpl : Behaviour, IMessagesHost
{
    public MessagesBlock[] messages = [];
    public GameInventory[] inventorys = [];

    /// <summary>The name of the inventory in use; a solved stage may replace it.</summary>
    public string? startInventory;

    /// <summary>Which of the map screen's maps shows this quest.</summary>
    public int mapIdx;

    private readonly List<QuestStage> preparedStages = [];
    private List<QuestStage>? questStages;
    private ListIterator<QuestStage>? stagesIterator;

    public event Action<QuestStage>? currentStageSolved;

    public event Action<QuestImpl>? questComplete;

    public bool isComplete { get; private set; }

    public bool IsActive { get; private set; }

    public QuestStage? CurrentStage => Iterator.Current;

    public QuestStage? PrevStage => Iterator.Prev;

    public QuestStage? NextStage => Iterator.Next;

    public bool isNew => !Stages.Exists(static stage => stage.isComplete);

    public int SamplesTotal => Stages.Sum(static stage => stage.samplesCount);

    public int SamplesCollected => Stages.Sum(static stage => stage.isComplete ? stage.samplesCount : 0);

    public GameInventory? StartInventory => Array.Find(inventorys, inventory => inventory.name == startInventory);

    public IEnumerable<MessagesBlock> Messages => messages;

    public string MessagesPath => SceneObject.GetPathInScene();

    private List<QuestStage> Stages => questStages ??= GetAllBelow<QuestStage>();

    private ListIterator<QuestStage> Iterator => stagesIterator ??= MakeIterator();

    public QuestStage[] GetQuestStages() => [.. Stages];

    public QuestStage? GetStage(string name) => Stages.Find(stage => stage.Name == name);

    public bool IsCompleteStage(string name) => GetStage(name) is { isComplete: true };

    public bool IsItemCollected(string item) => Stages.Exists(stage => stage.isComplete && stage.inventoryItem == item);

    public MessagesBlock? FindMessageBlock(string name) => MessagesBlock.FindMessageBlock(this, name);

    /// <summary>
    /// Only starts listening to the current stage; loading its content is left to PrepareCurrent.
    /// </summary>
    public void Prepare() => SubscribeToStage();

    public void Activate(bool val)
    {
        IsActive = val;
        CurrentStage?.Activate(val);
    }

    /// <summary>Past the last stage the quest completes, and that stage stays current but inactive.</summary>
    public void MoveToNextStage()
    {
        UnsubscribeFromStage();
        CurrentStage?.Activate(false);
        // On the last of three stages the index goes from 2 to 3 and back to 2, and the iterator's
        // callback completes the quest before false comes back.
        if (!Iterator.MoveNext())
            return;
        CurrentStage!.Activate(true);
        SubscribeToStage();
    }

    public void Complete() => Complete(QuestStage.CompliteReason.Unknown);

    public void Complete(QuestStage.CompliteReason reason)
    {
        if (isComplete)
            return;
        // Set first, so that a call arriving while the stages complete returns at once.
        isComplete = true;
        UnsubscribeFromStage();
        Stages.ForEach(stage => stage.Complete(reason));
        questComplete?.Invoke(this);
    }

    /// <summary>
    /// Clears the quest's own flag and leaves the stages as they are, so the collected samples stay
    /// and Complete can run again.
    /// </summary>
    public void Uncomplite() => isComplete = false;

    public void SubscribeToStage() => CurrentStage?.solved += OnStageSolved;

    public void UnsubscribeFromStage() => CurrentStage?.solved -= OnStageSolved;

    /// <summary>Keeps the content of exactly the previous, current and next stage. False if some is not loaded.</summary>
    public bool PrepareCurrent() =>
        KeepPrepared([.. new[] { PrevStage, CurrentStage, NextStage }.OfType<QuestStage>()]);

    /// <summary>
    /// An empty window drops the neighbouring stages as well as the current one.
    /// </summary>
    public void UnloadCurrent() => KeepPrepared([]);

    public void UnprepareAllStages() => UnloadCurrent();

    /// <summary>
    /// With stages 0, 1 and 2 prepared and a window of 1, 2 and 3, stage 0 is unloaded and then all
    /// three in the window are asked to prepare, 1 and 2 once more. A stage that fails is logged
    /// and not remembered, so it is tried again by the next call whose window holds it.
    /// </summary>
    private bool KeepPrepared(List<QuestStage> window)
    {
        foreach (var stage in preparedStages.Except(window))
            stage.Unload();
        preparedStages.Clear();
        preparedStages.AddRange(window.FindAll(stage => stage.Prepare()));
        foreach (var stage in window.Except(preparedStages))
            Log.Info($"Failed to prepare [{stage.Name}]");
        return preparedStages.Count == window.Count;
    }

    private ListIterator<QuestStage> MakeIterator() =>
        new(Stages)
        {
            error = (_, message) => Log.Error("Quest stages iterator error: " + message),
            complete = _ => Complete(),
        };

    private void OnStageSolved(QuestStage stage) => currentStageSolved?.Invoke(stage);
}
