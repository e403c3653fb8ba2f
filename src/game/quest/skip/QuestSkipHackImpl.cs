using System.Collections;

namespace Tarvelle.Game;

/// <summary>Skips the stage in hand after a word from the narrator, and keeps the lock that screens watch meanwhile.</summary>
public sealed class QuestSkipHackImpl : Behaviour, IMessagesHostBase
{
    private const double LongestLine = 60;

    private static readonly List<QuestSkipHackImpl> instances = [];
    private static int pendingLocksCount;

    /// <summary>At least one.</summary>
    public GameMessage[] RandomMessagesOnSkip = [];

    private CurrentNode? CurNode;
    private string waitMessageId = "";
    private bool isGotSkipEvent;

    /// <summary>The lock was taken or released.</summary>
    public static event Action? OnSkipProgress;

    public static QuestSkipHackImpl? Instance => instances.FirstOrDefault();

    public static bool IsLocked => pendingLocksCount > 0;

    public string MessagesPath => SceneObject.GetPathInScene();

    private static QuestManager Quests => QuestManager.instance;

    public static void Lock() => ChangeLocks(+1);

    public static void Unlock() => ChangeLocks(-1);

    /// <summary>Skips the current stage without a word, and goes on to the next quest if that ended this one.</summary>
    public static IEnumerator MoveToNextQuest()
    {
        if (Quests.IfExists() is not { CurrentQuest: { CurrentStage: { } stage } quest, MainUI.mapUI: var map })
            yield break;
        map.SetActive(false);
        stage.Complete(QuestStage.CompliteReason.SkippedByUser);
        if (stage.autoStartNextStage)
            quest.CurrentStage?.Complete(QuestStage.CompliteReason.SkippedByUser);
        yield return Quests.CheckForDownload();
        if (quest.isComplete)
            Quests.MoveToNextQuest();
        yield return null;
        yield return null;
        map.SetActive(true);
    }

    public void SkipAction()
    {
        if (!IsLocked)
            StartRoutine(SkipActionImpl());
    }

    public CamTransition? GetCamTransition() => CurNode?.Transition ?? CamTransition.ActiveInstance;

    protected override void OnEnabled()
    {
        instances.Add(this);
        AIPanelUI.CurMsgPlayingAfter += OnLineEnded;
        AIPanelUI.OnMessagesClear += OnNarrationDropped;
    }

    protected override void OnDisabled()
    {
        instances.Remove(this);
        AIPanelUI.CurMsgPlayingAfter -= OnLineEnded;
        AIPanelUI.OnMessagesClear -= OnNarrationDropped;
    }

    protected override void OnFirstFrame() => CurNode = Scene.Find("GroupMapAR")?.Get<CurrentNode>();

    private static void ChangeLocks(int by)
    {
        pendingLocksCount += by;
        OnSkipProgress?.Invoke();
    }

    private IEnumerator SkipActionImpl()
    {
        var stage = Quests.CurrentActiveStage;
        var state = Quests.questFSM.CurrentState;
        Lock();
        try
        {
            yield return SaySkipLine(Quests.MainUI!.AIPanel);
            // While the narrator spoke the player may have found the exhibit after all, or left.
            if (
                stage is { isComplete: false }
                && stage == Quests.CurrentActiveStage
                && state == Quests.questFSM.CurrentState
            )
                Skip(stage);
        }
        finally
        {
            Unlock();
        }
        Quests.MainUI!.ShowArToggleIfNotLocked();
    }

    private IEnumerator SaySkipLine(AIPanelUI narrator)
    {
        var line = RandomMessagesOnSkip[Chance.Range(0, RandomMessagesOnSkip.Length)];
        waitMessageId = line.text;
        narrator.StopDialoguePlaying(true);
        narrator.ClearStartAndLastMessages();
        isGotSkipEvent = false;
        narrator.PlayMessages([line], this);

        var deadline = Clock.RealTime + LongestLine;
        yield return Wait.Until(() => isGotSkipEvent || Clock.RealTime > deadline);
        if (!isGotSkipEvent)
            Log.Error($"Got timeout on waiting ai panel message [{waitMessageId}]");
        waitMessageId = "";
    }

    private void Skip(QuestStage stage)
    {
        TarvelleQuestCamManager.Instance?.SetCameraMode(TarvelleQuestCamManager.CameraMode.CM_AR);
        if (NodeImageTracker.customVirtualMarks is [var mark, ..])
        {
            Quests.questFSM.EmulateVirtualMarkFoundAndLost(mark, QuestStage.CompliteReason.SkippedByUser);
            return;
        }

        // Taken first: completing the stage makes the next stage's transition the active one.
        var transition = GetCamTransition();
        if (CurNode!.Puzzle)
            stage.Complete(QuestStage.CompliteReason.SkippedByUser);
        else
            CurNode.Skip();
        transition?.ForceSkipDetection();
    }

    private void OnLineEnded(string id) => isGotSkipEvent = id == waitMessageId;

    private void OnNarrationDropped() => isGotSkipEvent = true;
}
