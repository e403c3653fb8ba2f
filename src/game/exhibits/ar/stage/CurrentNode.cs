namespace Tarvelle.Game;

/// <summary>The stage content that the screens and the skip act on. The screens keep it up to date.</summary>
public sealed class CurrentNode : Component
{
    public SceneObject? CurrNode { get; set; }

    /// <inheritdoc cref="QuestStageEvents.SkipComplete"/>
    public bool SkipComplete { get; set; }

    /// <summary>The found screen took the node, not the search screen.</summary>
    public bool Puzzle { get; set; }

    /// <summary>Finds the node's marker on the player's behalf.</summary>
    public void Skip()
    {
        if (CurrNode.IfExists()?.Get<CamTransition>() is not { } handler)
            return;
        handler.IsTargetFound = true;
        handler.OnTrackingFound(CustomImageTrackableEventType.SkippedByUser);
    }
}
