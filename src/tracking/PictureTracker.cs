namespace Tarvelle.Tracking;

/// <summary>The marker tracker: follows the markers that it saw a moment ago, and searches for the others.</summary>
public sealed class PictureTracker : IMarkerTracker
{
    private readonly OrderedDictionary<string, MarkerTrack> tracks = [];
    private readonly SceneMotion motion;

    /// <exception cref="InvalidOperationException">OpenCV won't load.</exception>
    public PictureTracker()
    {
        if (OpenCv.Load() is { } fault)
            throw new InvalidOperationException(fault);
        motion = new();
    }

    public void Learn(string name, string file)
    {
        var track = new MarkerTrack(Marker.Load(file));
        tracks.GetValueOrDefault(name)?.Dispose();
        tracks[name] = track;
    }

    public void ForgetAll()
    {
        foreach (var track in tracks.Values)
            track.Dispose();
        tracks.Clear();
    }

    public void Track(CameraFrame frame, TrackingOption option, List<MarkerSighting> seen)
    {
        using var grey = GreyFrame.Of(frame);
        var room = option == TrackingOption.Multi ? tracks.Count : 1;

        // Those in view come first, so that a second marker does not take the place of the first.
        foreach (var (name, track) in tracks.OrderBy(each => each.Value.Corners is null).ToArray())
        {
            var before = track.Corners;
            var inView =
                room > 0
                    ? track.Follow(grey, frame.Time) || track.Search(grey, frame.Time)
                    : track.Take(null, frame.Time);
            if (!inView && room > 0 && option == TrackingOption.Extended && before is { } outline)
                inView = track.Take(motion.Carry(outline, grey), frame.Time);
            if (!inView)
                continue;
            seen.Add(new(name, track.PoseIn(frame)));
            room--;
        }

        if (option == TrackingOption.Extended)
            motion.Remember(grey);
    }

    public void Dispose()
    {
        ForgetAll();
        motion.Dispose();
    }
}
