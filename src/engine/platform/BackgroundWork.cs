namespace Tarvelle.Engine;

/// <summary>
/// Counts the work that goes on off the main thread and that frames wait for: requests, file reads, decoding. A host
/// with a stepped clock holds game time back while there is some, and the end of a run waits for it. Any thread.
/// </summary>
public static class BackgroundWork
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private static Tally tally = new();
    private static CancellationTokenSource? ending;

    /// <summary>Cancelled when the run ends. Long work should give up then.</summary>
    public static CancellationToken Ending => ending?.Token ?? CancellationToken.None;

    /// <summary>Runs on a worker thread. A routine can yield the task.</summary>
    public static Task Run(Action work) => Track(Task.Run(work));

    /// <inheritdoc cref="Run(Action)"/>
    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Counts a task that was started elsewhere, until it is complete.</summary>
    public static TTask Track<TTask>(TTask task)
        where TTask : Task
    {
        var job = Begin();
        task.ContinueWith(_ => job.Dispose(), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    /// <summary>Counts one job of a thread of your own. Dispose of it once the main thread can see the result.</summary>
    public static IDisposable Begin() => new Job(tally);

    /// <summary>False if some work is still going on after that long, by the wall clock.</summary>
    public static bool WaitUntilIdle(TimeSpan longest) => tally.WaitUntilIdle(longest);

    /// <summary>Each run counts for itself, so that a straggler of the last one can't disturb it.</summary>
    internal static void Start() => (tally, ending) = (new Tally(), new CancellationTokenSource());

    internal static void End()
    {
        ending?.Cancel();
        tally.WaitUntilIdle(Patience);
    }

    private sealed class Tally
    {
        private readonly object gate = new();
        private int jobs;

        public void Add(int change)
        {
            lock (gate)
            {
                jobs += change;
                if (jobs == 0)
                    Monitor.PulseAll(gate);
            }
        }

        public bool WaitUntilIdle(TimeSpan longest)
        {
            lock (gate)
            {
                if (jobs > 0 && longest > TimeSpan.Zero)
                    Monitor.Wait(gate, longest);
                return jobs == 0;
            }
        }
    }

    private sealed class Job : IDisposable
    {
        private Tally? tally;

        public Job(Tally tally)
        {
            this.tally = tally;
            tally.Add(1);
        }

        public void Dispose() => Interlocked.Exchange(ref tally, null)?.Add(-1);
    }
}
