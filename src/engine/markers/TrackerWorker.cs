namespace Tarvelle.Engine;

/// <summary>Keeps the tracker off the main thread: it gets one frame at a time, and changes to its markers in between.</summary>
internal sealed class TrackerWorker(Func<IMarkerTracker> makeTracker) : IDisposable
{
    private readonly List<Action<IMarkerTracker>> changes = [];
    private readonly List<MarkerSighting> seen = [];
    private IMarkerTracker? tracker;
    private Task? job;
    private bool jobIsOutdated;

    /// <summary>The frame of the last job. It is the worker thread's until that job is collected.</summary>
    public CameraFrame Frame { get; } = new();

    public bool IsBusy => job is not null;

    public void Learn(string name, string file) => changes.Add(tracker => tracker.Learn(name, file));

    public void ForgetAll()
    {
        changes.Clear();
        changes.Add(static tracker => tracker.ForgetAll());
        jobIsOutdated = true;
    }

    public void Submit(CameraFrame frame, TrackingOption option)
    {
        Frame.CopyFrom(frame);
        var due = changes.ToArray();
        changes.Clear();
        jobIsOutdated = false;
        job = BackgroundWork.Run(() => Work(due, option));
    }

    /// <summary>What the finished job saw, once; null while there is no news.</summary>
    public List<MarkerSighting>? Collect()
    {
        if (job is not { IsCompleted: true } finished)
            return null;
        job = null;
        if (finished.Exception is { } failure)
            Log.Exception(failure.GetBaseException());
        return jobIsOutdated ? null : seen;
    }

    public void Dispose()
    {
        if (job is not null)
            Task.WaitAny(job);
        tracker?.Dispose();
    }

    private void Work(Action<IMarkerTracker>[] due, TrackingOption option)
    {
        seen.Clear();
        tracker ??= makeTracker();
        foreach (var change in due)
        {
            try
            {
                change(tracker);
            }
            catch (InvalidDataException refusal)
            {
                Log.Error(refusal.Message);
            }
        }
        tracker.Track(Frame, option, seen);
    }
}
