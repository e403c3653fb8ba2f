/*
 * Checks when objects and their components get their callbacks, and what becomes of them when they
 * are switched off, destroyed or fail. Probes write their callbacks into the shared journal, the
 * run is stepped frame by frame, and the journal is compared with the expected entries. xUnit
 * makes a new instance for each test, so each starts with an empty journal and its own run.
 */
using System.Collections;

namespace Tarvelle.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly List<string> journal = [];

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_frame_keeps_its_order()
    {
        var probe = Probe.On(new SceneObject("A"), journal);
        probe.StartRoutine(NoteAfter(Wait.EndOfFrame, "end of frame"));
        probe.StartRoutine(NoteAfter(Wait.Seconds(0.01f), "seconds"));
        probe.StartRoutine(NoteAfter(Wait.PhysicsStep, "after step"));
        // Destroyed before the frame begins, yet the probe still gets the frame's callbacks:
        // destruction takes effect at the end.
        probe.SceneObject.Destroy();

        // Longer than the routine's wait of 0.01 seconds, which therefore ends within this one
        // frame.
        run.FrameTime = 0.03f;
        run.Step();

        Assert.Equal(
            "wake, enabled, after step, first, frame, seconds, late, end of frame, disabled, destroyed",
            string.Join(", ", journal).Replace("A ", "")
        );

        IEnumerator NoteAfter(Wait wait, string what)
        {
            yield return wait;
            probe.Note(what);
        }
    }

    [Fact]
    public void A_long_frame_is_capped()
    {
        Probe.On(new SceneObject("A"), journal);
        run.FrameTime = 0.001f;
        run.Step();

        // Five seconds count as a third of one. The journal is not emptied in between, so the 16
        // steps are those of both frames together.
        run.FrameTime = 5;
        run.Step();

        Assert.Equal(1f / 3, Clock.FrameTime, 1e-6f);
        Assert.Equal(16, journal.Count(entry => entry == "A step"));
    }

    [Fact]
    public void Components_wake_once_when_first_active_even_if_disabled()
    {
        var parent = new SceneObject("A");
        parent.SetActive(false);
        Probe.On(parent, journal);
        // B is disabled, so it wakes with its parent but never notes "enabled" or "disabled".
        Probe.On(parent.AddChild("B"), journal).Enabled = false;
        Assert.Empty(journal);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);

        Assert.Equal(["A wake", "A enabled", "B wake", "A disabled", "A enabled"], journal);
    }

    [Fact]
    public void A_destroyed_tree_is_absent_from_the_end_of_the_frame()
    {
        var parent = new SceneObject("A");
        var probe = Probe.On(parent.AddChild("B"), journal);

        parent.Destroy();
        Assert.True(probe.Exists());
        run.Step();

        Assert.False(probe.Exists() || parent.Exists() || probe.Transform.Exists());
        Assert.Null(Scene.Find("B"));
    }

    [Fact]
    public void A_failing_callback_is_logged_with_its_path_and_the_frame_goes_on()
    {
        // The probe in A/B throws in its frame; C's must come all the same, and the log names the
        // path, the component and the message.
        Probe.On(new SceneObject("A").AddChild("B"), journal).Frame = () => throw new InvalidOperationException("oops");
        Probe.On(new SceneObject("C"), journal);

        run.Step();

        Assert.Contains("C frame", journal);
        Assert.True(run.HasLogged("[A/B] Probe: oops"));
    }

    [Fact]
    public void The_scene_finds_only_active_objects_but_a_parent_finds_all()
    {
        var parent = new SceneObject("A");
        var child = parent.AddChild("B").AddChild("C");
        // C itself stays active; it is the inactive B above it that hides it from the scene.
        child.Parent!.SetActive(false);

        Assert.Null(Scene.Find("C"));
        Assert.Same(child, parent.FindChild("B/C"));
        Assert.Same(child, parent.FindBelow("C"));
    }
}
