namespace Tarvelle.Game;

/// <summary>Marks the widget that stands for a quest's progress.</summary>
public sealed class QuestProgress : Component;
