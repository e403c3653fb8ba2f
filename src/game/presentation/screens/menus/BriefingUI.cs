namespace Tarvelle.Game;

/// <summary>Marks a quest's briefing, and knows the quest manager.</summary>
public sealed class BriefingUI : VeskBehaviourInject
{
    public QuestManager? questManager;

    // Filled when the briefing wakes, as it is for every injected screen; the briefing has no text to translate.
#pragma warning disable CS0414
    [Inject]
    private readonly Localization localization = null!;
#pragma warning restore CS0414

    protected override void OnEnabled() => questManager ??= QuestManager.instance;
}
