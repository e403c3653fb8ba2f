using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>
/// A piece of work that is too long for a frame's share and can't be split, done whole in the time between two frames
/// once enough is left there; else, asked for in a few frames running, in a frame, as if that time had never been
/// offered. Main thread only.
/// </summary>
/// <param name="work">Runs once.</param>
/// <param name="milliseconds">What the work is taken to cost: it waits for a time between frames at least as long.</param>
public sealed class WorkBetweenFrames(Action work, double milliseconds)
{
    /// <summary>The work asked for in the last frame, oldest first.</summary>
    private static readonly List<WorkBetweenFrames> Asked = [];

    /// <summary>
    /// The frames that the work waits for a time between them long enough, asked for in each. A long frame leaves a short
    /// time after it, and the frame after a long one is seldom long too; done in a frame, the work makes that frame long.
    /// </summary>
    private const int FramesWaited = 4;

    private readonly long ticks = (long)(milliseconds * Stopwatch.Frequency / 1000);
    private long askedInFrame = -1;
    private long firstAskedInFrame = -1;

    public bool IsDone { get; private set; }

    /// <summary>
    /// In a frame: has the work done after this frame, or now if the time between frames is not offered or has been too
    /// short after each of the frames that it was asked for in, from the first of a run of them on.
    /// </summary>
    public void Ask()
    {
        if (IsDone)
            return;
        // Asked in neither this frame nor the last, it begins a new run of frames.
        if (Clock.FrameCount - askedInFrame is not (0 or 1))
            firstAskedInFrame = Clock.FrameCount;
        if (!SpareTime.IsOffered || Clock.FrameCount - firstAskedInFrame >= FramesWaited)
        {
            Do();
            return;
        }
        askedInFrame = Clock.FrameCount;
        if (!Asked.Contains(this))
            Asked.Add(this);
    }

    /// <summary>Each run starts with nothing asked for.</summary>
    internal static void Start() => Asked.Clear();

    /// <summary>Between frames: does what was asked for in the last frame and fits before the stopwatch timestamp.</summary>
    internal static void RunUntil(long until)
    {
        foreach (var piece in Asked.ToArray())
        {
            if (piece.askedInFrame == Clock.FrameCount && Stopwatch.GetTimestamp() + piece.ticks <= until)
            {
                try
                {
                    piece.Do();
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
        Asked.Clear();
    }

    private void Do()
    {
        IsDone = true;
        work();
    }
}
