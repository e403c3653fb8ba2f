/*
 * Turns the viewer through a full circle in one hall and collects the cases where a sign at the
 * left or right edge lies over an exhibit's badge. The walk to wilds comes first, because the
 * viewer and its hot spots are taken from the node reached. Overlaps are gathered as texts and
 * asserted once at the end, so a failure lists them together.
 */
using Sorvanta.Vistel;

namespace Tarvelle.Playthroughs;

public sealed class SignpostTests
{
    [Fact]
    public void No_sign_at_the_edge_covers_the_badge_of_an_exhibit_in_its_hall_from_any_heading()
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely);
        game.Player.PlayUntil(() => TourWalker.Here is not null);
        new TourWalker(game.Run).WalkToNode("wilds");
        var viewer = TourWalker.Here!.Require<Pano>();
        var hotSpots = TourWalker.Here.hotSpotManager!.ToList();
        List<string> covered = [];

        // Steps of 5 degrees give 72 headings, from 0 to 355.
        for (var pan = 0; pan < 360; pan += 5)
        {
            (viewer.pan, viewer.tilt) = (pan, 0);
            // The signs and badges need frames to follow the new heading before their bounds are
            // read.
            game.Run.Step(2);
            var signs = TourWalker
                .Here.SceneObject.GetAllBelow<Button>()
                .Where(sign => sign.SceneObject.ActiveInHierarchy && sign.Name is "Left" or "Right")
                .ToList();
            // A hot spot with Z of 0 or less isn't in front of the camera, so its screen position
            // means nothing here.
            foreach (var hotSpot in hotSpots.Where(hotSpot => hotSpot.screenPosition.Z > 0))
            {
                var badge = hotSpot.instance!.GetAllBelow<Rectangle>().Single(part => part.Name == "Disc").ScreenBounds;
                // Beside the camera a badge's corners project to either side of the screen at once.
                if (badge.Width > Screen.Width / 4 || !Overlap(badge, new Rect(0, 0, Screen.Width, Screen.Height)))
                    continue;
                covered.AddRange(
                    signs
                        .Where(sign => Overlap(sign.Rectangle.ScreenBounds, badge))
                        .Select(sign =>
                            $"{hotSpot.title} at {pan} under {sign.GetBelow<Label>()!.Text} {badge} {sign.Rectangle.ScreenBounds}"
                        )
                );
            }
        }

        Assert.Empty(covered);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch don't overlap: spans 0 to 10 and
    /// 10 to 20 give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
