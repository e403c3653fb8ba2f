/*
 * Checks when routines start, resume and end relative to the frames of a run. Each test starts
 * iterators on a shared owner, steps the run frame by frame and compares the journal, to which the
 * iterators add a word as they pass a point or are ended. The order of the words is the result, so
 * an iterator must write only where the test expects it.
 */
using System.Collections;

namespace Tarvelle.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// The fields are set up in this order, so the run exists before the owner is put into its
    /// scene; xUnit makes a new instance, and so an empty journal, for each case.
    /// </summary>
    private readonly TestRun run = new();
    private readonly List<string> journal = [];
    private readonly Probe owner = new SceneObject("Owner").Add<Probe>();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_starts_at_once_and_its_parent_goes_on_in_the_frame_it_ends(bool startedByItself)
    {
        owner.StartRoutine(Parent());
        Assert.Equal(["child"], journal);

        run.Step();
        Assert.Equal(["child", "parent"], journal);

        run.Step();
        Assert.Equal(["child", "parent", "a frame later"], journal);

        IEnumerator Parent()
        {
            yield return startedByItself ? owner.StartRoutine(Child()) : Child();
            journal.Add("parent");
            yield return null;
            journal.Add("a frame later");
        }

        IEnumerator Child()
        {
            // A condition that already holds costs no frame: "child" is written before
            // StartRoutine returns.
            yield return Wait.Until(() => true);
            journal.Add("child");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_started_in_a_frame_callback_does_not_resume_in_that_frame()
    {
        // The callback starts a routine in both frames. In the second frame the first routine
        // resumes and the new one waits, so there is one entry, not two.
        owner.Frame = () => owner.StartRoutine(Guarded("routine", Wait.Seconds(0)));

        run.Step();
        Assert.Empty(journal);
        run.Step();
        Assert.Equal(["routine"], journal);
    }

    [Fact]
    public void Deactivating_stops_a_routine_innermost_first_but_disabling_does_not()
    {
        var routine = owner.StartRoutine(Guarded("outer", Guarded("inner", Wait.Seconds(9))));

        owner.Enabled = false;
        run.Step();
        Assert.False(routine.IsDone);

        owner.SceneObject.SetActive(false);
        Assert.Equal(["inner", "outer"], journal);

        Assert.True(owner.StartRoutine(Guarded("never", null)).IsDone);
        Assert.Single(run.Errors);
    }

    [Fact]
    public void A_routine_that_stops_itself_ends_when_its_step_returns()
    {
        owner.StartRoutine(Guarded("cleaned up", Steps()));
        run.Step(2);

        Assert.Equal(["rest of the step", "cleaned up"], journal);

        IEnumerator Steps()
        {
            // The owner goes inactive while this step is still running, so the clean-up has to
            // wait for the yield below; "next step" is not reached.
            owner.SceneObject.SetActive(false);
            journal.Add("rest of the step");
            yield return null;
            journal.Add("next step");
        }
    }

    /// <summary>
    /// Writes the name when the iterator ends, whether its wait ran out or it was disposed in the
    /// middle of it.
    /// </summary>
    private IEnumerator Guarded(string name, object? wait)
    {
        try
        {
            yield return wait;
        }
        finally
        {
            journal.Add(name);
        }
    }
}
