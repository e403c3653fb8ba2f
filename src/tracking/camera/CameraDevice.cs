using System.Globalization;
using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>A webcam, or a picture or looping video in its place.</summary>
/// <param name="source">The webcam's number or the file's path; empty for the first webcam.</param>
public sealed class CameraDevice(string source) : ICameraDevice
{
    /// <summary>A larger picture is shrunk to this: the window would not show more of it.</summary>
    private const double LongestSide = 1280;

    public ICameraStream Open() => OpenCv.Load() is { } fault ? new FailedStream(fault) : OpenSource();

    /// <summary>Fills the frame with a colour picture of any size.</summary>
    internal static void Deliver(Mat picture, CameraFrame frame)
    {
        var scale = LongestSide / Math.Max(picture.Width, picture.Height);
        using var shrunk = scale < 1 ? picture.Scaled(scale) : null;
        (shrunk ?? picture).CopyTo(frame);
    }

    private ICameraStream OpenSource()
    {
        if (source == "")
            return CaptureStream.OfWebcam(0);
        if (int.TryParse(source, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return CaptureStream.OfWebcam(index);
        // OpenCV would take other texts for network addresses or pipelines.
        if (!File.Exists(source))
            return new FailedStream($"There is no file [{source}]");
        try
        {
            return Cv2.HaveImageReader(source)
                ? new StillStream(source)
                : CaptureStream.OfVideo(Path.GetFullPath(source));
        }
        catch (InvalidDataException damage)
        {
            return new FailedStream(damage.Message);
        }
    }

    private sealed record FailedStream(string Fault) : ICameraStream
    {
        public void WaitUntilOpen() { }

        public bool TryRead(double now, CameraFrame frame) => false;

        public void Dispose() { }
    }
}
