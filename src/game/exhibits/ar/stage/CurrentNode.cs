namespace Tarvelle.Game;

/// <summary>The stage content that the screens and the skip act on. The screens keep it up to date.</summary>
public sealed class CurrentNode : Component
{
    public SceneObject? CurrNode { get; set; }

    /// <summary>The marker handler of <see cref="CurrNode"/>, found as its stage finds it.</summary>
    public CamTransition? Transition => QuestStage.ContentPart<CamTransition>(CurrNode);

    /// <summary>The events of <see cref="CurrNode"/>, found as its stage finds them.</summary>
    public QuestStageEvents? Events => QuestStage.ContentPart<QuestStageEvents>(CurrNode);

    /// <inheritdoc cref="QuestStageEvents.SkipComplete"/>
    public bool SkipComplete { get; set; }

    /// <summary>The found screen took the node, not the search screen.</summary>
    public bool Puzzle { get; set; }

    /// <summary>Finds the node's marker on the player's behalf.</summary>
    public void Skip()
    {
        if (Transition is not { } handler)
            return;
        handler.IsTargetFound = true;
        handler.OnTrackingFound(CustomImageTrackableEventType.SkippedByUser);
    }
}
