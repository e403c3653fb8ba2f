namespace Tarvelle.Game;

/// <summary>Presents the stage that was just solved: its titles, its sample and the narrator's word on it.</summary>
public sealed class RewardUI : VeskBehaviourInject
{
    /// <summary>The run's quest manager when unset.</summary>
    public QuestManager? questManager;
    public AIPanelUI AIPanel = null!;
    public CurrentNode CurNode = null!;

    /// <summary>Filled from the stage's titles in order; those left over are hidden.</summary>
    public List<Label> rewardTitles = [];
    public SceneObject? MapButton;
    public SpriteAnimationScript? _DNAANIM;

    /// <summary>A <see cref="StageBackdrop"/>; found by its name if unset.</summary>
    public SceneObject? VideoPanel;

    [Inject]
    private Localization localization = null!;

    public CamTransition? GetCamTransition() => CurNode.Transition ?? CamTransition.ActiveInstance;

    protected override void OnEnabled()
    {
        questManager = questManager.IfExists() ?? QuestManager.instance;
        VideoPanel = VideoPanel.IfExists() ?? Scene.Find(StageBackdrop.BehindRewards);
        _DNAANIM?.Play();
        MapButton?.SetActive(true);
        var stage = questManager.lastSolvedStage;
        ShowTitles(stage?.rewardTitles ?? []);

        AIPanel.AIMode = AIPanelUI.Mode.Standart;
        AIPanel.StopDialoguePlaying(true);
        if (stage?.FindMessageBlock(QuestStageMessageBlockNames.Complete) is { } lines)
            AIPanel.PlayMessages(lines, stage, AIPanelUI.StoreName.Undefined);
        if (CurNode.Events is { SkipComplete: true })
            questManager.questFSM.Fire(QuestFSM.Trigger.ToMap);
    }

    protected override void OnDisabled()
    {
        StageBackdrop.Hide(VideoPanel);
        CurNode.CurrNode = null;
    }

    protected override void OnFrame()
    {
        if (GetCamTransition() is { Focused: true })
            StageBackdrop.Show(VideoPanel);
    }

    private void ShowTitles(string[] keys)
    {
        for (var i = 0; i < rewardTitles.Count; i++)
        {
            rewardTitles[i].SceneObject.SetActive(i < keys.Length);
            if (i < keys.Length)
                rewardTitles[i].Text = localization.Localize(keys[i]);
        }
    }
}
