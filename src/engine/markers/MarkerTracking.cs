namespace Tarvelle.Engine;

/// <summary>Looks for the loaded markers in the pictures of the <see cref="CameraFeed"/>. No call here waits for that.</summary>
public static class MarkerTracking
{
    private static readonly Dictionary<string, (string File, float Width)> Loaded = [];

    private static TrackerWorker? worker;
    private static TrackingState? state;
    private static CameraFrame? newest;
    private static CameraFrame? followed;
    private static bool newestIsUnseen;

    public static TrackingOption Option { get; set; }

    /// <summary>As of the last <see cref="Update"/>; null while tracking is stopped.</summary>
    public static TrackingState? State => state;

    public static void Start()
    {
        state ??= new();
        worker ??= Run.Setup.Tracker is { } makeTracker ? new(makeTracker) : null;
    }

    /// <summary>The markers stay loaded.</summary>
    public static void Stop()
    {
        state?.Clear();
        state = null;
        newestIsUnseen = false;
    }

    /// <summary>Needs tracking started. A file that can't serve as a marker is logged as an error a moment later.</summary>
    /// <param name="width">In world units.</param>
    public static void Load(string name, string file, float width)
    {
        Loaded[name] = (file, width);
        worker?.Learn(name, file);
    }

    public static void UnloadAll()
    {
        Loaded.Clear();
        state?.Clear();
        worker?.ForgetAll();
    }

    /// <summary>Stops, unloads and frees the tracker, waiting for the frame that it is working on.</summary>
    public static void Release()
    {
        Stop();
        Loaded.Clear();
        worker?.Dispose();
        worker = null;
    }

    /// <summary>Takes the tracker's news and hands it the camera's newest picture. Call it once a frame.</summary>
    public static TrackingState? Update()
    {
        if (state is null)
            return null;
        if (worker?.Collect() is { } seen)
            Accept(state, seen, worker.Frame);

        if (CameraFeed.TryRead(newest ??= new()))
        {
            newestIsUnseen = true;
            if (!state.IsFollowing)
                state.Frame = newest;
        }
        if (!CameraFeed.IsLive)
            (state.Frame, newestIsUnseen) = (null, false);

        if (newestIsUnseen && Loaded.Count > 0 && worker is { IsBusy: false })
        {
            worker.Submit(newest, Option);
            newestIsUnseen = false;
        }

        // A slow machine loses no marker just because the tracker has not answered yet.
        if (!(state.IsFollowing && worker is { IsBusy: true }))
            state.DropUnseen();
        state.PlaceInWorld();
        return state;
    }

    private static void Accept(TrackingState state, List<MarkerSighting> seen, CameraFrame frame)
    {
        state.IsFollowing = seen.Count > 0;
        if (!state.IsFollowing)
            return;

        // Content sticks to its marker only over the very picture that its pose came from.
        (followed ??= new()).CopyFrom(frame);
        state.Frame = followed;
        foreach (var (name, pose) in seen)
        {
            var (file, width) = Loaded[name];
            state.See(file, name, pose with { Translation = pose.Translation * width });
        }
    }
}
