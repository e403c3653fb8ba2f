/*
 * Solves a puzzle and at once clicks where a control was, to show that neither leaving, resetting
 * nor skipping can take the reward away.
 */
using static Tarvelle.Game.QuestFSM;

namespace Tarvelle.Playthroughs;

public sealed class SolvedPuzzleTests
{
    [Theory]
    [InlineData("ARButton")]
    [InlineData("ResetPuzzle")]
    [InlineData("SkipPuzzle")]
    public void A_solved_puzzle_stays_in_view_for_a_moment_and_no_click_loses_its_reward(string control)
    {
        using var game = TestGame.OnMap(TQWorkModeEnum.Remotely, "Node4");
        game.Player.PlayUntil(State.PuzzleFound);
        game.Run.RunFor(2);
        game.Run.RunUntil(() => Hands.CanClick(control));
        // The place is kept before solving, since the control may no longer be clickable
        // afterwards. The click then goes to the bare position.
        var place = Hands.PlaceOf(control)!.Value;
        var puzzle = game.Stage!.PuzzleObject!.Require<Puzzle_Rk>();

        new PuzzleSolver(game.Run, puzzle).Solve();
        game.Run.Click(place);
        game.Run.RunFor(1);
        // A second later the puzzle counts as solved while the state still waits in PuzzleFound.
        Assert.Equal((State.PuzzleFound, true), (game.State, puzzle.b_PuzzleSolved));

        game.RunUntil(State.PuzzleComplete);
        game.Run.RunUntil(() => Hands.CanClick("ToMap"), 5);
        Assert.Empty(game.Run.Errors);
    }
}
