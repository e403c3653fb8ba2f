namespace Tarvelle.Game;

/// <summary>The completion reporter of the game's last stage.</summary>
public sealed class FinalQuestStageEvents : QuestStageEvents
{
    /// <summary>Finding the marker is enough, although the stage has a puzzle.</summary>
    public bool isPuzzleComplete;

    public void OnFinalTagretFound()
    {
        if (isPuzzleComplete)
            Complete();
    }

    public override void OnPuzzleSolved() => StartDefferedComplete(CustomImageTrackableEventType.PuzzleSolved);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (actionSolved is null)
            return;
        camTransition ??= GetBelow<CamTransition>();
        camTransition?.OnTargetFound.AddListener(OnFinalTagretFound);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        camTransition?.OnTargetFound.RemoveListener(OnFinalTagretFound);
    }
}
