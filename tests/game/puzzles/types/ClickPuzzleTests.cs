/*
 * Plays the puzzles worked by clicks: sliding tiles, pipes, levers, a keypad and a padlock. Most
 * tests open a stage by name on a PuzzleBench, make moves through its player and compare the saved
 * text, the state or the sound. The tests of SlidingRule and PipeMaze need no scene and ask the
 * rules directly. Each bench is disposed when its test ends.
 */
namespace Tarvelle.Game.Tests;

public sealed class ClickPuzzleTests
{
    [Fact]
    public void Only_a_tile_beside_the_gap_moves_and_sounds()
    {
        using var bench = new PuzzleBench("Node2");
        var (start, sound) = (bench.Saved, bench.Puzzle.Require<SoundSource>());

        // Tile 0 is not beside the gap, so the board stays as it was and no sound plays. Tile 2
        // is, and slides.
        bench.Player.Make(new(0));
        Assert.Equal((start, false), (bench.Saved, sound.IsPlaying));

        bench.Player.Make(new(2));
        Assert.True(sound.IsPlaying);
        Assert.Equal(new(0.25f, -0.25f, 0), ((SlidingPuzzle_Rk)bench.Puzzle).tilesList[2].Transform.LocalPosition);
    }

    [Fact]
    public void A_reset_goes_back_to_the_start_from_a_loaded_board_and_only_a_load_without_a_save_is_silent()
    {
        using var bench = new PuzzleBench("Node2");
        var (puzzle, sound) = ((SlidingPuzzle_Rk)bench.Puzzle, bench.Puzzle.Require<SoundSource>());
        var start = bench.Saved;

        // After the leading mark come the nine places in order, with -1 for the gap.
        puzzle.saveSystemInitGameObject("F_0_2_5_6_3_1_-1_4_7_");
        Assert.Equal([0, 2, 5, 6, 3, 1, -1, 4, 7], puzzle.positionList);
        puzzle.F_ResetPuzzle();
        Assert.Equal((start, true), (bench.Saved, sound.IsPlaying));

        // The sound of the reset has to run out first, or the silence of the next load could not
        // be told from it.
        bench.Run.RunFor(2);
        puzzle.saveSystemInitGameObject("");
        Assert.Equal((start, false), (bench.Saved, sound.IsPlaying));
        // The board is already at its start here, and a reset by hand still sounds.
        puzzle.F_ResetPuzzle();
        Assert.True(sound.IsPlaying);
    }

    /// <summary>
    /// In rows of three, index 2 ends the first row and the gap at index 3 begins the second. They
    /// are neighbours in the list but not on the board, so the click must be refused.
    /// </summary>
    [Fact]
    public void A_tile_does_not_wrap_round_to_the_next_row() =>
        Assert.False(new SlidingRule(3, 3).Click([0, 1, 2, -1, 3, 4, 5, 6, 7], 2));

    [Theory]
    [InlineData(PipeKind.Straight, 1, true)]
    [InlineData(PipeKind.Straight, 2, false)]
    [InlineData(PipeKind.ThreeWay, 1, true)]
    [InlineData(PipeKind.ThreeWay, 0, false)]
    [InlineData(PipeKind.Elbow, 1, false)]
    [InlineData(PipeKind.Cross, 3, true)]
    [InlineData(PipeKind.Blank, 0, false)]
    public void Water_crosses_a_tile_that_opens_on_both_sides(PipeKind kind, int turns, bool flows)
    {
        // The two elbows, turned 0 and 3 times, open towards the middle tile, so the flow depends
        // on that tile alone. An elbow there never opens on opposite sides, a straight pipe does
        // after one turn, and a cross does however it is turned.
        var maze = new PipeMaze(1, 3, [PipeKind.Elbow, kind, PipeKind.Elbow]);

        Assert.Equal(flows, maze.Connects([0, turns, 3], maze.CenterOf(0), maze.CenterOf(2)));
    }

    [Fact]
    public void Linked_pipes_turn_along_but_the_ends_never_turn()
    {
        // Pipe 1 is linked to 0, 2 and 99. Pipe 0 is an end and must stay put both when clicked
        // and when linked, and 99 matches no pipe and must do no harm. So only 1 and 2 turn.
        using var bench = new PuzzleBench(
            "Node20",
            adjust: puzzle => ((PipesPuzzle_Rk)puzzle).linkPipes = [new(), new() { _PipesList = [0, 2, 99] }]
        );
        var pipes = (PipesPuzzle_Rk)bench.Puzzle;
        // Copied, so that the comparison holds even if State is changed in place.
        int[] start = [.. pipes.State];

        bench.Player.Make(new(0));
        bench.Player.Make(new(1));

        Assert.Equal([1, 2], Enumerable.Range(0, start.Length).Where(tile => pipes.State[tile] != start[tile]));
    }

    [Fact]
    public void A_lever_swings_to_and_fro_and_its_lamp_is_lit_in_the_right_notch()
    {
        using var bench = new PuzzleBench("Node8");
        var levers = (LeverPuzzle_Rk)bench.Puzzle;
        List<(int, bool)> seen = [];

        // Five pulls take the lever through 1, 2, 1, 0, 1, which shows it turning back at both
        // ends. The lamp is lit only at 1.
        for (var pull = 0; pull < 5; pull++)
        {
            bench.Player.Make(new(3));
            seen.Add((levers.State[3].Position, levers.lightList[3]!.Material.Emission == levers.Emission_On));
        }

        Assert.Equal([(1, true), (2, false), (1, true), (0, false), (1, true)], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_code_is_cleared_even_if_the_keypad_is_hidden_meanwhile(bool isHidden)
    {
        using var bench = new PuzzleBench("Node10");
        var display = ((DigicodePuzzle_Rk)bench.Puzzle).txt_result;

        // Keys are counted from 0, so 0, 4, 2, 0 type 1, 5, 3, 1. The fifth press adds nothing to
        // the four digits.
        foreach (var key in new[] { 0, 4, 2, 0, 9 })
            bench.Player.Make(new(key));
        Assert.Equal("1531", display.Text);

        // The wrong code is cleared after a delay, and the keypad is hidden for just that time. It
        // must come back empty and ready to be solved.
        bench.Puzzle.SceneObject.SetActive(!isHidden);
        bench.Run.RunFor(1);
        bench.Puzzle.SceneObject.SetActive(true);
        Assert.Equal(("", 0), (display.Text, bench.Solutions));
        bench.Player.Solve();
    }

    [Fact]
    public void The_padlock_springs_open_and_is_saved_so()
    {
        using var bench = new PuzzleBench("Node16");
        var shackle = bench.Puzzle.GetBelow<RV_PadLock_Rk>()!;
        var saveable = shackle.Require<isObjectActivated_Rk>();
        var closed = saveable.ReturnSaveData();

        bench.Player.Solve();
        // Saved while the shackle is still rising, which the height check confirms, but the text
        // already says open.
        var opening = saveable.ReturnSaveData();
        Assert.InRange(Height(), 0.001f, shackle.endPosition - 0.001f);

        // Loading the closed state in mid-movement must also stop the movement, so the height is
        // still 0 a second later.
        saveable.saveSystemInitGameObject(closed);
        bench.Run.RunFor(1);
        Assert.Equal(0, Height());
        saveable.saveSystemInitGameObject(opening);
        Assert.Equal(("T_T_", shackle.endPosition), (opening, Height()));
        // A text without the second field counts as closed.
        saveable.saveSystemInitGameObject("T");
        Assert.Equal(0, Height());

        float Height() => shackle.Transform.LocalPosition.Y;
    }

    [Theory]
    [InlineData("Node8")]
    [InlineData("Node10")]
    public void The_debug_switch_lets_any_move_solve(string stage)
    {
        using var bench = new PuzzleBench(stage);
        // The same move is a lever pull in one stage and a key press in the other, and with the
        // switch on either one counts as the solution.
        new SceneObject("Debug").Add<CanvasD_Rk>().debugPuzzle();

        bench.Player.Make(new(3));

        Assert.Equal(1, bench.Solutions);
    }
}
