namespace Tarvelle.Game;

// What the camera sees, turned into finds and losses.
public sealed partial class NodeImageTracker
{
    /// <summary>Lets the player see the search screen before a marker that is already in view ends it.</summary>
    private const double GraceSeconds = 1;

    private readonly HashSet<string> foundEvents = [];
    private readonly HashSet<string> inView = [];
    private double timeStartTracking;

    /// <summary>Raised with a marker's name and pose in every frame in which it is tracked.</summary>
    public static event Action<string, Matrix4x4>? OnArCameraTrackSuccess;

    /// <summary>Raised once, when a marker that was reported found is tracked no longer.</summary>
    public static event Action<string>? OnArCameraTrackFail;

    protected override void OnFrame()
    {
        var state = MarkerTracking.Update();
        if (TarvelleQuestCamManager.Instance?.cameraMode == TarvelleQuestCamManager.CameraMode.CM_360)
            return;

        inView.Clear();
        if (state is not null)
        {
            cameraBackgroundBehaviour.IfExists()?.Show(state.Frame);
            ReportFinds(state.Markers);
        }
        ReportLosses();
    }

    // Both loops go by index, since a listener may stop the tracking and so empty what they walk.
    private void ReportFinds(IReadOnlyList<TrackedMarker> tracked)
    {
        for (var i = 0; i < tracked.Count; i++)
        {
            var (id, name, pose) = tracked[i];
            inView.Add(name);
            if (Clock.RealTime - timeStartTracking < GraceSeconds)
                continue;
            foundEvents.Add(name);
            OnArCameraTrackSuccess?.Invoke(name, pose);
            FindMarker(name)?.OnTrackSuccess(id, name, pose, CustomImageTrackableEventType.FoundByArCamera);
        }
    }

    private void ReportLosses()
    {
        for (var i = 0; i < imageTrackablesMap.Count; i++)
        {
            var (name, marker) = imageTrackablesMap.GetAt(i);
            if (inView.Contains(name) || !foundEvents.Remove(name))
                continue;
            OnArCameraTrackFail?.Invoke(name);
            marker.IfExists()?.OnTrackFail();
        }
    }

    private CustomImageTrackable? FindMarker(string name) => imageTrackablesMap.GetValueOrDefault(name).IfExists();
}
