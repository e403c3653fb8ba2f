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
    public bool Fits(long until) => Stopwatch.GetTimestamp() + stepTicks <= until;

    /// <summary>Runs the step if it is likely to end before the stopwatch timestamp, and tells whether it ran.</summary>
    public bool RunIfFits(long until, Action step)
    {
        var start = Stopwatch.GetTimestamp();
        if (start + stepTicks > until)
            return false;
        step();
        Learn(Stopwatch.GetTimestamp() - start);
        return true;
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
            if ((!anyway && start + stepTicks > until) || !step())
                return;
            Learn(Stopwatch.GetTimestamp() - start);
        }
    }

    private void Learn(long took) => stepTicks = Math.Max(took, stepTicks - (stepTicks - took) / 4);
}
