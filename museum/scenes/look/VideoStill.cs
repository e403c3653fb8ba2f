using System.ComponentModel;
using System.Diagnostics;

namespace Tarvelle.Museum;

/// <summary>
/// Takes a video's first frame as a JPEG of the video's own size, which the game shows in the video's place on a
/// machine that can't play it. Made with ffmpeg when the museum is packed; without ffmpeg there are none.
/// </summary>
internal static class VideoStill
{
    private static int toldMissing;

    /// <summary>Null when ffmpeg is missing.</summary>
    /// <exception cref="InvalidDataException">The video's first frame can't be read.</exception>
    public static byte[]? Of(string video)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                "-nostdin",
                "-v",
                "error",
                "-i",
                $"file:{Path.GetFullPath(video)}",
                "-frames:v",
                "1",
                // Full-range colour, as a JPEG has, and a quality that keeps a still within a few dozen kilobytes.
                "-pix_fmt",
                "yuvj420p",
                "-q:v",
                "5",
                "-f",
                "image2pipe",
                "-c:v",
                "mjpeg",
                "pipe:1",
            },
        };
        Process ffmpeg;
        try
        {
            ffmpeg = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            if (Interlocked.Exchange(ref toldMissing, 1) == 0)
                Console.Error.WriteLine("ffmpeg is missing, so the videos get no stills.");
            return null;
        }
        using (ffmpeg)
        {
            var errors = ffmpeg.StandardError.ReadToEndAsync();
            using var still = new MemoryStream();
            ffmpeg.StandardOutput.BaseStream.CopyTo(still);
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0 && still.Length > 0
                ? still.ToArray()
                : throw new InvalidDataException($"Can't take the first frame of [{video}]. {errors.Result.Trim()}");
        }
    }
}
