/*
 * Walks the tour to one node, points at a hot spot there and reads its tooltip, with a different
 * hot spot for each language. The label must sit on an overlay canvas, and a click on the hot spot
 * must take it away.
 */
using Sorvanta.Vistel.Actions.HotSpots;

namespace Tarvelle.Playthroughs;

public class TourTooltipTests
{
    [Theory]
    [InlineData("en", "Node1", "Golden eagle")]
    [InlineData("ru", "Way_sea", "Тюлень · Осьминог")]
    public void An_exhibit_tells_its_name_and_a_doorway_what_lies_beyond(string language, string hotSpot, string words)
    {
        using var game = TestGame.OnMap(new PlayPlan { Language = language });
        game.Player.PlayUntil(QuestFSM.State.PuzzleSearch);
        var walker = new TourWalker(game.Run);
        walker.WalkToNode("wilds");
        var target = TourWalker.Here!.hotSpotManager!.First(each => each.title == hotSpot);
        walker.Face(target.pan, target.tilt);

        game.Run.MoveMouse(target.screenPosition.AsVector2());

        // Fetched before the click, so that the check afterwards is about this very label.
        var label = HotSpotTooltipAction.instance!.GetBelow<Label>()!;
        Assert.Equal((words, true), (label.Text, label.Rectangle.Canvas!.IsOverlay));
        game.Run.Click(target.screenPosition.AsVector2());
        game.Run.RunFor(1);
        Assert.False(label.Exists());
        Assert.Empty(game.Run.Errors);
    }
}
