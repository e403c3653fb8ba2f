using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>
/// Steps of work done one by one before a deadline, none begun that is unlikely to end in time. What a step took lately
/// is learned as they go: quick to learn that it got slower, slow to believe that it got faster.
/// </summary>
/// <param name="firstGuessTicks">What a step is taken to cost before one has been timed, in stopwatch ticks.</param>
public sealed class TimedSteps(long firstGuessTicks)
{
    private long stepTicks = firstGuessTicks;

    /// <summary>Whether one more step is likely to end before the stopwatch timestamp.</summary>
    public bool Fits(long until) => FitsFrom(Stopwatch.GetTimestamp(), until);

    /// <summary>Runs the step if it is likely to end before the stopwatch timestamp, or, told to, whatever the time.</summary>
    public void RunIfFits(long until, Action step, bool anyway = false)
    {
        var start = Stopwatch.GetTimestamp();
        if (!anyway && !FitsFrom(start, until))
            return;
        step();
        Learn(Stopwatch.GetTimestamp() - start);
    }

    /// <summary>
    /// Runs steps while each fits, until one says that nothing is left. Told to, it runs the first whatever the time, so
    /// that the work goes on however little time there is.
    /// </summary>
    public void RunUntil(long until, Func<bool> step, bool firstAnyway = false)
    {
        for (var anyway = firstAnyway; ; anyway = false)
        {
            var start = Stopwatch.GetTimestamp();
            if ((!anyway && !FitsFrom(start, until)) || !step())
                return;
            Learn(Stopwatch.GetTimestamp() - start);
        }
    }

    /// <summary>Whether a step begun at the stopwatch timestamp is likely to end before the other.</summary>
    private bool FitsFrom(long start, long until) => start + stepTicks <= until;

    private void Learn(long took) => stepTicks = Math.Max(took, stepTicks - (stepTicks - took) / 4);
}
