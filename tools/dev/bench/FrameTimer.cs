using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tarvelle.Dev;

/// <summary>Times frames to the moment their last pixel is drawn.</summary>
internal static class FrameTimer
{
    /// <summary>Enough for the shaders and the hot code to be compiled.</summary>
    private const int WarmUpFrames = 200;

    private const int TimedFrames = 300;

    /// <summary>The median milliseconds of two ways to draw. They take turns, so that other work slows both alike.</summary>
    public static (double First, double Second) Compare(GL gl, Action first, Action second)
    {
        var times = Enumerable
            .Range(0, WarmUpFrames + TimedFrames)
            .Select(_ => (First: Time(gl, first), Second: Time(gl, second)))
            .ToArray()[WarmUpFrames..];
        return (Median(times.Select(time => time.First)), Median(times.Select(time => time.Second)));
    }

    /// <summary>In milliseconds.</summary>
    public static double Time(GL gl, Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        gl.Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
