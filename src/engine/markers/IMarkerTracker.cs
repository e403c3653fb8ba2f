namespace Tarvelle.Engine;

public enum TrackingOption
{
    /// <summary>One marker at a time, while it is in view.</summary>
    Normal,

    /// <summary>One marker at a time; out of view, it is kept in place by the motion of its surroundings.</summary>
    Extended,

    /// <summary>All markers in view.</summary>
    Multi,
}

/// <summary>A marker seen in one frame.</summary>
/// <param name="Pose">In the camera's space, for a marker one unit wide that lies in its XZ plane with its top at +Z.</param>
public readonly record struct MarkerSighting(string Name, Matrix4x4 Pose);

/// <summary>Finds pictures in camera frames. Made and called on worker threads, one call at a time.</summary>
public interface IMarkerTracker : IDisposable
{
    /// <exception cref="InvalidDataException">The file can't serve as a marker; the message says why.</exception>
    void Learn(string name, string file);

    void ForgetAll();

    /// <summary>Appends the markers that this frame shows. Frames come in the order of their times.</summary>
    void Track(CameraFrame frame, TrackingOption option, List<MarkerSighting> seen);
}
