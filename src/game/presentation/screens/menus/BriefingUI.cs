namespace Tarvelle.Game;

/// <summary>Marks a quest's briefing, and knows the quest manager.</summary>
public sealed class BriefingUI : VeskBehaviourInject
{
    public QuestManager? questManager;

    protected override void OnEnabled() => questManager ??= QuestManager.instance;
}
