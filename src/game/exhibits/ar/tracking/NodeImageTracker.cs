/*
 * Keeps a map from marker names to the markers of the stage being tracked, and runs the tracker
 * and camera feed around it. EnableTracker tears down the previous stage through DisableTracker,
 * fills the map and, if camera use is allowed, loads marker data and starts the devices. The frame
 * reports and the virtual marks look markers up in that map, so a marker outside it hears of no
 * find. Pausing the app stops only the devices; the map stays for the resume.
 */
using System.Collections;

namespace Tarvelle.Game;

/// <summary>Runs the camera and the tracker for one stage at a time, and tells that stage's markers what is seen.</summary>
public sealed partial class NodeImageTracker : Behaviour
{
    private static readonly List<NodeImageTracker> instances = [];

    /// <summary>
    /// Ordered, because ReportLosses walks it by index while a listener may clear it.
    /// </summary>
    private readonly OrderedDictionary<string, CustomImageTrackable> imageTrackablesMap = [];
    private CameraBackground? cameraBackgroundBehaviour;
    private SceneObject? currentRootAR;

    public static event Action? OnEnableTracking;

    public static event Action? OnDisableTracking;

    public static NodeImageTracker? Instance => instances is [.., var last] ? last : null;

    public bool TrackeEnabled { get; private set; }

    /// <summary>Looks for the markers below that object. For the same object again, it only restarts the grace time.</summary>
    public void EnableTracker(SceneObject? rootAR)
    {
        timeStartTracking = Clock.RealTime;
        // The held root is null while tracking is off, so passing null then ends here too and
        // raises no event.
        if (rootAR == currentRootAR)
            return;
        // Must come before the new state is set, since it resets the root and the map. Listeners
        // therefore hear OnDisableTracking before each OnEnableTracking, even for the first stage.
        DisableTracker();
        (TrackeEnabled, currentRootAR) = (true, rootAR);
        (Screen.VerticalSync, Screen.TargetFrameRate) = (false, 60);

        // Collected without the camera too, since virtual marks are delivered to them.
        foreach (var marker in rootAR?.GetAllBelow<CustomImageTrackable>(includeInactive: true) ?? [])
            Collect(marker);

        if (AppConfig.IsAllowCameraUsage())
        {
            MarkerTracking.Start();
            foreach (var marker in imageTrackablesMap.Values)
                AddTrackerData(marker);
            CameraFeed.Start();
        }

        if (Wearable.IsSeeThrough && Camera.Main is { } head)
        {
            cameraBackgroundBehaviour?.SceneObject.SetActive(false);
            Wearable.ShowInStereo(head);
        }
        // On Android the extraction routines may still be running here, so a listener can't count
        // on the marker data being loaded.
        OnEnableTracking?.Invoke();
    }

    public void DisableTracker()
    {
        (TrackeEnabled, currentRootAR) = (false, null);
        imageTrackablesMap.Clear();
        // With the map and this set empty, ReportLosses has nothing to report for markers still in
        // view; handlers learn of the stop from OnDisableTracking.
        foundEvents.Clear();
        // A file that is still being extracted must not join the next stage's markers.
        StopAllRoutines();
        MarkerTracking.UnloadAll();
        StopDevices();
        OnDisableTracking?.Invoke();
    }

    public void DisableAllTrackables()
    {
        // Walks a copy, since a handler may stop the tracking and so clear the map. Markers that
        // were never found are told too.
        foreach (var marker in imageTrackablesMap.Values.ToArray())
            marker.OnTrackFail();
    }

    public void SetNormalMode() => MarkerTracking.Option = TrackingOption.Normal;

    public void SetExtendedMode() => MarkerTracking.Option = TrackingOption.Extended;

    public void SetMultiMode() => MarkerTracking.Option = TrackingOption.Multi;

    protected override void OnWake()
    {
        instances.Add(this);
        var storage = Permissions.Request(Permissions.Storage);
        var camera = Permissions.Request(Permissions.Camera);
        // A refusal is only logged; the component keeps running, and virtual marks need no camera.
        Log.Info(storage && camera ? "We have all the permissions!" : "Some permission(s) are not granted...");

        cameraBackgroundBehaviour = Scene.FindAll<CameraBackground>(includeInactive: true).FirstOrDefault();
        if (cameraBackgroundBehaviour is null)
            Log.Error("Can't find CameraBackgroundBehaviour.");
    }

    protected override void OnAppPause(bool paused)
    {
        if (!TrackeEnabled || !Permissions.IsGranted(Permissions.Camera))
            return;
        if (paused)
        {
            StopDevices();
        }
        else if (AppConfig.IsAllowCameraUsage())
        {
            CameraFeed.Start();
            MarkerTracking.Start();
        }
    }

    protected override void OnDestroyed()
    {
        instances.Remove(this);
        imageTrackablesMap.Clear();
        // The option is static and would otherwise carry over to the next tracker.
        SetNormalMode();
        MarkerTracking.Release();
        CameraFeed.Stop();
    }

    private static void StopDevices()
    {
        MarkerTracking.Stop();
        CameraFeed.Stop();
    }

    /// <summary>Android's package is no folder, so the tracker gets a copy of the file.</summary>
    private static IEnumerator ExtractAndLoad(CustomImageTrackable marker)
    {
        var copy = $"{App.CacheFolder}/{marker.DataFile}";
        using var request = WebRequest.Download($"{App.PackageAddress}/{marker.DataFile}", copy);
        yield return request;
        if (request.Error is null)
            MarkerTracking.Load(marker.MarkerName, copy, marker.Width);
        else
            Log.Error($"Can't extract the marker [{marker.DataFile}]: {request.Error}");
    }

    private void Collect(CustomImageTrackable marker)
    {
        // The first marker of a name wins. Tracker data is loaded from the map alone, so a
        // left-out duplicate is not loaded either.
        if (imageTrackablesMap.TryAdd(marker.MarkerName, marker))
            Log.Info("Trackable add: " + marker.MarkerName);
        else
            Log.Warning($"[{marker.SceneObject.Path}] is left out: another marker is named [{marker.MarkerName}]");
    }

    private void AddTrackerData(CustomImageTrackable marker)
    {
        // Such a marker stays in the map, so a virtual mark can still find it.
        if (string.IsNullOrEmpty(marker.DataFile))
            return;
        // An absolute path goes to the tracker unchanged. Other names are joined to the package
        // address, and on Android to the cache folder as well, hence the check on them first.
        if (marker.Storage == MarkerStorage.AbsolutePath)
            MarkerTracking.Load(marker.MarkerName, marker.DataFile, marker.Width);
        else if (!SafeName.StaysInside(marker.DataFile))
            Log.Error($"The marker [{marker.DataFile}] lies outside the package");
        else if (App.Platform == PlatformKind.Android)
            StartRoutine(ExtractAndLoad(marker));
        else
            MarkerTracking.Load(marker.MarkerName, $"{App.PackageAddress}/{marker.DataFile}", marker.Width);
    }
}
