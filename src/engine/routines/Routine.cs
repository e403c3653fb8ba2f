using System.Collections;

namespace Tarvelle.Engine;

/// <summary>Work that spans frames, owned by the behaviour that started it.</summary>
public sealed class Routine : IPending
{
    private static readonly Roster<Routine> Live = new();

    /// <summary>Counts the walks over <see cref="Live"/>, so that no routine takes two steps in one of them.</summary>
    private static long walk;

    private readonly Behaviour owner;
    private readonly Stack<IEnumerator> nesting = new();
    private List<Routine>? followers;
    private bool stepping;
    private bool stopAsked;

    private FramePhase phase;
    private IPending? pending;
    private double dueTime;
    private long yieldFrame;
    private long yieldWalk;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        this.owner = owner;
        Steps = steps;
        nesting.Push(steps);
    }

    /// <summary>It ran to its end, failed or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Steps { get; }

    private bool IsDue =>
        phase == FramePhase.Frame
            ? Clock.FrameCount > yieldFrame && Clock.PreciseTime >= dueTime && (pending?.IsDone ?? true)
            : walk > yieldWalk;

    /// <summary>Runs its finally blocks, innermost first. Asked from inside a step, it ends when the step returns.</summary>
    public void Stop()
    {
        if (stepping)
            stopAsked = true;
        else
            End();
    }

    internal void Start()
    {
        Live.Add(this);
        Resume(onlyIfDue: false);
    }

    internal static void ResumeAll(FramePhase phase)
    {
        walk++;
        foreach (var routine in Live)
        {
            if (routine.phase == phase)
                routine.Resume(onlyIfDue: true);
        }
    }

    private void Resume(bool onlyIfDue)
    {
        if (IsDone || stepping)
            return;
        stepping = true;
        try
        {
            if (!onlyIfDue || IsDue)
                StepToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            stopAsked = true;
        }
        stepping = false;

        if (stopAsked)
        {
            End();
        }
        else if (nesting.Count == 0)
        {
            End();
            // Followers of a stopped routine notice at their next turn instead, outside whatever stopped it.
            followers?.ForEach(static follower => follower.Resume(onlyIfDue: false));
        }
    }

    private void StepToNextWait()
    {
        while (!stopAsked && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
                (nesting.Pop() as IDisposable)?.Dispose();
            else if (steps.Current is IEnumerator nested)
                nesting.Push(nested);
            else if (BeginWait(steps.Current))
                return;
        }
    }

    /// <summary>False when there is nothing left to wait for.</summary>
    private bool BeginWait(object? yielded)
    {
        var wait = yielded as Wait;
        phase = wait?.Phase ?? FramePhase.Frame;
        dueTime = Clock.PreciseTime + (wait?.Duration ?? 0) - Clock.Tolerance;
        yieldFrame = Clock.FrameCount;
        yieldWalk = walk;
        pending = yielded switch
        {
            null or Wait => null,
            IPending work => work,
            Task task => new PendingTask(task),
            _ => throw new InvalidOperationException($"A routine can't wait for a {yielded.GetType().Name}"),
        };
        if (pending is Routine { IsDone: false } leader)
            (leader.followers ??= []).Add(this);
        return pending is not { IsDone: true };
    }

    private void End()
    {
        if (IsDone)
            return;
        IsDone = true;
        Live.Remove(this);
        owner.Forget(this);
        while (nesting.TryPop(out var steps))
        {
            try
            {
                (steps as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }

    private sealed class PendingTask(Task task) : IPending
    {
        public bool IsDone => task.IsCompleted;
    }
}
