using System.Collections;
using Tarvelle.Game.Puzzles;

namespace Tarvelle.Game;

/// <summary>Owns a run of the quests: builds them, moves on when a stage is solved, saves, and counts the play time.</summary>
public sealed class QuestManager : VeskBehaviourInject
{
    public Template? questPrefab;
    public Camera arCamera = null!;
    public SceneObject? arBackground;
    public QuestFSM questFSM = null!;
    public EventList MainUIChange = new();

    /// <summary>The end of a quest timer. The timer does not run; the tree screen only switches it on.</summary>
    public EventList TimerExpired = new();

    [Inject]
    private readonly Localization localization = null!;

    /// <summary>The seconds between tries of a progress file that could not be written.</summary>
    private const float SaveRetrySeconds = 5;

    private SceneObject? questRoot;
    private QuestImpl? currentQuest;
    private double nextSaveTry;
    private QuestsRoot? questsRootComp;
    private bool isLoadingProcess;

    public static QuestManager instance { get; private set; } = null!;

    public QuestImpl? CurrentQuest
    {
        get => currentQuest;
        set
        {
            if (value == currentQuest)
                return;
            if (currentQuest.Exists())
            {
                currentQuest.Activate(false);
                StopListening(currentQuest);
            }
            currentQuest = value;
            value?.currentStageSolved += OnStageSolved;
            value?.questComplete += OnQuestComplete;
            value?.Activate(true);
        }
    }

    public QuestStage? CurrentActiveStage => CurrentQuest?.CurrentStage;

    public QuestBrunch? mainQuestBrunch => questsRootComp?.mainQuest;

    public QuestImpl? PrevQuest => mainQuestBrunch?.PrevQuest;

    public QuestImpl? NextQuest => mainQuestBrunch?.NextQuest;

    public QuestStage? lastSolvedStage { get; set; }

    /// <summary>Null until the start-up screen has built the main interface.</summary>
    public MainUI? MainUI => questFSM.mainUI;

    public bool timerIsPaused { get; set; } = true;

    /// <summary>The quest timer's seconds.</summary>
    public float timeLeft { get; set; } = 3600;

    /// <summary>Puts every kind of puzzle on or below the object back to its start.</summary>
    public static void ResetPuzzle(SceneObject puzzle)
    {
        foreach (var each in puzzle.GetAllBelow<Puzzle_Rk>(includeInactive: true).DistinctBy(each => each.GetType()))
        {
            Log.Info($"Reset puzzle [{each.SceneObject.GetPathInScene()}] of type [{each.GetType().Name}]");
            each.F_ResetPuzzle();
            each.b_PuzzleSolved = false;
        }
    }

    public void StartFSM()
    {
        LoadProgress();
        questFSM.StartFSM();
    }

    public void SetMainUI(MainUI mainUI)
    {
        questFSM.mainUI = mainUI;
        MainUIChange.Invoke();
    }

    /// <summary>Builds the quests afresh; the saved record is all that carries over.</summary>
    /// <returns>False, after the content store has reported it, if the content has no quests to build.</returns>
    public bool StartQuests()
    {
        if (questPrefab.IfExists()?.Root.Get<QuestsRoot>() is null)
        {
            var template = questPrefab.IfExists()?.Name ?? "Quests";
            AssetManager.Instance.NotifyError(
                CommonConstant.questsAssetName,
                $"The quest template [{template}] has no {nameof(QuestsRoot)}",
                ContentNotice.Damaged
            );
            return false;
        }
        CreateQuests(questPrefab!);
        LoadProgress();
        mainQuestBrunch?.PrepareCurrent();
        return true;
    }

    public void LoadProgress()
    {
        AppConfig.Initialize(localization);
        LoadQuestsProgress(SavedStateAndConfig.Data);
    }

    /// <param name="whitoutProgress">Leaves the saved progress as it is and sets the play time to zero.</param>
    public void SaveProgress(bool whitoutProgress)
    {
        try
        {
            if (whitoutProgress)
                AppConfig.GameComplitionTime = 0;
            else
                UpdateSaveProgress(false);
            SavedStateAndConfig.Save();
        }
        catch (Exception exception)
        {
            Log.Error($"SaveProgress exception: {exception.Message}\r\n StackTrace:\r\n{exception.StackTrace}");
        }
    }

    /// <summary>
    /// Writes the quests' progress into the record. Before the quests exist the record keeps the lists it was read with;
    /// <paramref name="whitoutProgress"/> empties them.
    /// </summary>
    public void UpdateSaveProgress(bool whitoutProgress)
    {
        var record = SavedStateAndConfig.Data;
        if (mainQuestBrunch is { } branch && !whitoutProgress)
            QuestProgressRecord.Write(branch, record);
        else if (whitoutProgress)
            (record.completeQuests, record.completeStages) = ([], []);
    }

    public void MoveToNextQuest()
    {
        mainQuestBrunch?.MoveToNextQuest(needPrepare: true);
        CurrentQuest = mainQuestBrunch?.CurrentQuest;
    }

    public void ShowARBackground(bool val) => arBackground?.SetActive(val);

    public void SetActiveQuestRoot(bool val) => questRoot?.SetActive(val);

    public void PauseTimer(bool pause) => timerIsPaused = pause;

    public void Update360CamState(SavedStateAndConfig.SaveData.Pano360Data record)
    {
        AppConfig.Update360CamState(record);
        // The tour calls this while it closes, and must get to the end of that even on a full disk.
        if (FileWork.Try(SavedStateAndConfig.Save) is { } failure)
            Log.Error($"Can't save the tour's view. {failure.Message}");
    }

    public IEnumerator CheckForDownload()
    {
        yield return null;
    }

    protected override void OnEnabled()
    {
        SavedStateAndConfig.OnSaveDataChanged += OnSaveDataChangedImpl;
        instance = this;
        questFSM ??= Require<QuestFSM>();
        LoadProgress();
    }

    protected override void OnDisabled() => SavedStateAndConfig.OnSaveDataChanged -= OnSaveDataChangedImpl;

    protected override void OnFrame()
    {
        if (!IsStoryVideo(VideoConnect.GetPlayingVideoName()) && !AssetManager.IsLoadingInProgress)
            AppConfig.GameComplitionTime += Clock.FrameTime;
        SaveAgainWhenDue();
    }

    /// <summary>Room on the disk may come back at any time, and the player should not need to win a stage for it.</summary>
    private void SaveAgainWhenDue()
    {
        if (!SavedStateAndConfig.HasUnsavedChanges)
            nextSaveTry = Clock.RealTime + SaveRetrySeconds;
        else if (Clock.RealTime >= nextSaveTry)
        {
            nextSaveTry = Clock.RealTime + SaveRetrySeconds;
            if (FileWork.Try(SavedStateAndConfig.Save) is { } failure)
                Log.Warning($"The progress is still not saved. {failure.Message}");
            else
                Log.Info("The progress is saved at last");
        }
    }

    private static bool IsStoryVideo(string name) =>
        name.StartsWith("story", StringComparison.OrdinalIgnoreCase)
        || name.StartsWith("outro", StringComparison.OrdinalIgnoreCase)
        || name.StartsWith("portal", StringComparison.OrdinalIgnoreCase);

    private void CreateQuests(Template template)
    {
        if (!arCamera.Exists())
            return;
        questRoot?.DestroyNow();
        lastSolvedStage = null;
        questRoot = new SceneObject("QuestRoot");
        questsRootComp = template.Instantiate(questRoot).Require<QuestsRoot>();
        questsRootComp.Prepare();
        CurrentQuest = mainQuestBrunch?.CurrentQuest;
        PuzzleHelpers.SaveLevelInfos();
    }

    private void LoadQuestsProgress(SavedStateAndConfig.SaveData? record)
    {
        if (record is null || mainQuestBrunch is not { } branch)
            return;
        branch.MoveToFirstQuest(needPrepare: false);
        isLoadingProcess = true;
        try
        {
            QuestProgressRecord.Restore(branch, record, quest => CurrentQuest = quest);
        }
        finally
        {
            isLoadingProcess = false;
        }
    }

    private void StopListening(QuestImpl quest)
    {
        quest.currentStageSolved -= OnStageSolved;
        quest.questComplete -= OnQuestComplete;
    }

    private void OnStageSolved(QuestStage stage)
    {
        lastSolvedStage = stage;
        CurrentQuest!.MoveToNextStage();
        if (isLoadingProcess)
            return;
        SaveProgress(false);
        questFSM.Fire(mainQuestBrunch!.isComplete ? QuestFSM.Trigger.AllQuestsComplete : QuestFSM.Trigger.PuzzleSolved);
    }

    private void OnQuestComplete(QuestImpl quest)
    {
        if (!isLoadingProcess)
            SaveProgress(false);
    }

    private void OnSaveDataChangedImpl(SavedStateAndConfig.SaveData? record)
    {
        LoadQuestsProgress(record);
        AppConfig.ApplySavedLanguage(AppConfig.Language);
    }
}
