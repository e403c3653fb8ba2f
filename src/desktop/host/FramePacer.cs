using System.Diagnostics;

namespace Tarvelle.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
internal sealed class FramePacer
{
    /// <summary>
    /// Vertical sync does not wait in a hidden window or without a real display, so the pacer stays on behind it: a
    /// little faster, so that it never makes a frame miss the display.
    /// </summary>
    private const double Headroom = 1.05;

    /// <summary>Of the time left, what the device's work between frames leaves alone, for a sleep's late waking.</summary>
    private static readonly TimeSpan SpareTimeMargin = TimeSpan.FromMilliseconds(1);

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;

    public void Wait(float displayRate)
    {
        var rate =
            Screen.VerticalSync ? displayRate * Headroom
            : Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate
            : displayRate;
        var now = watch.Elapsed;
        due += TimeSpan.FromSeconds(1 / rate);
        Drawing.UseSpareTime(due - now - SpareTimeMargin);
        now = watch.Elapsed;
        if (due > now)
            Thread.Sleep(due - now);
        else
            due = now;
    }
}
