/*
 * Checks the way from the camera's picture to the find and loss events: the tracker's search, the
 * opening and closing of the camera, and the virtual marks that take a picture's place. A scripted
 * camera shows, hides or fails while time runs, and the scene's events and the run's log are
 * compared. The tracker's find and loss events, the custom mark and the zoom are static, so they
 * are reached through their types and not through the scene.
 */
using static Tarvelle.Game.QuestStage;

namespace Tarvelle.Game.Tests;

public sealed class MarkerSearchTests
{
    /// <summary>
    /// ArScene records the type's name by ToString, so nameof gives the same text.
    /// </summary>
    private const string Found = nameof(CustomImageTrackableEventType.FoundByArCamera);

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Android)]
    public void A_marker_in_view_is_found_once_after_the_grace_time_and_lost_once_within_half_a_second(
        PlatformKind platform
    )
    {
        using var scene = new ArScene(new() { Platform = platform });
        var losses = 0;
        NodeImageTracker.OnArCameraTrackFail += _ => losses++;
        scene.Camera.Show(ArScene.StageName);
        scene.Search();

        // Brackets the grace time: no event after 0.95 seconds, exactly one find by 1.45.
        scene.Run.RunFor(0.95);
        Assert.Empty(scene.Events);
        scene.Run.RunFor(0.5);
        Assert.Equal([Found], scene.Events);

        // Two of the camera's frames without it, and a second grace time with it, are no loss.
        scene.Camera.TakeAway();
        // At 15 frames a second this is about 0.13 seconds, well short of the half second within
        // which a real absence becomes a loss.
        scene.Run.RunFor(2.0 / 15);
        scene.Camera.Show(ArScene.StageName);
        scene.Search();
        // Longer than a grace time, so the renewed search has had the time to report a second find
        // and must not.
        scene.Run.RunFor(1.2);
        Assert.Equal([Found], scene.Events);

        scene.Camera.TakeAway();
        scene.Run.RunFor(0.5);
        Assert.Equal([Found, "Lost"], scene.Events);
        Assert.Equal(1, losses);
        Assert.Empty(scene.Run.Errors);
    }

    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(600, 900, 0)]
    [InlineData(1280, 720, 5)]
    public void The_world_lies_on_the_marker_in_the_unstretched_picture(int width, int height, int zoom)
    {
        using var scene = new ArScene(new() { Width = width, Height = height });
        var holding = new Holding
        {
            Tilt = 40,
            Turn = 25,
            Offset = new(30, 20),
        };
        CameraFeed.Zoom = zoom;
        scene.Find(holding);

        // The larger ratio makes the picture fill the screen without stretching, with the overhang
        // cut off on one axis. Zoom 5 enlarges it by a further 1.5.
        var scale = MathF.Max((float)width / Studio.Width, (float)height / Studio.Height) * (1 + zoom / 10f);
        var plane = scene.Rig.Camera.GetBelow<CameraBackground>()!.Transform;
        // The marker is 2 wide and 0.75 times as deep, so its top right corner lies at (1, 0,
        // 0.75) in the world.
        AssertShownAt(holding.Corners(0.75f).TopRight, new Vector3(0.5f, 0, 0.375f) * ArScene.MarkerWidth);
        AssertShownAt(new(Studio.Width, 0), plane.PointToWorld(new(0.5f, 0.5f, 0)));

        void AssertShownAt(Vector2 inFrame, Vector3 inWorld)
        {
            // Frame pixels count down from the top left while the screen's Y goes up, so Y is
            // turned round. Both are measured from the middle: the frame's centre gives the
            // screen's centre.
            var expected =
                Screen.Size / 2 + new Vector2(inFrame.X - Studio.Width / 2, Studio.Height / 2 - inFrame.Y) * scale;
            // One pixel of the camera's frame covers "scale" pixels on the screen, so the
            // tolerance is one frame pixel.
            Assert.InRange(Vector2.Distance(expected, scene.Rig.Camera.WorldToScreen(inWorld).AsVector2()), 0, scale);
        }
    }

    [Fact]
    public void An_unplugged_camera_is_a_lost_marker_until_it_is_plugged_in_again()
    {
        using var scene = new ArScene();
        scene.Find();

        scene.Camera.Fault = "Unplugged";
        scene.Run.RunFor(0.5);
        Assert.Equal([Found, "Lost"], scene.Events);
        scene.Run.RunFor(5);
        Assert.False(CameraFeed.CanBeUsed());
        // The camera stays unplugged for five seconds, yet its failure may be logged only once.
        Assert.Single(scene.Run.Log, entry => entry.Message.Contains("Unplugged"));

        scene.Camera.Fault = null;
        // No new search is asked for; the tracker has to pick the camera up again by itself.
        scene.Run.RunUntil(() => scene.Handler.IsTargetFound, seconds: 3);
        Assert.Empty(scene.Run.Errors);
    }

    [Fact]
    public void The_camera_is_opened_once_for_a_search_and_let_go_after_it_and_in_a_pause()
    {
        using var scene = new ArScene();
        Assert.True(CameraFeed.CanBeUsed());
        scene.Run.RunFor(1);
        scene.Find();
        // The question whether the camera can be used, the idle second and the search share a
        // single opening.
        Assert.Equal(1, scene.Camera.TimesOpened);

        scene.Run.NotifyPause(true);
        // Checked before the next step, as the camera must be let go during the pause notice
        // itself.
        Assert.False(scene.Camera.IsOpen);
        scene.Run.Step();
        scene.Run.NotifyPause(false);
        scene.Run.RunUntil(() => scene.Handler.IsTargetFound, seconds: 1);

        // Cleared so that the list shows only what disabling raises: nothing, although the target
        // no longer counts as found.
        scene.Events.Clear();
        scene.Tracker.DisableTracker();
        scene.Run.RunFor(4);
        Assert.False(scene.Camera.IsOpen);
        Assert.False(scene.Handler.IsTargetFound);
        Assert.Empty(scene.Events);
    }

    [Fact]
    public void A_camera_that_the_user_refused_is_never_opened()
    {
        using var scene = new ArScene(
            new() { Platform = PlatformKind.Android, RefusedPermissions = [Permissions.Camera] }
        );
        scene.Search();
        scene.Run.RunFor(3);

        Assert.False(CameraFeed.CanBeUsed());
        Assert.Equal(0, scene.Camera.TimesOpened);
        Assert.True(scene.Run.HasLogged("Some permission(s) are not granted..."));
    }

    /// <summary>
    /// The first path stays in the package but names no file; the second climbs out of the package
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("Markers/absent.jpg", "Can't read")]
    [InlineData("../node1.jpg", "outside the package")]
    public void A_bad_marker_file_is_one_logged_error(string file, string error)
    {
        using var scene = new ArScene();
        scene.Marker.DataFile = file;
        scene.Search();
        scene.Run.RunFor(1);

        // The search runs for a second, so Assert.Single also shows that the error isn't repeated
        // by later frames.
        Assert.Contains(error, Assert.Single(scene.Run.Errors));
    }

    /// <summary>
    /// "matches" counts the stage's marker and the custom mark separately, so Node1 as both gives 2
    /// and Portal against Arch gives 0. The stage's marker reports its find through the handler, a
    /// mark without a stage through OnVirtualMarkFound; the loss is reported by name for both.
    /// </summary>
    [Theory]
    [InlineData("Node1", null, 1, "FoundBy360Pano Focused Lost lost:Node1")]
    [InlineData("Node1", "Node1", 2, "FoundBy360Pano Focused Lost lost:Node1")]
    [InlineData("Portal", "Portal", 1, "found:Portal lost:Portal")]
    [InlineData("Portal", "Arch", 0, "")]
    public void Virtual_marks_need_no_camera(string name, string? customMark, int matches, string events)
    {
        using var scene = new ArScene(new() { Platform = PlatformKind.WindowsPlayer });
        NodeImageTracker.OnVirtualMarkFound += (_, mark, _) => scene.Events.Add("found:" + mark);
        NodeImageTracker.OnVirtualMarkLost += (_, mark) => scene.Events.Add("lost:" + mark);
        NodeImageTracker.SetCustomTrackMark(customMark);
        scene.Search();

        Assert.Equal(matches, scene.Tracker.VirtualMarkFound(name, CompliteReason.ComplitedBy360Tour));
        // A repeated find must leave the events as they are.
        scene.Tracker.VirtualMarkFound(name, CompliteReason.ComplitedBy360Tour);
        scene.Tracker.VirtualMarkLost(name);
        scene.Run.Step(5);

        Assert.Equal(events, string.Join(' ', scene.Events));
        // Holds in every row, also where no mark matched.
        Assert.True(scene.Handler.forcedSkip);
        Assert.Equal(0, scene.Camera.TimesOpened);
    }

    [Fact]
    public void See_through_glasses_get_two_eyes_and_no_camera_picture()
    {
        using var scene = new ArScene(
            new() { Settings = BuildSettings.Empty.With(BuildSettings.SeeThroughGlasses, "true") }
        );
        scene.Tracker.EnableTracker(scene.Rig.Root);
        scene.Find();

        // One camera spans the full width and two take half of it each, one for each eye.
        Assert.Equal([1, 0.5f, 0.5f], Camera.All.Select(camera => camera.Viewport.Width));
        Assert.Null(scene.Rig.Root.GetBelow<CameraBackground>());
    }
}
