namespace Tarvelle.Game;

/// <summary>Offers the laboratory once every quest is complete, and the map until then.</summary>
public sealed class FinalRewardSearchUI : Behaviour
{
    public SceneObject mapButton = null!;
    public SceneObject laboratoryButton = null!;

    protected override void OnEnabled()
    {
        var isComplete = QuestManager.instance.mainQuestBrunch is { isComplete: true };
        mapButton.SetActive(!isComplete);
        laboratoryButton.SetActive(isComplete);
    }
}
