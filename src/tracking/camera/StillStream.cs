/*
 * Decodes one picture on construction, then hands out copies at no more than about 15 a second,
 * paced only by the time the caller passes in.
 */
using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A camera that films one picture.</summary>
internal sealed class StillStream : ICameraStream
{
    private const double FrameSeconds = 1.0 / 15;

    private readonly CameraFrame still = new();
    private double nextAt;

    /// <inheritdoc cref="OpenCv.ReadPicture"/>
    public StillStream(string file)
    {
        using var picture = OpenCv.ReadPicture(file, ImreadModes.Color);
        CameraDevice.Deliver(picture, still);
    }

    public string? Fault => null;

    public void WaitUntilOpen() { }

    public bool TryRead(double now, CameraFrame frame)
    {
        if (now < nextAt)
            return false;
        // After a delivery at 2.0 s, calls before about 2.067 s return false and leave the
        // caller's frame untouched.
        nextAt = now + FrameSeconds;
        frame.CopyFrom(still);
        return true;
    }

    public void Dispose() { }
}
