namespace Tarvelle.Game;

// The stage's content: its marker, puzzle and reward, instantiated from the stage's own bundle.
public sealed partial class QuestStage
{
    private const string PuzzleModifier = MessageBlockModifierNames.QuestStage.Puzzle;

    private static SceneObject? stagesParent;

    /// <summary>The content. Left unset, it is the first template of the bundle <see cref="prefabName"/>.</summary>
    public Template? imageTargetAndObject;
    public string prefabName = "";
    public string puzzleObjectName = "Puzzle";
    public string rewardObjectName = "Reward";

    private SceneObject? puzzleObject;
    private SceneObject? rewardObject;

    /// <summary>Holds the content of every stage, and outlives each rebuild of the quests.</summary>
    public static SceneObject StagesParent => stagesParent = stagesParent.IfExists() ?? new SceneObject("QuestStages");

    public SceneObject? stageObject { get; private set; }

    public CamTransition? camTransition { get; private set; }

    public QuestStageEvents? stageEvents { get; private set; }

    public bool isPrepared => stageObject is not null;

    /// <summary>Shows the reward in place of the puzzle although the stage is not complete.</summary>
    public bool isFinalStageAndPuzzleComplete { get; set; }

    public SceneObject? PuzzleObject =>
        puzzleObject = puzzleObject.IfExists() ?? FindRecursive(stageObject, puzzleObjectName);

    public SceneObject? RewardObject =>
        rewardObject = rewardObject.IfExists() ?? FindRecursive(stageObject, rewardObjectName);

    /// <summary>
    /// A part of a stage's content, such as its marker handler or its events: on the content's own object or, depth
    /// first, below it. The screens and the skip find the parts of the current node by this rule too.
    /// </summary>
    public static T? ContentPart<T>(SceneObject? content)
        where T : class => content.IfExists()?.GetBelow<T>();

    /// <summary>A direct child of that name, else the first hit below each child in turn.</summary>
    public static SceneObject? FindRecursive(SceneObject? start, string name)
    {
        var found = start?.FindChild(name);
        for (var i = 0; found is null && i < start?.Children.Count; i++)
            found = FindRecursive(start.Children[i], name);
        return found;
    }

    /// <summary>Instantiates the content. False when its bundle is not loaded.</summary>
    public bool Prepare()
    {
        if (isPrepared)
            return true;
        if (!imageTargetAndObject.Exists() && AssetManager.Instance.GetAssetInfo(prefabName).IsLoadComplete)
            LoadBundle();
        if (!imageTargetAndObject.Exists())
            return false;

        // Wired up as a draft, so that a stage that is not yet the current one never wakes.
        stageObject = imageTargetAndObject.Root.CopyAsDraft();
        camTransition = ContentPart<CamTransition>(stageObject);
        stageEvents = ContentPart<QuestStageEvents>(stageObject);
        camTransition?.arCamera = QuestManager.instance.arCamera;
        camTransition?.QuestStage = this;
        RefreshActive();
        stageObject.SetParent(StagesParent, keepWorldPose: false);
        Subscribe();
        return true;
    }

    public void LoadBundle()
    {
        if (imageTargetAndObject.Exists())
            return;
        Log.Info("LoadBundle " + Name);
        if (AssetManager.Instance.GetAssetInfo(prefabName).bundle.IfExists() is not { } bundle)
        {
            var message = $"AssetManager.Instance.GetAssetInfo({prefabName}) returned not loaded asset";
            Log.Error(message);
            AssetManager.Instance.NotifyError(prefabName, message);
            return;
        }

        Log.Warning($"LoadBundle {Name} start");
        imageTargetAndObject = bundle.GetAll().OfType<Template>().FirstOrDefault();
        if (imageTargetAndObject is null)
        {
            AssetManager.Instance.NotifyError(
                prefabName,
                $"The bundle [{prefabName}] holds no stage",
                ContentNotice.Damaged
            );
            return;
        }
        // Decodes the pictures in the background, so that the exhibit appears without a hitch.
        _ = bundle.GetAllAsync();
        Log.Warning($"LoadBundle {Name} complite");
    }

    public void Unload()
    {
        DropContent();
        Log.Info("UnloadBundle " + Name);
        if (AssetManager.Instance.GetAssetInfo(prefabName).bundle.IfExists() is not { } bundle)
            return;
        bundle.Unload();
        Log.Info($"UnloadBundle {Name} COMPLETE");
    }

    public void RefreshActive()
    {
        camTransition?.worldCenter?.Enabled = IsActive;
        // A puzzle solved in view hands its stage over to the next one while it is still on show, and the flow shows the
        // reward only in its next frame: hidden now, that frame had the puzzle's buttons over nothing. The reward's
        // screen, or the map, hides it.
        var solvedInView =
            isComplete && Reason != CompliteReason.ComplitedByLoader && PuzzleObject is { ActiveInHierarchy: true };
        stageObject?.SetActive(IsActive || solvedInView);
    }

    /// <summary>Shows the puzzle or, once complete, the reward. An active stage's own object always stays on.</summary>
    public void SetVisible(bool visible)
    {
        var complete = isComplete || isFinalStageAndPuzzleComplete;
        UpdatePuzzleVisibility(visible && !complete);
        RewardObject?.SetActive(visible && complete);
        stageObject?.SetActive(visible || IsActive);
    }

    public void UpdatePuzzleVisibility(bool visible)
    {
        PuzzleObject?.SetActive(visible);
        if (!visible)
        {
            MessagesBlock.RemoveModifier(PuzzleModifier);
            return;
        }

        MessagesBlock.AddModifier(PuzzleModifier);
        if (FindMessageBlock(QuestStageMessageBlockNames.Hint) is { } hints)
            QuestManager.instance.MainUI?.AIPanel.StoreHintMessages(hints, this);
    }

    public void HidePuzzle() => UpdatePuzzleVisibility(false);

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled() => Unsubscribe();

    // The content lies outside the quests' tree, so a rebuild of the quests would leave it behind.
    protected override void OnDestroyed() => DropContent();

    private void DropContent()
    {
        Unsubscribe();
        stageObject?.SetActive(false);
        stageObject?.Destroy();
        (stageObject, puzzleObject, rewardObject, camTransition, stageEvents) = (null, null, null, null, null);
    }

    private void Subscribe()
    {
        camTransition?.OnTargetLost.AddListener(OnTargetLost);
        camTransition?.OnTargetFound.AddListener(OnTargetFound);
        stageEvents?.OnCompleteExtended += OnCompleteEventExtended;
    }

    private void Unsubscribe()
    {
        camTransition?.OnTargetLost.RemoveListener(OnTargetLost);
        camTransition?.OnTargetFound.RemoveListener(OnTargetFound);
        stageEvents?.OnCompleteExtended -= OnCompleteEventExtended;
    }
}
