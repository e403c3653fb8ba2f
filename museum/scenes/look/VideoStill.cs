using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Tarvelle.Museum;

/// <summary>
/// Takes a frame of a video as a JPEG of the video's own size, which the game shows in the video's place on a machine
/// that can't play it. Made with ffmpeg when the museum is packed; without ffmpeg there are none.
/// </summary>
internal static class VideoStill
{
    /// <summary>How far into a video a frame with its picture is looked for.</summary>
    private const string SearchSeconds = "5";

    private static int toldMissing;

    /// <summary>
    /// The first frame that shows the video's picture, once it has faded in, within its first seconds; else its very
    /// first frame. Null when ffmpeg is missing.
    /// </summary>
    /// <exception cref="InvalidDataException">The video's frames can't be read.</exception>
    public static byte[]? Of(string video)
    {
        var source = $"file:{Path.GetFullPath(video)}";
        if (
            Ffmpeg(
                video,
                "-t",
                SearchSeconds,
                "-i",
                source,
                "-an",
                "-vf",
                "signalstats,metadata=mode=print:file=-",
                "-f",
                "null",
                "-"
            )
            is not { } stats
        )
            return null;
        string[] seek = StillFrames.FirstShown(Encoding.UTF8.GetString(stats)) is { } at ? ["-ss", at] : [];
        return
            Ffmpeg(
                video,
                [
                    .. seek,
                    "-i",
                    source,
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
                ]
            )
                is { Length: > 0 } still
            ? still
            : throw new InvalidDataException($"Can't take a still of [{video}].");
    }

    /// <summary>Whether ffmpeg is there to be started.</summary>
    public static bool CanBeMade()
    {
        using var ffmpeg = Start("-version");
        ffmpeg?.StandardOutput.ReadToEnd();
        ffmpeg?.WaitForExit();
        return ffmpeg is not null;
    }

    /// <summary>What ffmpeg writes out; null when it is missing.</summary>
    private static byte[]? Ffmpeg(string video, params string[] arguments)
    {
        using var ffmpeg = Start(arguments);
        if (ffmpeg is null)
        {
            if (Interlocked.Exchange(ref toldMissing, 1) == 0)
                Console.Error.WriteLine("ffmpeg is missing, so the videos get no stills.");
            return null;
        }
        var errors = ffmpeg.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        ffmpeg.StandardOutput.BaseStream.CopyTo(output);
        ffmpeg.WaitForExit();
        return ffmpeg.ExitCode == 0
            ? output.ToArray()
            : throw new InvalidDataException($"Can't read the frames of [{video}]. {errors.Result.Trim()}");
    }

    /// <summary>Null when ffmpeg is missing.</summary>
    private static Process? Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["-nostdin", "-v", "error", .. arguments])
            start.ArgumentList.Add(argument);
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
