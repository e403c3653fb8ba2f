namespace Tarvelle.Engine;

/// <summary>A camera that films the world, or something that stands in for one.</summary>
public interface ICameraDevice
{
    /// <summary>Returns at once and never throws: a camera that can't be had gives a stream with a fault.</summary>
    ICameraStream Open();
}

/// <summary>An open camera. Main thread only.</summary>
public interface ICameraStream : IDisposable
{
    /// <summary>Why no more pictures will come, in words for the log; null while all is well.</summary>
    string? Fault { get; }

    /// <summary>Blocks until there is a first picture or a <see cref="Fault"/>.</summary>
    void WaitUntilOpen();

    /// <summary>Fills the frame with the newest picture, unless that was read already. Never waits.</summary>
    /// <param name="now">The run's real time, for sources that have no pace of their own.</param>
    bool TryRead(double now, CameraFrame frame);
}
