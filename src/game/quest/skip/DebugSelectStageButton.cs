namespace Tarvelle.Game;

/// <summary>A button of the testers' panel: saves everything before its stage as complete and restarts.</summary>
public sealed class DebugSelectStageButton : Behaviour
{
    private Button? button;

    /// <summary>The buttons' object names: the quest's number and the stage's name.</summary>
    public static IReadOnlyList<string> stageNames { get; } =
    [
        .. Named(1, "Node1 Node2 Node3 Node4 Node5 Puzzle"),
        .. Named(2, "Node7 Node8 Node9 Node10 Node11 Node12 Node13 Node14 Node14.1 Node15 Node16"),
        .. Named(3, "Node17 Node18 Node19 Node20 Node21 Node22 Node23 Node24 Node24.1"),
        .. Named(4, "Node25 Node26"),
    ];

    protected override void OnEnabled()
    {
        GetBelow<Label>()?.Text = Name;
        button = Get<Button>();
        button?.Clicked.AddListener(Jump);
    }

    protected override void OnDisabled() => button?.Clicked.RemoveListener(Jump);

    private static IEnumerable<string> Named(int quest, string stages) =>
        stages.Split(' ').Select(stage => $"{quest}_{stage}");

    private void Jump()
    {
        if (!stageNames.Contains(Name))
            return;
        var quest = BasicStageInfo.Parse(Name).questName;
        var before = stageNames.TakeWhile(name => name != Name).Select(BasicStageInfo.Parse).ToList();
        var record = SavedStateAndConfig.Data;
        record.completeQuests = [.. before.Select(stage => stage.questName).Distinct().Except([quest])];
        record.completeStages = [.. before.Where(stage => stage.questName == quest).Select(stage => stage.stageName)];
        SavedStateAndConfig.NotifySaveDataChanged();
        SavedStateAndConfig.Save();

        QuestManager.instance.MainUI?.mapUI.SetActive(false);
        QuestManager.instance.questFSM.Fire(QuestFSM.Trigger.ToResetApp);
        SceneObject.Parent?.Parent?.SetActive(false);
    }

    private sealed record BasicStageInfo(string questName, string stageName)
    {
        public static BasicStageInfo Parse(string buttonName)
        {
            var parts = buttonName.Split('_');
            return new("Quest" + parts[0], parts[1]);
        }
    }
}
