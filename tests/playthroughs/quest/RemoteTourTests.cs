/*
 * Drives the remote 360 tour through a TestGame and a TourWalker. EnterTour comes before the
 * walking in these tests, because TourWalker.Here is null until the tour shows a node. Wander and
 * Place turn the viewer's position into a tuple that can be compared across a restart. The
 * remaining tests cover the picture quality, the search for an exhibit through the portal, and a
 * window that gets in the way of a click.
 */
using Sorvanta.Vistel;
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public class RemoteTourTests
{
    [Fact]
    public void The_place_on_each_floor_survives_a_restart()
    {
        // Each restart is made from the game before it, so the third run has to hold the places of
        // both floors.
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely, "Puzzle");
        var first = Wander(game, "sea");
        using var second = game.Restart();
        EnterTour(second);
        Assert.Equal(first, Place());

        second.Player.PlayThrough("Puzzle");
        var upstairs = Wander(second, "africa");
        using var third = second.Restart();
        EnterTour(third);

        Assert.Equal(upstairs, Place());
        // The order is that of the floors. The first entry is steppe and not sea, because playing
        // through Puzzle walked on from the restored place.
        Assert.Equal(["steppe", "africa"], SavedStateAndConfig.Data.pano360Data.Select(place => place.nodeId));
        Assert.Empty(third.Run.Errors);
    }

    [Theory]
    [InlineData(Quality360.Normal, 2048)]
    [InlineData(Quality360.Hight, 4096)]
    [InlineData(Quality360.Ultra, 8192)]
    public void Each_quality_shows(Quality360 quality, int width)
    {
        using var game = TestGame.OnMap(
            new PlayPlan { Quality = quality },
            options: PackedMuseum.Options with
            {
                Draws = true,
            }
        );
        EnterTour(game);
        // This sample has to come before the wait for the chosen width, as it stands for the
        // picture shown on entry.
        var small = MiddleOfScreen();

        game.Run.RunUntil(() => TourWalker.Here!.texture!.Width == width);

        // Both samples should show the same view, so a sharper texture may shift the mean colour
        // only slightly. A picture that is turned, mirrored or blank would move it further.
        Assert.InRange(Vector4.Distance(small, MiddleOfScreen()), 0, 0.05f);
        // Two black pictures would pass the comparison above, so the red channel must also show
        // some light.
        Assert.True(small.X > 0.2f, "The hall is lit");
        Assert.Empty(game.Run.Errors);

        static Vector4 MiddleOfScreen()
        {
            // The 400 points cover columns 440 to 839 once each. As 7 and 400 share no factor, the
            // rows 200 to 599 also come up once each: i = 100 gives 700 % 400 = 300, so the point
            // is (540, 500). The sum is divided by 400 for the mean.
            var shot = Drawing.Screenshot();
            return Enumerable
                    .Range(0, 400)
                    .Select(i => shot.GetPixel(440 + i, 200 + i * 7 % 400).ToVector())
                    .Aggregate(Vector4.Add) / 400;
        }
    }

    [Fact]
    public void A_quality_chosen_in_the_settings_is_fetched_and_shown()
    {
        // The plan starts at Normal, so the click on TourHigh is a real change and the event has
        // to come exactly once.
        using var game = new TestGame(new PlayPlan { Quality = Quality360.Normal });
        game.Player.PlayUntil(() => Hands.CanClick("Settings"));
        var changes = 0;
        AppConfig.OnQualityChanged += () => changes++;

        game.Hands.Click("Settings");
        game.Hands.Click("TourHigh");
        Assert.Equal(1, changes);
        EnterTour(game);

        // 4096 is the width that Hight gives in the test above. Normal would stop at 2048.
        game.Run.RunUntil(() => TourWalker.Here!.texture!.Width == 4096);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_wrong_exhibit_does_nothing_and_walking_through_the_portal_finds_it()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely, "Node17");
        var walker = new TourWalker(game.Run);
        EnterTour(game);

        // Node16 isn't the stage being played. The list of marks must still hold just TimePortal a
        // second later, so the tap has found nothing.
        walker.Tap("Node16");
        game.Run.RunFor(1);
        Assert.Equal(["TimePortal"], NodeImageTracker.customVirtualMarks);

        // Reaching fossils is what moves the stage to PuzzleSearch. Only then does the tap on
        // Node17 count.
        walker.WalkToNode("fossils");
        game.RunUntil(State.PuzzleSearch);
        walker.Tap("Node17");
        game.RunUntil(State.PuzzleComplete);
        Assert.Empty(game.Run.Errors);
    }

    [Fact]
    public void A_window_that_takes_the_walkers_click_is_closed_and_the_click_made_again()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely, "Node17");
        EnterTour(game);
        // The spoiler opens the real skip panel, so the walker meets a window it can also meet in
        // play.
        var spoiler = new SceneObject("Spoiler").Add<OpenOnPress>();
        spoiler.window = Scene.Find<SkipByMinutes>()!.SkipPanel;

        new TourWalker(game.Run).WalkToNode("fossils");

        // The opened flag proves that the click was really disturbed. Without it the test would
        // also pass if the window had never come up.
        Assert.Equal(("fossils", true), (TourWalker.Here!.Name, spoiler.opened));
        Assert.False(Hands.CanClick("SkipConfirm"));
        Assert.Empty(game.Run.Errors);
    }

    private static void EnterTour(TestGame game)
    {
        // The hint with GotIt appears only on a first visit, so it is tried and not demanded. The
        // half second gives it time to come up.
        game.Player.PlayUntil(() => TourWalker.Here is not null);
        game.Run.RunFor(0.5);
        game.Hands.TryClick("GotIt");
    }

    private static (string Node, float Pan, float Tilt) Wander(TestGame game, string node)
    {
        EnterTour(game);
        var walker = new TourWalker(game.Run);
        walker.WalkToNode(node);
        // A heading and tilt unlike a fresh view's make a lost position show up in the comparison.
        walker.Face(230, -25);
        return Place();
    }

    private static (string Node, float Pan, float Tilt) Place()
    {
        var viewer = TourWalker.Here!.Require<Pano>();
        return (viewer.Name, viewer.pan, viewer.tilt);
    }

    /// <summary>Brings up a window in the very frame of the first press, as the skip offer may.</summary>
    private sealed class OpenOnPress : Behaviour
    {
        public SceneObject? window;
        public bool opened;

        protected override void OnFrame()
        {
            // The flag limits this to one press, so the window stays closed once the walker has
            // dismissed it and the repeated click gets through.
            if (opened || !Input.WentDown(Key.MouseLeft))
                return;
            window?.SetActive(true);
            opened = true;
        }
    }
}
