namespace Tarvelle.Game;

/// <summary>The single owner of a quest run.</summary>
public sealed partial class QuestManager : VeskBehaviourInject
{
    /// <summary>Set when the manager is enabled, and never cleared.</summary>
    public static QuestManager? instance { get; private set; }

    protected override void OnEnabled() => instance = this;
}
