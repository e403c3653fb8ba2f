using System.Runtime.InteropServices;
using OpenCvSharp;

namespace Tarvelle.Tracking;

/// <summary>The way in to OpenCV, whose large native library is loaded only when a camera or a marker is first wanted.</summary>
public static class OpenCv
{
    private const string NativeLibraryName = "OpenCvSharpExtern";

    /// <summary>Null once the library is ready; otherwise why it can't be used.</summary>
    public static string? Load()
    {
        try
        {
            NativeLibrary.Load(NativeLibraryName, typeof(Cv2).Assembly, null);
        }
        catch (Exception exception) when (exception is DllNotFoundException or BadImageFormatException)
        {
            return $"OpenCV's library won't load (on Linux it needs the package libgtk-3-0): {exception.Message}";
        }
        // The tracker has a thread of its own; a pool of more would only take cores from the drawing.
        Cv2.SetNumThreads(1);
        Cv2.SetLogLevel(OpenCvSharp.LogLevel.SILENT);
        return null;
    }

    /// <exception cref="InvalidDataException">The file is missing or no picture; the message names it.</exception>
    public static Mat ReadPicture(string file, ImreadModes mode)
    {
        try
        {
            var picture = Cv2.ImDecode(File.ReadAllBytes(file), mode);
            if (!picture.Empty())
                return picture;
            picture.Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Can't read [{file}]: {exception.Message}", exception);
        }
        catch (Exception exception) when (exception is OpenCVException or ArgumentException)
        {
            // An empty file, or a header that promises the impossible.
        }
        throw new InvalidDataException($"[{file}] is not a picture");
    }

    /// <summary>A copy of another size, averaged when it shrinks.</summary>
    public static Mat Scaled(this Mat picture, double factor)
    {
        var scaled = new Mat();
        var size = new Size(
            Math.Max(1, Math.Round(picture.Width * factor)),
            Math.Max(1, Math.Round(picture.Height * factor))
        );
        Cv2.Resize(
            picture,
            scaled,
            size,
            interpolation: factor < 1 ? InterpolationFlags.Area : InterpolationFlags.Linear
        );
        return scaled;
    }

    /// <summary>Fills a camera frame with a colour picture.</summary>
    public static void CopyTo(this Mat picture, CameraFrame frame)
    {
        frame.Resize(picture.Width, picture.Height);
        using var pixels = frame.AsMat();
        Cv2.CvtColor(picture, pixels, ColorConversionCodes.BGR2RGBA);
    }

    /// <summary>The frame's own pixels, not a copy.</summary>
    public static Mat AsMat(this CameraFrame frame) =>
        Mat.FromPixelData(frame.Height, frame.Width, MatType.CV_8UC4, frame.Pixels);

    /// <summary>The side of a square of the picture's area: a measure of size that suits any shape.</summary>
    internal static double Side(this Mat picture) => Math.Sqrt((double)picture.Width * picture.Height);
}
