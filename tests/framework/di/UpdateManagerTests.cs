/*
 * Steps a TestRun frame by frame to check when UpdateManager runs coroutines, posted actions and
 * update callbacks. The manager comes from the container of a RootContext made in the constructor.
 * Callbacks write to the shared list done, so its order shows the order of the calls, and failures
 * are counted in the run's log.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tarvelle.Framework.Tests;

public sealed class UpdateManagerTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly List<string> done = [];
    private readonly UpdateManager updates;

    public UpdateManagerTests()
    {
        new SceneObject("Root").Add<RootContext>();
        updates = RootContext.GetContainer().Resolve<UpdateManager>()!;
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Routines_start_in_the_next_frame_and_one_that_cannot_start_disturbs_no_other()
    {
        var stopped = updates.CoroutineStart(Count("a"));
        updates.CoroutineStart(null!);
        updates.CoroutineStart(Count("b"));
        // Stopping a routine before its first frame does not keep it from starting: it still runs
        // to its first yield, which gives "a1" and no "a2".
        updates.CoroutineStop(stopped);
        Assert.Empty(done);

        run.Step(3);

        Assert.Equal(["a1", "b1", "b2", "b3"], done);
        Assert.Single(run.Errors);
    }

    [Fact]
    public void Posted_actions_run_in_order_and_what_they_post_waits_a_frame()
    {
        var poster = new Thread(() => updates.RunInMainThread(() => done.Add("first")));
        poster.Start();
        // Waiting for the thread makes sure that its action is queued before the others.
        poster.Join();
        updates.RunInMainThread(null);
        updates.RunInMainThread(() => throw new IOException());
        // The inner action is posted while the queue is being worked off, so it belongs to the
        // next frame.
        updates.RunInMainThread(() => updates.RunInMainThread(() => done.Add("later")));

        run.Step();
        Assert.Equal(["first"], done);
        run.Step();

        Assert.Equal(["first", "later"], done);
        Assert.Single(run.Errors);
    }

    [Fact]
    public void Callbacks_can_be_moved_and_removed_even_during_the_walk()
    {
        void First() => done.Add("first");
        void Removed() => done.Add("removed");
        void Remover()
        {
            done.Add("remover");
            updates.UpdateRemove(Removed);
        }
        // Adding First again moves it to the end and does not double it. Remover then runs first
        // and takes out Removed before its turn comes.
        foreach (var callback in (Action[])[First, Remover, Removed, First])
            updates.UpdateAdd(callback);

        run.Step(2);

        Assert.Equal(["remover", "first", "remover", "first"], done);
    }

    [Fact]
    public void A_callback_that_adds_itself_again_runs_once_a_frame()
    {
        var calls = 0;
        void Again()
        {
            // Bounded, so that a walk that never ends shows as a count.
            if (++calls < 100)
                updates.UpdateAdd(Again);
        }
        void After() => done.Add("after");
        updates.UpdateAdd(Again);
        updates.UpdateAdd(After);

        run.Step(2);

        Assert.Equal(2, calls);
        Assert.Equal(["after", "after"], done);
    }

    [Fact]
    public void A_callback_whose_object_is_gone_is_dropped_with_one_warning()
    {
        var destroyed = new SceneObject("Destroyed");
        // The callback destroys its own target in the first frame, so the second frame finds the
        // object gone.
        updates.UpdateAdd(destroyed.DestroyNow);
        AddForgottenObject();
        // Only the callback refers to the list by now, and the manager must not keep it alive.
        GC.Collect();

        run.Step(3);

        Assert.Equal(2, run.Log.Count(entry => entry.Message.EndsWith("from delegate", StringComparison.Ordinal)));
        // Without this, the object could be collected, and the test would no longer show that
        // destruction alone is enough.
        GC.KeepAlive(destroyed);
    }

    /// <summary>
    /// Inlined, the list could stay referenced from the test's own frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void AddForgottenObject() => updates.UpdateAdd(new List<int>().Clear);

    /// <summary>
    /// Never ends by itself, so the numbers show how many frames a routine was given.
    /// </summary>
    private IEnumerator Count(string name)
    {
        for (var step = 1; ; step++)
        {
            done.Add($"{name}{step}");
            yield return null;
        }
    }
}
