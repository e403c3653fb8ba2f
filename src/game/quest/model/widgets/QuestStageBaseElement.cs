namespace Tarvelle.Game;

/// <summary>Something on the map that the map screen and the narrator's commands show and hide by its name.</summary>
public class QuestStageBaseElement : Behaviour;

public sealed class QuestStageCustomElement : QuestStageBaseElement;

public sealed class MapUICustomElement : QuestStageBaseElement;
