/*
 * Puts one stage of each puzzle kind through the same life: wrong moves, reset, save, restore and
 * solve. The keys of WrongMoves feed the shared theories through Stages, so a stage added there
 * enters them all. Tests that restore a game play it on one bench, keep its save string and load
 * that into a second bench. What counts is compared in three ways: the save string, the picture of
 * the parts at rest and the number of solved events.
 */
namespace Tarvelle.Game.Tests;

/// <summary>What holds for tiles, pipes, levers, cylinders, the padlock, the keypad, gears and logic pieces alike.</summary>
public sealed class EveryKindTests
{
    /// <summary>A stage of each kind, and moves that lead it astray.</summary>
    private static readonly Dictionary<string, PuzzleMove[]> WrongMoves = new()
    {
        ["Node2"] = [new(3), new(6)],
        ["Node5"] = [new(1), new(2), new(2)],
        ["Node8"] = [new(1), new(0), new(0), new(0)],
        ["Node18"] = [new(0), new(2)],
        ["Node16"] = [new(1)],
        ["Node10"] = [new(0), new(4)],
        ["Node12"] = [new(2, 1), new(1, 3)],
        ["Node22"] = [new(0, 1), new(1, 5), new(2, 2)],
    };

    /// <summary>
    /// The moves of a new entry must change both the save and the picture without solving the
    /// puzzle, or the first theory fails.
    /// </summary>
    public static TheoryData<string> Stages => [.. WrongMoves.Keys];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_wrong_attempt_solves_nothing_and_the_reset_button_takes_it_back(string stage)
    {
        using var bench = new PuzzleBench(stage);
        // Picture runs the game for a second, so both snapshots show the parts at rest.
        var (start, looks) = (bench.Saved, bench.Picture());

        Array.ForEach(WrongMoves[stage], bench.Player.Make);
        // Proves that the moves did something, so that the reset below has something to take back.
        Assert.NotEqual(start, bench.Saved);
        Assert.NotEqual(looks, bench.Picture());
        Assert.Equal(0, bench.Solutions);

        bench.Press(StateButton.Reset);
        Assert.Equal(start, bench.Saved);
        Assert.Equal(looks, bench.Picture());
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_game_saved_in_mid_play_comes_back_as_it_was_and_can_be_finished(string stage)
    {
        string saved;
        List<string> looks;
        // The first bench is closed before the second one opens, because the puzzle manager is
        // reached through a static instance.
        using (var before = new PuzzleBench(stage))
        {
            Array.ForEach(WrongMoves[stage], before.Player.Make);
            (saved, looks) = (before.Saved, before.Picture());
        }

        using var bench = new PuzzleBench(stage);
        bench.Puzzle.saveSystemInitGameObject(saved);
        Assert.Equal(looks, bench.Picture());
        Assert.Equal(saved, bench.Saved);

        // Solving from the restored layout shows that the pieces can still be moved, not just that
        // they look right.
        bench.Player.Solve();
        Assert.Equal(1, bench.Solutions);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_solved_puzzle_shows_it_takes_no_moves_and_is_restored_without_its_event(string stage)
    {
        string saved;
        using (var before = new PuzzleBench(stage))
        {
            before.Player.Solve();
            saved = before.Saved;
            // Neither a move nor the reset button may change a solved puzzle: the save, the single
            // event and the solved sign all stay.
            before.Player.Make(WrongMoves[stage][0]);
            before.Press(StateButton.Reset);
            Assert.Equal((saved, 1, true), (before.Saved, before.Solutions, ShowsSolved(before)));
        }

        using var bench = new PuzzleBench(stage);
        bench.Puzzle.saveSystemInitGameObject(saved);
        bench.Run.Step(2);
        // The puzzle shows as solved, yet the count is 0, because restoring must not raise the
        // event again.
        Assert.Equal((saved, 0, true), (bench.Saved, bench.Solutions, ShowsSolved(bench)));

        // Unlike the reset button, this handler does reopen a solved puzzle, and solving it again
        // raises the event once.
        bench
            .Puzzle.SceneObject.Add<PuzzleResetHandler>(handler => handler.puzzle = bench.Puzzle)
            .ResetPuzzleNoWriteStat();
        bench.Run.Step();
        Assert.False(ShowsSolved(bench));
        bench.Player.Solve();
        Assert.Equal(1, bench.Solutions);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_save_from_before_the_solve_leaves_a_solved_puzzle_as_it_shows(string stage)
    {
        using var bench = new PuzzleBench(stage);
        Array.ForEach(WrongMoves[stage], bench.Player.Make);
        var older = bench.Saved;
        bench.Player.Solve();
        var solved = bench.Saved;

        bench.Puzzle.saveSystemInitGameObject(older);
        // On an unsolved puzzle an empty save brings back the start layout, as the theory below
        // checks; on a solved one it must change nothing.
        bench.Puzzle.saveSystemInitGameObject("");
        bench.Run.Step(2);

        // The save holds the layout: the pieces stay where the solve left them.
        Assert.Equal((solved, 1, true), (bench.Saved, bench.Solutions, ShowsSolved(bench)));
    }

    /// <summary>
    /// Among the misfits are saves with too few entries, a letter for a number, one wheel on two
    /// axles (0_1_1_3_4) and a fixed wheel off its axle (1_0_2_3_4). They must be refused as a
    /// whole, without an error in the log.
    /// </summary>
    [Theory]
    [InlineData("Node2", "F_0_1_2_")]
    [InlineData("Node2", "T_0_0_2_3_4_5_6_7_-1_")]
    [InlineData("Node2", "F_0_1_2_3_4_5_6_x_-1_")]
    [InlineData("Node2", "")]
    [InlineData("Node5", "F_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_0_")]
    [InlineData("Node8", "F_0_T_0_F_0_F_0_F_")]
    [InlineData("Node8", "F_0_F_0_F_0_F_0_")]
    [InlineData("Node18", "T_6_6_10_")]
    [InlineData("Node16", "9_2_8_")]
    [InlineData("Node10", "F_9999_")]
    [InlineData("Node10", "T")]
    [InlineData("Node12", "F_0_1_1_3_4_T_T_F_T_T_")]
    [InlineData("Node12", "F_1_0_2_3_4_F_F_T_T_T_")]
    [InlineData("Node12", "F_0_1_2_3_4_")]
    [InlineData("Node22", "F_8_-1_-1_-1_-1_-1_-1_-1_F_T_")]
    [InlineData("Node22", "F_2_-1_-1_-1_-1_-1_-1_-1_F_T_")]
    public void A_save_that_does_not_fit_gives_the_start_layout(string stage, string saved)
    {
        using var bench = new PuzzleBench(stage);
        var start = bench.Saved;
        // A move first, so that the start layout has to come from the load and is not simply what
        // was there already.
        bench.Player.Make(WrongMoves[stage][0]);

        bench.Puzzle.saveSystemInitGameObject(saved);

        Assert.Equal(start, bench.Saved);
    }

    /// <summary>
    /// A change of order, separator or flags fails here, even if saving and loading still agree
    /// with each other. For Node22 the moves put piece 0 on slot 1, piece 1 on slot 5 and piece 2
    /// on slot 2, which gives -1_0_2_-1_-1_1_-1_-1 between the flags.
    /// </summary>
    [Theory]
    [InlineData("Node2", "F_0_2_5_6_3_1_-1_4_7_")]
    [InlineData("Node8", "F_1_T_1_F_1_F_0_F_")]
    [InlineData("Node18", "F_2_9_5_")]
    [InlineData("Node10", "F_15_")]
    [InlineData("Node12", "F_0_2_-1_1_4_T_F_F_F_T_")]
    [InlineData("Node22", "F_-1_0_2_-1_-1_1_-1_-1_F_T_")]
    public void Saves_keep_their_form(string stage, string saved)
    {
        using var bench = new PuzzleBench(stage);

        Array.ForEach(WrongMoves[stage], bench.Player.Make);

        Assert.Equal(saved, bench.Saved);
    }

    private static bool ShowsSolved(PuzzleBench bench) => bench.Puzzle.SceneObject.FindChild("Solved")!.ActiveSelf;
}
