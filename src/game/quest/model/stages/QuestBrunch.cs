/*
 * Collects its quests on first use, activates the first, and then moves a current position along
 * the list. Leaving a quest unloads the content of its stages; entering one loads content only if
 * the caller asks for it. The list is reached through the iterator property, so whichever member
 * needs it first sets off the collecting.
 */
namespace Tarvelle.Game;

/// <summary>The quests below this object, in order, and which of them is current.</summary>
public sealed class QuestBrunch : Behaviour
{
    private List<QuestImpl>? quests;
    private ListIterator<QuestImpl>? questIterator;

    /// <summary>The branch was moved past its last quest.</summary>
    public event Action<QuestBrunch>? OnCurrentChanged;

    public QuestImpl? CurrentQuest => Iterator.Current;

    public QuestImpl? PrevQuest => Iterator.Prev;

    public QuestImpl? NextQuest => Iterator.Next;

    /// <summary>
    /// A branch without quests counts as complete, and as new too, because a test over no elements
    /// holds.
    /// </summary>
    public bool isComplete => Quests.TrueForAll(static quest => quest.isComplete);

    public bool isNew => Quests.TrueForAll(static quest => quest.isNew);

    public int SamplesTotal => Quests.Sum(static quest => quest.SamplesTotal);

    public int SamplesCollected => Quests.Sum(static quest => quest.SamplesCollected);

    private List<QuestImpl> Quests
    {
        get
        {
            _ = Iterator;
            return quests!;
        }
    }

    private ListIterator<QuestImpl> Iterator => questIterator ?? CollectQuests();

    public QuestImpl[] GetQuests() => [.. Quests];

    public void Prepare() => Quests.ForEach(quest => quest.Prepare());

    public bool PrepareCurrent() => CurrentQuest?.PrepareCurrent() ?? false;

    public void MoveToFirstQuest(bool needPrepare)
    {
        CurrentQuest?.UnloadCurrent();
        Iterator.MoveFirst();
        EnterCurrent(needPrepare);
    }

    /// <summary>
    /// Past the last quest the position stays, so the quest just deactivated and unloaded is
    /// activated again, after OnCurrentChanged was raised.
    /// </summary>
    public void MoveToNextQuest(bool needPrepare)
    {
        CurrentQuest?.Activate(false);
        CurrentQuest?.UnloadCurrent();
        Iterator.MoveNext();
        EnterCurrent(needPrepare);
    }

    private void EnterCurrent(bool needPrepare)
    {
        if (needPrepare)
            PrepareCurrent();
        CurrentQuest?.Activate(true);
    }

    private ListIterator<QuestImpl> CollectQuests()
    {
        quests = GetAllBelow<QuestImpl>();
        questIterator = new(quests)
        {
            error = (_, message) => Log.Error("QuestBrunch quest iterator error: " + message),
            complete = _ => OnCurrentChanged?.Invoke(this),
        };
        // Comes after the iterator is stored, so that code run by this activation finds it and
        // does not collect again.
        questIterator.First?.Activate(true);
        return questIterator;
    }
}
