/*
 * Checks what CamTransition does when a marker is lost, found again or in view for long: which
 * camera is Main, where it stands and which events come. Some tests go through the scripted camera
 * and let time run; others call the marker's callbacks or TransitCamera directly and need no
 * picture. The rig's camera is Main while the marker is tracked, and transitionCamera takes over
 * for the glide.
 */
namespace Tarvelle.Game.Tests;

public sealed class CamTransitionTests
{
    [Fact]
    public void A_loss_glides_to_a_pose_that_frames_what_the_viewpoint_frames()
    {
        using var scene = new ArScene();
        scene.Find();
        var start = scene.Rig.Camera.Transform.Position;

        scene.Camera.TakeAway();
        scene.Run.RunFor(1);
        Assert.Equal("transitionCamera", Camera.Main!.Name);
        Assert.False(scene.Handler.Focused);
        // The viewpoint lies at height 0, so the height falls from start.Y to 0. Between 20 and 80
        // percent of it the camera has neither jumped nor arrived.
        Assert.InRange(Camera.Main.Transform.Position.Y, 0.2f * start.Y, 0.8f * start.Y);

        scene.Run.RunFor(1);
        Assert.Equal(["FoundByArCamera", "Lost", "Focused"], scene.Events);
        var (wanted, shown) = (
            scene.Handler.focusCamera!.WorldToScreen(new(1, 1, 0)),
            Camera.Main.WorldToScreen(new(1, 1, 0))
        );
        // The point (1, 1, 0) is off the view's axis, so the lens must agree as well as the pose,
        // to half a pixel.
        Assert.InRange(Vector2.Distance(wanted.AsVector2(), shown.AsVector2()), 0, 0.5f);
    }

    /// <summary>
    /// One second after the loss the camera is still gliding; after three it rests in the focus
    /// pose.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_new_find_gives_the_camera_back_to_the_tracker_on_the_way_or_in_the_focus_pose(double secondsAway)
    {
        using var scene = new ArScene();
        scene.Find();
        var overMarker = scene.Rig.Camera.Transform.Position;
        scene.Camera.TakeAway();
        scene.Run.RunFor(secondsAway);

        scene.Find();
        scene.Run.RunFor(1);

        Assert.Same(scene.Rig.Camera, Camera.Main);
        Assert.InRange(Vector3.Distance(overMarker, Camera.Main!.Transform.Position), 0, 0.1f);
        Assert.Equal(Camera.Main.FieldOfView, TransitionCameraInstance.GetCamera()!.FieldOfView);
    }

    /// <summary>
    /// An ordinary loss is announced and focused, and a puzzle only for AR stays unfocused. A final
    /// puzzle focuses without announcing the loss, but once its stage is complete it is the other
    /// way round.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "Lost Focused")]
    [InlineData(false, true, false, "Lost")]
    [InlineData(true, false, false, "Focused")]
    [InlineData(true, false, true, "Lost")]
    public void What_a_loss_does_depends_on_the_stage(bool isFinal, bool onlyInAr, bool complete, string events)
    {
        using var scene = new ArScene(author: handler =>
            (handler.isFinalPuzzle, handler.puzzleOnlyInAR) = (isFinal, onlyInAr)
        );
        // Called directly, so no search or picture is needed. The find that it announces is the
        // first event, which Skip(1) drops below.
        scene.Marker.OnTrackSuccess("", "", Matrix4x4.Identity, CustomImageTrackableEventType.Unknown);
        if (complete)
            scene.Stage.Complete();

        // The second failure in a row must add no event.
        scene.Marker.OnTrackFail();
        scene.Marker.OnTrackFail();
        scene.Run.RunFor(2);

        Assert.Equal(events, string.Join(' ', scene.Events.Skip(1)));
    }

    [Fact]
    public void A_complete_stage_without_a_reward_camera_is_seen_from_above_with_the_origin_in_view()
    {
        using var scene = new ArScene();
        // The box spans x from 8 to 10, so with the origin the view covers 0 to 10 and its middle
        // is 5. At 90 degrees a half width of 5 needs a height of 5; the expected 5.5 leaves a
        // margin.
        var box = scene.Handler.SceneObject.AddChild("Box").Add<SolidRenderer>(each => each.Mesh = Meshes.Box(new(2)));
        box.Transform.Position = new(9, 0, 0);
        scene.Rig.Camera.FieldOfView = 90;
        scene.Stage.Complete();

        // Moves at once instead of gliding, so the pose can be read without running time.
        scene.Handler.TransitCamera(now: true);

        Assert.InRange(Vector3.Distance(new(5, 5.5f, 0), Camera.Main!.Transform.Position), 0, 1e-3f);
        Assert.True(Camera.Main.Transform.Up.IsNear(Vector3.UnitZ));
    }

    [Fact]
    public void The_found_timer_brings_the_stage_into_focus_though_its_marker_stays_in_view()
    {
        using var scene = new ArScene(author: handler => handler.AnimalOrPuzzle = true);
        scene.Find();

        scene.Run.RunFor(1.9);
        // After 1.9 seconds the find is still the only event. The next four must suffice for the
        // timer and the glide, with the marker never taken away.
        Assert.Single(scene.Events);
        scene.Run.RunFor(4);

        Assert.True(scene.Handler.Focused);
        Assert.Equal(0, Camera.Main!.Transform.Position.Y, 3);
    }
}
