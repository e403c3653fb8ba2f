using System.Globalization;

namespace Tarvelle.Museum;

/// <summary>Chooses a video's still from the brightness of its frames, as ffmpeg's signalstats filter prints it.</summary>
internal static class StillFrames
{
    /// <summary>A frame whose brightness spreads less than this, from its darker tenth to its brighter, is blank.</summary>
    private const double PictureSpread = 8;

    /// <summary>A frame whose mean brightness moves less than this to the next one has done fading in.</summary>
    private const double SettledStep = 1;

    /// <summary>
    /// The time in seconds of the first frame that shows a picture and has done fading in, as ffmpeg takes it; null
    /// when that is the first frame, or when no frame is.
    /// </summary>
    public static string? FirstShown(string stats)
    {
        var frames = Parse(stats);
        for (var index = 0; index < frames.Count; index++)
        {
            var frame = frames[index];
            var settled = index + 1 == frames.Count || Math.Abs(frames[index + 1].Mean - frame.Mean) < SettledStep;
            if (frame.High - frame.Low >= PictureSpread && settled && double.IsFinite(frame.Time))
                return index == 0 ? null : frame.Time.ToString("R", CultureInfo.InvariantCulture);
        }
        return null;
    }

    private readonly record struct Frame(double Time, double Low = 0, double Mean = 0, double High = 0);

    /// <summary>Each frame is a line "frame:N pts:P pts_time:T", then a line "KEY=VALUE" for each figure.</summary>
    private static List<Frame> Parse(string stats)
    {
        List<Frame> frames = [];
        foreach (var line in stats.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.StartsWith("frame:", StringComparison.Ordinal))
                frames.Add(new(Number(line.Split("pts_time:") is [_, var time] ? time : "")));
            else if (frames.Count > 0 && line.Split('=') is [var key, var value])
                frames[^1] = key switch
                {
                    "lavfi.signalstats.YLOW" => frames[^1] with { Low = Number(value) },
                    "lavfi.signalstats.YAVG" => frames[^1] with { Mean = Number(value) },
                    "lavfi.signalstats.YHIGH" => frames[^1] with { High = Number(value) },
                    _ => frames[^1],
                };
        }
        return frames;
    }

    private static double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : double.NaN;
}
