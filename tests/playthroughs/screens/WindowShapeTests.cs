/*
 * Plays a puzzle in a window twice as high as it is wide, to check that the cabinet fits the width
 * and can still be solved.
 */
namespace Tarvelle.Playthroughs;

public sealed class WindowShapeTests
{
    [Fact]
    public void A_puzzle_can_be_solved_in_an_upright_window()
    {
        using var game = TestGame.OnMap(
            new PlayPlan(),
            "Puzzle",
            PackedMuseum.Options with
            {
                Width = 450,
                Height = 900,
            }
        );

        game.Player.PlayUntil(QuestFSM.State.PuzzleFound);
        game.Run.RunFor(2);
        var cabinet = game.Stage!.PuzzleObject!.Require<Puzzle_Rk>().Transform;
        // Half the width along the cabinet's own x axis gives its side edge in the world.
        var edge = cabinet.PointToWorld(Vector3.UnitX * Museum.Cabinet.Size.X / 2);
        // Viewport x ends at 1, so the edge must be on screen yet close to the border.
        Assert.InRange(Camera.Main!.WorldToViewport(edge).X, 0.8f, 1);

        game.Player.PlayUntil(QuestFSM.State.PuzzleComplete);
        Assert.Empty(game.Run.Errors);
    }
}
