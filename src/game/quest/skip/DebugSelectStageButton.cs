namespace Tarvelle.Game;

/// <summary>A button of the testers' panel: saves everything before its stage as complete and restarts.</summary>
public sealed class DebugSelectStageButton : Behaviour
{
    private Button? button;

    /// <summary>The object names of the panel's buttons, in the order of play.</summary>
    private List<string> stageNames =>
        [.. SceneObject.Parent!.GetAllBelow<DebugSelectStageButton>().Select(each => each.Name)];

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
        var all = new ComplitionInfo(stageNames);
        if (all.stagesInfo.Find(stage => stage.index == all.names.IndexOf(Name)) is not { } chosen)
        {
            Log.Warning($"The button [{Name}] names no stage");
            return;
        }
        var record = SavedStateAndConfig.Data;
        record.completeQuests = [.. all.questNames.TakeWhile(quest => quest != chosen.questName)];
        record.completeStages = [.. all.quests[chosen.questName].TakeWhile(stage => stage != chosen.stageName)];
        SavedStateAndConfig.NotifySaveDataChanged();
        SavedStateAndConfig.Save();

        QuestManager.instance.MainUI?.mapUI.SetActive(false);
        QuestManager.instance.questFSM.Fire(QuestFSM.Trigger.ToResetApp);
        SceneObject.Parent?.Parent?.SetActive(false);
    }

    private record BasicStageInfo(string questName, string stageName)
    {
        /// <summary>The quest's number before the first "_", the stage up to a second; null without a "_".</summary>
        public static BasicStageInfo? Parse(string buttonName) =>
            buttonName.Split('_') is [var quest, var stage, ..] ? new("Quest" + quest, stage) : null;
    }

    /// <summary>A stage of the panel, and its button's place among the panel's buttons.</summary>
    private sealed record StageInfo(string questName, string stageName, int index)
        : BasicStageInfo(questName, stageName);

    /// <summary>The panel's stages, and the quests that they belong to, in the order of play.</summary>
    private sealed class ComplitionInfo
    {
        public readonly List<string> names;
        public readonly List<StageInfo> stagesInfo = [];
        public readonly List<string> questNames = [];
        public readonly Dictionary<string, List<string>> quests = [];

        public ComplitionInfo(List<string> names)
        {
            this.names = names;
            for (var index = 0; index < names.Count; index++)
            {
                if (BasicStageInfo.Parse(names[index]) is not { } stage)
                    continue;
                stagesInfo.Add(new(stage.questName, stage.stageName, index));
                if (!quests.TryGetValue(stage.questName, out var stages))
                {
                    questNames.Add(stage.questName);
                    quests[stage.questName] = stages = [];
                }
                stages.Add(stage.stageName);
            }
        }
    }
}
