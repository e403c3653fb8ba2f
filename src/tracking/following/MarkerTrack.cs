namespace Tarvelle.Tracking;

/// <summary>One marker's way through a camera's frames.</summary>
public sealed class MarkerTrack(Marker marker) : IDisposable
{
    /// <summary>For this long the marker is looked for where it last was, before the whole frame is searched.</summary>
    private const double MemorySeconds = 0.5;

    /// <summary>A move of this many pixels is taken at once. Smaller ones are mostly noise, and are averaged.</summary>
    private const float RealMove = 1.5f;
    private const float LeastWeight = 0.08f;

    private Quad? last;
    private Quad? beforeLast;
    private double lastSeenAt;
    private MarkerPose? pose;

    /// <summary>In the latest frame, steadied; null if the marker was not seen in it.</summary>
    public Quad? Corners { get; private set; }

    /// <summary>Looks for the marker where its motion so far leads.</summary>
    public bool Follow(GreyFrame frame, double time)
    {
        if (time - lastSeenAt > MemorySeconds)
            (last, beforeLast, pose) = (null, null, null);
        if (last is not { } previous)
            return Take(null, time);
        var ahead = beforeLast is { } earlier ? Quad.Lerp(earlier, previous, 2) : previous;
        return Take(marker.Follow(frame, ahead.IsPlausible ? ahead : previous), time);
    }

    /// <summary>Looks for the marker anywhere, after <see cref="Follow"/> has failed on this frame.</summary>
    public bool Search(GreyFrame frame, double time) => Take(marker.Find(frame), time);

    public void Dispose() => marker.Dispose();

    /// <summary>Takes corners that were measured or inferred elsewhere. Returns whether there are any.</summary>
    internal bool Take(Quad? measured, double time)
    {
        if (measured is not { } now)
        {
            (Corners, beforeLast) = (null, null);
            return false;
        }
        beforeLast = Corners is null ? null : last;
        (last, lastSeenAt) = (now, time);
        Corners = Corners is { } shown ? Steady(shown, now) : now;
        return true;
    }

    /// <inheritdoc cref="MarkerSighting.Pose"/>
    internal Matrix4x4 PoseIn(CameraFrame frame)
    {
        pose = MarkerPose.Solve(Corners!.Value, marker.Height, frame, pose);
        return pose.ToMatrix();
    }

    private static Quad Steady(Quad shown, Quad measured)
    {
        var move = shown.DistanceTo(measured) / RealMove;
        return Quad.Lerp(shown, measured, Math.Clamp(move * move, LeastWeight, 1));
    }
}
