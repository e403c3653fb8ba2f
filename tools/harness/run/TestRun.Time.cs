using System.Collections;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarvelle.Harness;

public sealed partial class TestRun
{
    /// <summary>Most background work is over within this, and then takes the same single frame on any machine.</summary>
    private static readonly TimeSpan FirstWait = TimeSpan.FromMilliseconds(250);

    /// <summary>By the wall clock, the longest that one wait keeps going for background work.</summary>
    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(2);

    /// <summary>Of the time between frames, what is kept back so that a sleep's late waking does not delay the frame.</summary>
    private static readonly TimeSpan SpareTimeMargin = TimeSpan.FromMilliseconds(1);

    private bool workOutlastedFrame;
    private long nextFrameAt;

    /// <summary>The seconds that each step moves the clock on.</summary>
    public double FrameTime { get; set; } = 1.0 / 60;

    /// <summary>
    /// Set, frames come one each <see cref="FrameTime"/> by the wall clock, as in a window, and none waits for background
    /// work. For measuring what a player sees.
    /// </summary>
    public bool KeepsPace
    {
        get;
        set => time.WaitsForWork = !(field = value);
    }

    /// <summary>
    /// After each frame of <see cref="Step"/>: the milliseconds that it took to run and draw, waiting aside. Keeping pace,
    /// a frame that the work between frames held up past its time counts from that time.
    /// </summary>
    public event Action<double>? FrameDrawn;

    /// <summary>Runs frames. While background work is going on, they come no faster than in real time.</summary>
    public void Step(int frames = 1)
    {
        ObjectDisposedException.ThrowIf(ended, this);
        for (var frame = 0; frame < frames; frame++)
        {
            long start;
            if (KeepsPace)
                start = AwaitFrameTime();
            else
            {
                workOutlastedFrame = !BackgroundWork.WaitUntilIdle(
                    workOutlastedFrame ? TimeSpan.FromSeconds(FrameTime) : FirstWait
                );
                start = Stopwatch.GetTimestamp();
            }
            StepWithoutWaiting();
            // As showing it in a window would. Left alone, a software driver queues dozens of frames and their memory.
            surface?.Device.Finish();
            FrameDrawn?.Invoke(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>Runs one frame whatever goes on in the background, for a caller that sets the pace itself.</summary>
    public void StepWithoutWaiting()
    {
        time.Advance(FrameTime);
        run.Step();
    }

    /// <summary>
    /// Hands the time until the frame is due to the device, then sleeps away the rest, as a window's frame pacing does.
    /// Returns when the frame counts from: if the device's work ran past the due time, the frame was late by that much.
    /// </summary>
    private long AwaitFrameTime()
    {
        var now = Stopwatch.GetTimestamp();
        var due = Math.Max(nextFrameAt, now);
        Drawing.UseSpareTime(Stopwatch.GetElapsedTime(now, due) - SpareTimeMargin);
        now = Stopwatch.GetTimestamp();
        var start = Math.Min(now, due);
        if (due > now)
        {
            Thread.Sleep(Stopwatch.GetElapsedTime(now, due));
            start = Stopwatch.GetTimestamp();
        }
        // A late frame does not make the next ones hurry.
        nextFrameAt = Math.Max(due, Stopwatch.GetTimestamp()) + (long)(FrameTime * Stopwatch.Frequency);
        return start;
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Moves real time on without a frame, as if the machine had slept.</summary>
    public void SkipTime(double seconds) => time.Advance(seconds);

    /// <summary>
    /// Runs frames until the condition holds, or throws with the end of the log after so many seconds of game time.
    /// Frames spent waiting for background work don't count towards them.
    /// </summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var (left, worked) = (seconds, TimeSpan.Zero);
        while (!condition())
        {
            if (left <= 0 || worked > LongestWork)
                throw new TimeoutException($"Gave up waiting for {what}. The log ends:\n{EndOfLog()}");
            var before = Stopwatch.GetTimestamp();
            Step();
            if (workOutlastedFrame)
                worked += Stopwatch.GetElapsedTime(before);
            else
                left -= FrameTime;
        }
    }

    /// <summary>Runs frames until the work is done, and hands it back.</summary>
    public T Await<T>(T work, double seconds = 60, [CallerArgumentExpression(nameof(work))] string what = "")
        where T : IPending
    {
        RunUntil(() => work.IsDone, seconds, what);
        return work;
    }

    /// <summary>Runs a routine to its end on an object of its own.</summary>
    public void Finish(
        IEnumerator steps,
        double seconds = 60,
        [CallerArgumentExpression(nameof(steps))] string what = ""
    )
    {
        var owner = new SceneObject(nameof(TestRun)) { Hidden = true, SurvivesSceneLoad = true };
        Await(owner.Add<RoutineOwner>().StartRoutine(steps), seconds, what);
        owner.DestroyNow();
    }

    private string EndOfLog() =>
        string.Join('\n', Errors.TakeLast(5).Union(Log.TakeLast(20).Select(each => $"{each}")));

    private sealed class RoutineOwner : Behaviour;
}
