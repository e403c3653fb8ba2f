using System.Collections;
using Tarvelle.Game.Puzzles;

namespace Tarvelle.Game;

/// <summary>Inside a stage's content: reports the stage done when its puzzle is solved or, without one, when it is found.</summary>
public class QuestStageEvents : Behaviour
{
    /// <summary>Lets the flow take the found state before it hears of the completion.</summary>
    private const float CompletionDelay = 0.1f;

    public actionsWhenPuzzleIsSolved_Rk? actionSolved;
    public CamTransition? camTransition;

    /// <summary>Listens to nothing: something in the content calls <see cref="Complete"/>.</summary>
    public bool manualMode;
    public bool HideMapUI;

    /// <summary>The reward screen leaves for the map at once.</summary>
    public bool SkipComplete;
    public EventList OnComplete = new();

    public event Action<QuestStageEvents, CustomImageTrackableEventType>? OnCompleteExtended;

    public void Complete() => StartDefferedComplete(CustomImageTrackableEventType.Unknown);

    public virtual void OnTagretFound() => Complete();

    public void OnTagretFoundExtended(CamTransition sender, CustomImageTrackableEventType type) =>
        StartDefferedComplete(type);

    public void StartDefferedComplete(CustomImageTrackableEventType type) => StartRoutine(ReportLater(type));

    public virtual void OnPuzzleSolved()
    {
        if (AppConfig.IsWindowsPlayer())
            (Cursor.Visible, Cursor.Lock) = (true, CursorLock.Free);
        Report(CustomImageTrackableEventType.PuzzleSolved);
    }

    protected override void OnEnabled()
    {
        if (manualMode)
            return;
        actionSolved ??= LocalizationSwitcher.GetLocalizedComponent<actionsWhenPuzzleIsSolved_Rk>(SceneObject, true);
        if (actionSolved is not null)
        {
            actionSolved.OnPuzzleSolved.AddListener(OnPuzzleSolved);
            return;
        }
        camTransition ??= GetBelow<CamTransition>();
        camTransition?.OnTargetFoundExtended += OnTagretFoundExtended;
    }

    protected override void OnDisabled()
    {
        actionSolved?.OnPuzzleSolved.RemoveListener(OnPuzzleSolved);
        camTransition?.OnTargetFoundExtended -= OnTagretFoundExtended;
    }

    private IEnumerator ReportLater(CustomImageTrackableEventType type)
    {
        yield return Wait.Seconds(CompletionDelay);
        Report(type);
    }

    private void Report(CustomImageTrackableEventType type)
    {
        OnComplete.Invoke();
        OnCompleteExtended?.Invoke(this, type);
    }
}
