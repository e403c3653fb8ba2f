/*
 * Walks through a SmallTour the way a visitor does, with clicks, the wheel and the gaze, and
 * checks what is seen on the way and where it ends. Each test enters the tour, moves with the
 * walker or with input, and steps frames, since walks, turns and gazes take time. The results are
 * read from the current node, its viewer and the scene.
 */
using static Tarvelle.Game.TarvelleQuestCamManager;

namespace Tarvelle.Game.Tests;

public class WalkingTests
{
    [Fact]
    public void A_walk_keeps_the_heading_and_no_frame_of_it_jumps()
    {
        using var tour = new SmallTour(draws: true);
        AppConfig.Quality360 = Quality360.Ultra;
        tour.Enter();
        // Turns the way to ocean into sight, so that its screen position can be clicked further
        // down.
        tour.Walker.Face(75, -15);
        tour.Run.RunFor(0.5);
        var (heading, way) = (
            tour.Viewer.pan,
            tour.Here.hotSpotManager!.First(hotSpot => hotSpot.title == "Way_ocean")
        );
        var last = Samples();

        tour.Run.Click(way.screenPosition.AsVector2());
        for (var frame = 0; frame < 60; frame++)
        {
            tour.Run.Step();
            var now = Samples();
            // The average change of a sample between two frames, with colour channels from 0 to 1.
            // A cut from one picture to another would show as a single large step, while a blend
            // spreads it over many small ones.
            Assert.InRange(now.Zip(last, Vector4.Distance).Average(), 0, 0.09f);
            last = now;
        }

        // Sixty frames are enough for the walk to end, and the heading must be exactly the one
        // before the click.
        Assert.Equal(("ocean", heading), (tour.Here.Name, tour.Viewer.pan));

        static Vector4[] Samples()
        {
            var shot = Drawing.Screenshot();
            // Takes 32 by 18 points, 40 pixels apart, over a screen of 1280 by 720. Index 33, for
            // instance, is the point (40, 40).
            return [.. Enumerable.Range(0, 32 * 18).Select(i => shot.GetPixel(i % 32 * 40, i / 32 * 40).ToVector())];
        }
    }

    [Fact]
    public void Every_way_is_in_sight_or_has_a_signpost_that_turns_to_it()
    {
        using var tour = new SmallTour();
        tour.Enter();
        tour.Walker.WalkToNode("australia");
        foreach (var way in tour.Here.hotSpotManager!.Where(hotSpot => hotSpot.switchToPanorama is not null))
        {
            var post = Scene.Find($"Signpost_{way.switchToPanorama!.Name}")!;
            for (var pan = 0; pan < 360; pan += 15)
            {
                tour.Viewer.pan = pan;
                tour.Run.Step();
                // Z above zero means in front of the camera; a way behind it could otherwise pass
                // with an X that lies on the screen.
                var inSight = way.screenPosition is { Z: > 0, X: > 0 and < 1280 };
                Assert.True(inSight || post.GetBelow<Button>() is not null, $"{way.title} at pan {pan}");
            }

            // At 140 degrees from the way it is out of sight, so the signpost has its button to
            // click, and one second is enough for the turn.
            tour.Viewer.pan = way.pan + 140;
            tour.Run.Step(2);
            tour.Run.Click(post.GetBelow<Button>()!.Rectangle.ScreenBounds.Center);
            tour.Run.RunFor(1);
            Assert.Equal(way.pan, tour.Viewer.pan, 0.01);
        }
    }

    /// <summary>
    /// Node9 is the mark sought. Node7 stands for any other: a long look at it starts no gaze, and
    /// a short one breaks the gaze on Node9.
    /// </summary>
    [Fact]
    public void Only_two_unbroken_seconds_on_the_sought_mark_find_it()
    {
        using var tour = new SmallTour();
        List<string> reports = [];
        NodeImageTracker.OnVirtualMarkFound += (_, name, _) => reports.Add($"found {name}");
        NodeImageTracker.OnVirtualMarkLost += (_, name) => reports.Add($"lost {name}");
        NodeImageTracker.SetCustomTrackMark("Node9");
        tour.Enter();

        tour.Walker.Tap("Node7");
        Gaze("Node7", 3);
        Assert.Null(Scene.Find("Gaze"));
        Gaze("Node9", 1.5);
        // 1.5 of the 2 seconds fill three quarters of the ring.
        Assert.Equal(0.75, Scene.Find("Gaze")!.GetBelow<Image>()!.FillAmount, 0.02);
        // The glance away starts the count anew: 1.5 and 1.9 seconds make 3.4 in all, yet neither
        // reaches two on its own.
        Gaze("Node7", 0.1);
        Gaze("Node9", 1.9);
        Assert.Empty(reports);

        // Now 1.9 and 0.4 make 2.3 seconds without a break. The mark is found, then lost, as the
        // camera goes back to AR.
        tour.Run.RunFor(0.4);
        Assert.Equal(["found Node9", "lost Node9"], reports);
        Assert.Equal(CameraMode.CM_AR, Instance!.cameraMode);

        void Gaze(string mark, double seconds)
        {
            var hotSpot = tour.Walker.WalkTo(mark);
            tour.Viewer.LookAt(hotSpot.pan, hotSpot.tilt);
            tour.Run.RunFor(seconds);
        }
    }

    [Fact]
    public void The_old_nodes_picture_goes_as_soon_as_the_walk_hides_it()
    {
        using var tour = new SmallTour();
        tour.Enter();
        tour.Settle();
        var from = tour.Here;
        Assert.False(tour.ShowsPreview);

        tour.Walker.StartWalk(from.outLinks.First(node => node.Name == "ocean"));
        // The end of the transition also stops the wait, so a picture that is let go too late
        // fails at the checks below.
        tour.Run.RunUntil(() => from.texture is { IsFromBundle: true } || Scene.Find<WalkTransition>() is null);

        Assert.NotNull(Scene.Find<WalkTransition>());
        Assert.Equal(from, tour.Here);
        Assert.Null(from.Require<MRTourItemTextureLoader>().TextureLoadRequest);
    }

    [Fact]
    public void A_walk_arrives_on_the_new_nodes_full_picture()
    {
        using var tour = new SmallTour();
        tour.Enter();
        tour.Settle();

        tour.Walker.StartWalk(tour.Here.outLinks.First(node => node.Name == "ocean"));
        // No settling after the arrival: the full picture must be there in the very frame in which
        // ocean becomes the current node.
        tour.Run.RunUntil(() => tour.Here.Name == "ocean");

        Assert.False(tour.ShowsPreview);
    }

    [Theory]
    [InlineData(Quality360.Normal, false)]
    [InlineData(Quality360.Hight, true)]
    public void The_wheel_zooms_only_pictures_with_detail(Quality360 quality, bool zooms)
    {
        using var tour = new SmallTour();
        AppConfig.Quality360 = quality;
        tour.Enter();
        var fov = tour.Viewer.fov;

        tour.Run.Input.Scroll(new(0, 1));
        tour.Run.Step();

        // A smaller field of view is a closer look, so one notch of the wheel has to lower it or
        // leave it alone, depending on the quality.
        Assert.Equal(zooms, tour.Viewer.fov < fov);
    }

    [Fact]
    public void A_saved_node_that_is_gone_leaves_the_floors_own_start()
    {
        using var tour = new SmallTour();
        // No node is called attic. The state has to be saved before entering, which is when the
        // start node is chosen.
        AppConfig.Update360CamState(new() { name = "second_floor", nodeId = "attic" });

        tour.Enter();

        Assert.Equal("north", tour.Here.Name);
        Assert.Contains("Can't find tour item [attic]", Assert.Single(tour.Run.Errors));
    }
}
