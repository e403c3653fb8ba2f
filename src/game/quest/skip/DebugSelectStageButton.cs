namespace Tarvelle.Game;

/// <summary>A button of the testers' panel: saves everything before its stage as complete and restarts.</summary>
public sealed class DebugSelectStageButton : Behaviour
{
    private Button? button;

    /// <summary>The object names of the panel's buttons, in the order of play.</summary>
    private IEnumerable<string> stageNames =>
        SceneObject.Parent!.GetAllBelow<DebugSelectStageButton>().Select(each => each.Name);

    /// <summary>The object name of a stage's button: its quest's number and its own name, as in "2_Node7".</summary>
    public static string NameFor(int quest, string stage) => $"{quest}_{stage}";

    protected override void OnEnabled()
    {
        GetBelow<Label>()?.Text = Name;
        button = Get<Button>();
        button?.Clicked.AddListener(Jump);
    }

    protected override void OnDisabled() => button?.Clicked.RemoveListener(Jump);

    /// <summary>A button whose name names no stage does nothing, and the others pass it by.</summary>
    private void Jump()
    {
        if (BasicStageInfo.Parse(Name) is not { questName: var quest })
        {
            Log.Warning($"The button [{Name}] names no stage");
            return;
        }
        var before = stageNames
            .TakeWhile(name => name != Name)
            .Select(BasicStageInfo.Parse)
            .OfType<BasicStageInfo>()
            .ToList();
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
        /// <summary>The quest's number before the first "_", the stage up to a second; null without a "_".</summary>
        public static BasicStageInfo? Parse(string buttonName) =>
            buttonName.Split('_') is [var quest, var stage, ..] ? new("Quest" + quest, stage) : null;
    }
}
