using System.Diagnostics;

namespace Tarvelle.Desktop;

/// <summary>
/// Steps of work done one by one before a deadline, none begun that is unlikely to end in time. What a step took lately
/// is learned as they go: quick to learn that it got slower, slow to believe that it got faster.
/// </summary>
/// <param name="firstGuessTicks">What a step is taken to cost before one has been timed, in stopwatch ticks.</param>
internal sealed class TimedSteps(long firstGuessTicks)
{
    private long stepTicks = firstGuessTicks;

    /// <summary>Whether one more step is likely to end before the stopwatch timestamp.</summary>
    public bool Fits(long until) => Stopwatch.GetTimestamp() + stepTicks <= until;

    /// <summary>Runs steps while each fits, until one says that nothing is left.</summary>
    public void RunUntil(long until, Func<bool> step)
    {
        while (true)
        {
            var start = Stopwatch.GetTimestamp();
            if (start + stepTicks > until || !step())
                return;
            var took = Stopwatch.GetTimestamp() - start;
            stepTicks = Math.Max(took, stepTicks - (stepTicks - took) / 4);
        }
    }
}
