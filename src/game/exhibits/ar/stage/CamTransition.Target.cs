using System.Collections;

namespace Tarvelle.Game;

// Finding and losing the stage's marker.
public sealed partial class CamTransition
{
    private const float FoundTimerEnd = 4;

    /// <summary>Switches the found timer on: <see cref="StopTime"/> seconds after a find, the marker counts as lost.</summary>
    public bool AnimalOrPuzzle;
    public float StopTime = 2;

    /// <summary>A loss never hides the stage, and is announced only when it starts no transition.</summary>
    public bool isFinalPuzzle;

    /// <summary>A loss hides the unfinished stage instead of bringing it into focus.</summary>
    public bool puzzleOnlyInAR;

    public EventList OnTargetFound = new();
    public EventList OnTargetLost = new();

    /// <summary>A find was accepted, and no loss has followed.</summary>
    private bool isTargetFound;

    /// <summary>There was a find at some time.</summary>
    private bool found;
    private bool startTimer;

    /// <summary>Raised right after <see cref="OnTargetFound"/>.</summary>
    public event Action<CamTransition, CustomImageTrackableEventType>? OnTargetFoundExtended;

    /// <summary>The stage counts as found without the camera: finds are ignored, and every loss is handled.</summary>
    public bool forcedSkip { get; set; }

    public float CurrentTime { get; private set; }

    public bool IsTargetFound
    {
        get => forcedSkip || isTargetFound;
        set => isTargetFound = value;
    }

    private static bool IsInPuzzleComplete => QuestManager.instance.IfExists()?.questFSM.IsInPuzzleComplete == true;

    public void SetIsTargetFound(bool value) => isTargetFound = value;

    public void ForceSkipDetection() => forcedSkip = true;

    public void ForceTrackingFound() => OnTrackingFound(CustomImageTrackableEventType.Unknown);

    public void UseOnTrackingFound() => OnTrackingFound(CustomImageTrackableEventType.SkippedByUser);

    /// <summary>Of the reports of a marker that stays in view, only the first counts.</summary>
    public void OnTrackSuccess(string id, string name, Matrix4x4 poseMatrix, CustomImageTrackableEventType type)
    {
        if (IsTargetFound)
            return;
        isTargetFound = true;
        OnTrackingFound(type);
    }

    public void OnTrackFail()
    {
        if (!IsTargetFound)
            return;
        isTargetFound = false;
        OnTrackingLost();
    }

    /// <summary>Hides the marker's own visuals, then frames the stage or hides it.</summary>
    public void OnTrackingLost()
    {
        ShowMarkerVisuals(false);
        if (isFinalPuzzle)
            TrackingLostFinal();
        else
            TrackingLostNormal();
    }

    /// <summary>Shows this stage alone, and announces the find.</summary>
    public void OnTrackingFound(CustomImageTrackableEventType type)
    {
        (startTimer, found) = (true, true);
        GiveCameraBack();
        ShowMarkerVisuals(true);
        (Transform.Position, Transform.Rotation) = (Vector3.Zero, Quaternion.Identity);

        var wasActive = IsStageActive;
        foreach (var handler in allCT.ToArray())
        {
            handler.QuestStage?.SetVisible(handler == this);
            handler.SwitchMarker(handler == this || !wasActive);
            handler.GiveCameraBack();
        }

        // On the quest manager, where the next find can't stop it.
        if (allCT.Contains(this))
            QuestManager.instance.IfExists()?.StartRoutine(AsyncResetHack());
        OnTargetFound.Invoke();
        OnTargetFoundExtended?.Invoke(this, type);
    }

    /// <summary>Waits for a find again. That there was one before is not forgotten.</summary>
    public void ResetState()
    {
        (forcedSkip, isTargetFound) = (false, false);
        GiveCameraBack();
        OffTransitionCamera();
    }

    protected override void OnFrame()
    {
        if (!AnimalOrPuzzle || !startTimer)
            return;
        CurrentTime += Clock.FrameTime;
        if (CurrentTime > StopTime)
            TrackingLostNormal();
        if (CurrentTime > MathF.Max(FoundTimerEnd, StopTime))
            (CurrentTime, startTimer) = (0, false);
    }

    /// <summary>A puzzle that has just been shown sets itself up in its first frame.</summary>
    private static IEnumerator AsyncResetHack()
    {
        yield return null;
        foreach (var handler in PuzzleFoundUI.GetResetHandlers(false))
            handler.ResetPuzzleNoWriteStat();
    }

    private void OnDisableTracking() => isTargetFound = false;

    private void TrackingLostNormal()
    {
        InFocusPosition = false;
        if (found && (IsInPuzzleComplete || (IsStageActive && !puzzleOnlyInAR)))
            TransitCamera(false);
        else
            QuestStage?.SetVisible(false);
        OnTargetLost.Invoke();
    }

    private void TrackingLostFinal()
    {
        InFocusPosition = false;
        if (found && (IsInPuzzleComplete || IsStageActive) && !IsStageComplete)
            TransitCamera(false);
        else
            OnTargetLost.Invoke();
    }
}
