namespace Tarvelle.Game;

/// <summary>Marks a quest's briefing, and knows the quest manager.</summary>
public sealed class BriefingUI : VeskBehaviourInject
{
    public QuestManager? questManager;

    protected override void OnEnabled() => questManager ??= QuestManager.instance;
}

/// <summary>Marks a panel of information.</summary>
public sealed class InfoPanelUI : VeskBehaviourInject
{
    public Label? info;
}

/// <summary>Marks a screen that a museum has added for itself.</summary>
public sealed class UserDefinedUI : Component;
