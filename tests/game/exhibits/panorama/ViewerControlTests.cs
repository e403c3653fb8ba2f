/*
 * Plays mouse, keys, wheel, gyroscope and time into a viewer and checks where it then looks.
 * Viewer builds a renderer through RendererTests.Make, adds the control under test and runs one
 * frame; after that the tests set input and let frames pass through the shared run. Controls act
 * during frames, so the order of input and steps is part of each test.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.Plugins;

namespace Tarvelle.Game.Tests;

public sealed class ViewerControlTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a changed frame time or a
    /// held key does not reach the next one.
    /// </summary>
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Remembers the angles under the pointer at the press and asks after each move where they are
    /// on the screen: within a pixel of the pointer.
    /// </summary>
    [Theory]
    [MemberData(nameof(RendererTests.Kinds), MemberType = typeof(RendererTests))]
    public void A_point_stays_under_the_pointer_during_a_drag(string kind)
    {
        var viewer = Viewer<MouseControl>(kind);
        // Close to 360, so that the drag also has to cope with the pan wrapping round.
        viewer.LookAt(350, 15);
        Vector2 start = new(1100, 520);
        viewer.panoRenderer!.GetPanTiltByScreenPosition(start, out var pan, out var tilt);
        run.MoveMouse(start);
        run.Input.Press(Key.MouseLeft);
        // The press needs a frame at the starting point, or the drag would begin at the first
        // point moved to.
        run.Step();

        foreach (var point in new Vector2[] { new(1000, 500), new(300, 300), new(150, 560), new(900, 200) })
        {
            run.MoveMouse(point);
            var shownAt = viewer.panoRenderer.GetScreenPosition(pan, tilt).AsVector2();
            Assert.InRange(Vector2.Distance(point, shownAt), 0, 1);
        }
    }

    [Fact]
    public void A_viewer_switched_on_during_a_frame_is_drawn_its_own_way_in_that_frame()
    {
        var viewer = RendererTests.Make("sphere").pano!;
        viewer.SceneObject.SetActive(false);
        viewer.LookAt(120, -10);
        // The switch happens inside the frame, from another object's OnFrame.
        new SceneObject("Switch").Add<Switcher>().target = viewer.SceneObject;

        run.Step();

        // The viewer has not started yet, but its camera must already be turned. The X angle
        // counts downwards, so a tilt of -10 reads as 10.
        Assert.False(viewer.started);
        var turned = viewer.activeCamera!.Transform.LocalEulerAngles;
        Assert.Equal((10, 120), (MathF.Round(turned.X, 2), MathF.Round(turned.Y, 2)));
        run.Step();
        Assert.True(viewer.started);
    }

    [Fact]
    public void A_flick_glides_on_as_far_at_any_frame_rate_and_comes_to_rest()
    {
        var viewer = Viewer<MouseControl>();
        (viewer.Require<MouseControl>().inertia, viewer.Require<MouseControl>().inertiaLerpSpeed) = (true, 3);

        var (slow, fast) = (Glide(30), Glide(120));

        Assert.InRange(slow, 10, 90);
        Assert.InRange(slow / fast, 0.85f, 1.15f);

        // Returns how far the view turns after the release. The drag gets a fifth of a second at
        // either rate, 6 frames at 30 and 24 at 120, so both flicks are equally fast.
        float Glide(int rate)
        {
            run.FrameTime = 1.0 / rate;
            viewer.pan = 0;
            run.Drag(new(900, 360), new(600, 360), rate / 5);
            var released = viewer.pan;
            run.RunFor(2);
            var rested = viewer.pan;
            run.RunFor(1);
            // Exact on purpose: a glide that only creeps on has not come to rest.
            Assert.Equal(rested, viewer.pan);
            return rested - released;
        }
    }

    [Fact]
    public void No_drag_starts_on_the_interface_and_a_lock_ends_one_for_good()
    {
        var viewer = Viewer<MouseControl>();
        CanvasUtils.GetCanvas().SceneObject.AddChild("Button").Add<Image>();
        run.Drag(Screen.Size / 2, new(100, 100));
        Assert.Equal(0, viewer.pan);

        // The pointer now rests at (100, 100), off the image, so this press can start a drag. Its
        // release falls into the lock, and after unlocking a move must not turn the view.
        run.Input.Press(Key.MouseLeft);
        run.Step();
        viewer.locked = true;
        run.Input.Release(Key.MouseLeft);
        run.Step();
        viewer.locked = false;
        run.MoveMouse(new(300, 100));

        Assert.Equal(0, viewer.pan);
        // The field is static, so a claim left behind would outlast this drag.
        Assert.Null(PanoControl.exclusiveControl);
    }

    [Fact]
    public void Keys_and_wheel_move_the_view_within_its_limits()
    {
        var viewer = Viewer<KeyboardControl>();
        viewer.SceneObject.Add<MouseControl>();
        viewer.SceneObject.Add<Limits>(limits => (limits.fovLimits, limits.tiltLimits) = (new(30, 70), new(-40, 40)));

        Array.ForEach([Key.Left, Key.Up, Key.Plus], key => run.Input.Press(key));
        run.RunFor(1);
        Array.ForEach([Key.Left, Key.Up, Key.Plus], key => run.Input.Release(key));
        // One second to the left leads from 0 to 360 - 100 = 260. Tilt and field of view stop
        // exactly at their limits.
        Assert.Equal((260, 40, 30), (MathF.Round(viewer.pan), viewer.tilt, viewer.activeCamera!.FieldOfView));

        run.Input.Scroll(new(0, -100));
        run.Step();
        Assert.Equal(70, viewer.fov);
    }

    [Fact]
    public void Automatic_rotation_waits_for_its_delay_and_pauses_on_input()
    {
        var viewer = Viewer<AutoRotate>();
        viewer.SceneObject.Add<KeyboardControl>();
        run.RunFor(2.9);
        Assert.Equal(0, viewer.pan, 0.001);
        run.RunFor(4.1);
        Assert.Equal(22.5, viewer.pan, 0.5);

        run.Tap(Key.Right);
        // Read after the tap, since the key itself turns the view a little.
        var paused = viewer.pan;
        run.RunFor(9.5);
        Assert.Equal(paused, viewer.pan);
        // The wait after input is longer than the one at the start: still at rest after 9.5
        // seconds, moving by 11.5.
        run.RunFor(2);
        Assert.True(viewer.pan > paused);
    }

    /// <summary>
    /// Between two points a button goes to the next multiple of 90; on a point it goes a full
    /// quarter. North from 270 ends at 0, not at 360.
    /// </summary>
    [Theory]
    [InlineData(135, nameof(UICompassControl.RotateRight), 180)]
    [InlineData(135, nameof(UICompassControl.RotateLeft), 90)]
    [InlineData(90, nameof(UICompassControl.RotateLeft), 0)]
    [InlineData(270, nameof(UICompassControl.SetNorth), 0)]
    public void The_compass_turns_to_its_points(float from, string button, float to)
    {
        var viewer = Viewer<UICompassControl>();
        viewer.pan = from;

        viewer.SceneObject.Send(button);
        run.RunFor(0.4);

        Assert.Equal(to, viewer.pan);
    }

    [Fact]
    public void The_gyroscope_goes_on_from_where_a_drag_left_the_view()
    {
        // The attitude stays the same throughout, so the turn measured at the end comes from the
        // drag and must survive five more frames.
        run.Input.Attitude = Rotations.Euler(80, 0, 0);
        var viewer = Viewer<MouseControl>();
        viewer.SceneObject.Add<GyroControl>();
        run.Step();
        var before = viewer.pan;

        run.Drag(new(900, 360), new(600, 360));
        run.Step(5);

        Assert.InRange(Maths.AngleDifference(before, viewer.pan), 20, 35);
    }

    /// <summary>
    /// The step at the end lets the viewer and its control start, so callers can send input at
    /// once.
    /// </summary>
    private Pano Viewer<T>(string kind = "sphere")
        where T : Component, new()
    {
        CanvasUtils.GetEventSystem();
        var viewer = RendererTests.Make(kind).pano!;
        viewer.SceneObject.Add<T>();
        run.Step();
        return viewer;
    }
}

/// <summary>Switches an object on in its first frame, as a step of the tour does.</summary>
public sealed class Switcher : Behaviour
{
    public SceneObject? target;

    protected override void OnFrame() => target?.SetActive(true);
}
