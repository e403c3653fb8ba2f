/*
 * Plays board puzzles through a simulated player and checks where the dragged pieces end up. Each
 * test opens its own PuzzleBench, gestures with Take, AimAt and Drop or with Make for a whole
 * move, and then reads the board. In Board.State the index is the slot and the value is the piece
 * on it, with -1 for an empty slot. Disposing the bench also fails the test if the run has logged
 * errors.
 */
namespace Tarvelle.Game.Tests;

public sealed class DraggingTests
{
    /// <summary>
    /// Five axles, where wheels 0 and 4 are fixed on the axles of the same number.
    /// </summary>
    private const string Gears = "Node12";
    private const string Shapes = "Puzzle";
    private const string AlikeShapes = "Node22";

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_dragged_piece_follows_the_pointer_at_its_own_pace_and_comes_to_rest_under_it(
        bool onPlane,
        bool keepsDepth
    )
    {
        using var bench = new PuzzleBench(Gears);
        var drag = bench.Puzzle.Require<DragAndDrop_Rk>();
        (drag.altMoveCode, drag.disallowZMovement) = (onPlane, keepsDepth);
        var gear = bench.Board.Pieces[1]!;
        var looks = gear.SceneObject.FindBelow("Looks")!.Transform;
        bench.Player.Take(gear.Position);
        // A second for the wheel to settle in the hand, so that the loop measures only the moves
        // it makes itself.
        bench.Run.RunFor(1);

        foreach (var point in new Vector2[] { new(30, 700), new(1250, 20), new(640, 360) })
        {
            var before = gear.Position;
            bench.Run.MoveMouse(point);
            // The wheel must have moved, but by no more than 4 units a second allow for one frame,
            // plus a small tolerance for rounding.
            Assert.InRange(Vector3.Distance(before, gear.Position), 0.001f, 4 * (float)bench.Run.FrameTime + 1e-4f);
            // On the screen the wheel still lags more than 5 pixels behind the pointer; a second
            // later it must be within half a pixel.
            Assert.True(Vector2.Distance(point, Seen()) > 5);

            bench.Run.RunFor(1);
            Assert.InRange(Vector2.Distance(point, Seen()), 0, 0.5f);
        }

        Vector2 Seen() => bench.Puzzle.CamToUse!.WorldToScreen(looks.Position).AsVector2();
    }

    [Fact]
    public void A_flick_lands_where_it_ends_and_nothing_is_picked_until_it_has()
    {
        using var bench = new PuzzleBench(Shapes);
        var drag = bench.Puzzle.Require<DragAndDrop_Rk>();
        bench.Player.Take(bench.Board.Pieces[0]!.Position);
        bench.Player.AimAt(bench.Board.Axes[0].Transform.Position);
        bench.Player.Drop();

        bench.Player.AimAt(bench.Board.Pieces[1]!.Position);
        // This press comes while the first piece is still dropping. The button stays down through
        // the ten frames below, so piece 1 being at home also shows that the press is not taken up
        // late.
        bench.Run.Input.Press(Key.MouseLeft);
        bench.Run.Step();
        Assert.False(drag.b_DeselectProcessEnded);
        Assert.False(drag.b_ValidationButtonPressed);

        bench.Run.Step(10);
        Assert.Equal([0, -1, -1, -1, -1, -1], bench.Board.State);
        AssertAtHome(bench, 1);
    }

    [Theory]
    [InlineData(Shapes, 0, 1)] // Another shape.
    [InlineData(Gears, 3, 1)] // Too big beside the first wheel.
    [InlineData(Gears, 2, 0)] // The axle of a fixed wheel.
    public void A_piece_that_does_not_fit_goes_home(string stage, int piece, int slot)
    {
        using var bench = new PuzzleBench(stage);
        // The whole save is compared, so a refused move may not leave a trace in it anywhere.
        var start = bench.Saved;

        bench.Player.Make(new(piece, slot));

        AssertAtHome(bench, piece);
        Assert.Equal(start, bench.Saved);
    }

    [Fact]
    public void A_newcomer_sends_the_occupant_home_and_a_fixed_piece_stays()
    {
        using var bench = new PuzzleBench(Gears);

        // Wheel 2 takes axle 1, then wheel 1 takes the same axle and wheel 2 has to go home. Wheel
        // 4 is fixed, so the last move leaves axle 3 at -1 and wheel 4 on its own axle.
        bench.Player.Make(new(2, 1));
        bench.Player.Make(new(1, 1));
        bench.Player.Make(new(4, 3));

        Assert.Equal([0, 1, -1, -1, 4], bench.Board.State);
        AssertAtHome(bench, 2);
    }

    /// <summary>
    /// The authored list is read by axle. In the second row wheel 0 is asked for on axle 1, but it
    /// is fixed on axle 0, so axle 1 starts empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1, 2, -1, -1, -1 }, new[] { 0, 2, -1, -1, 4 })] // The fixed wheels need not be listed.
    [InlineData(new[] { -1, 0, -1, -1, -1 }, new[] { 0, -1, -1, -1, 4 })] // A fixed wheel can't be elsewhere.
    [InlineData(new int[0], new[] { 0, -1, -1, -1, 4 })]
    public void A_board_starts_as_authored_but_a_reset_leaves_only_the_fixed_pieces_on_it(int[] authored, int[] start)
    {
        using var bench = new PuzzleBench(
            Gears,
            adjust: puzzle => ((GearsPuzzle_Rk)puzzle).GearsPositionList = [.. authored]
        );
        Assert.Equal(start, bench.Board.State);
        // Only the first row puts a wheel on axle 1; there the wheel itself has to sit on the
        // axle, not just be listed in the state.
        if (start[1] == 2)
            Assert.True(bench.Board.Axes[1].Transform.Position.IsNear(bench.Board.Pieces[2]!.Position));

        bench.Press(StateButton.Reset);

        Assert.Equal([0, -1, -1, -1, 4], bench.Board.State);
        AssertAtHome(bench, 2);
    }

    [Fact]
    public void The_spot_under_the_piece_is_marked_and_no_other()
    {
        using var bench = new PuzzleBench(AlikeShapes, device: PuzzleDevice.Touch);
        bench.Player.Take(bench.Board.Pieces[0]!.Position);

        // Going from slot 3 to slot 5 without dropping shows that the first marker goes out as the
        // second lights up.
        foreach (var slot in new[] { 3, 5 })
        {
            bench.Player.AimAt(bench.Board.Axes[slot].Transform.Position);
            bench.Run.Step();
            Assert.Equal([slot], Marked());
        }
        bench.Player.Drop();
        bench.Run.Step(10);
        Assert.Empty(Marked());

        // A slot's marker is the renderer on the parent of its axis, and it counts as shown as
        // soon as its alpha is above zero.
        IEnumerable<int> Marked() =>
            Enumerable.Range(0, 8).Where(slot => bench.Board.Axes[slot].Parent!.Require<CutoutRenderer>().Color.A > 0);
    }

    [Fact]
    public void A_spot_whose_marker_is_already_shown_takes_no_drop()
    {
        using var bench = new PuzzleBench(Gears);
        var start = bench.Saved;
        var marker = bench.Board.Axes[1].Parent!.Require<CutoutRenderer>();
        // The marker is lit before anything is dragged. With it unlit the same move succeeds, as
        // the saves in EveryKindTests show with wheel 2 on axle 1.
        marker.Color = marker.Color with { A = 1 };

        bench.Player.Make(new(2, 1));

        AssertAtHome(bench, 2);
        Assert.Equal(start, bench.Saved);
    }

    [Fact]
    public void A_moving_finger_puts_the_piece_on_what_it_touches()
    {
        using var bench = new PuzzleBench(Gears, device: PuzzleDevice.Touch);
        var (held, under) = (bench.Board.Pieces[1]!, bench.Board.Pieces[3]!);
        bench.Player.Take(held.Position);
        bench.Run.RunFor(1);
        // The two wheels must start clearly apart, or the closeness checked after the move would
        // prove nothing.
        Assert.InRange(Vector3.Distance(held.Position, under.Position), 0.3f, 10);

        bench.Player.AimAt(under.Position);
        // One frame is enough here, whereas a wheel dragged by the mouse needs time to catch up.
        bench.Run.Step();

        Assert.InRange(Vector3.Distance(held.Position, under.Position), 0, 0.2f);
    }

    [Theory]
    [InlineData(InteractionMode.Pointer, PuzzleDevice.Mouse)]
    [InlineData(InteractionMode.Hand, PuzzleDevice.Mouse)]
    [InlineData(InteractionMode.Reticule, PuzzleDevice.Touch)]
    public void A_reset_takes_the_piece_out_of_the_hand(InteractionMode mode, PuzzleDevice device)
    {
        using var bench = new PuzzleBench(Gears, mode, device);
        bench.Player.Take(bench.Board.Pieces[1]!.Position);

        // The reset comes while the button is still down. The release after it must find an empty
        // hand and not drop the piece on the board.
        bench.Puzzle.F_ResetPuzzle();
        bench.Run.Input.Release(Key.MouseLeft);
        bench.Run.Step();

        AssertAtHome(bench, 1);
        bench.Player.Solve();
    }

    [Fact]
    public void A_puzzle_hidden_in_mid_drop_can_still_be_solved()
    {
        using var bench = new PuzzleBench(Shapes);
        bench.Player.Take(bench.Board.Pieces[0]!.Position);
        bench.Player.AimAt(bench.Board.Axes[0].Transform.Position);
        bench.Player.Drop();

        // Hidden and shown again with no frame in between, before the drop has run its course.
        // Solving afterwards fails if the puzzle still waits for that drop to end.
        bench.Puzzle.SceneObject.SetActive(false);
        bench.Puzzle.SceneObject.SetActive(true);
        bench.Run.Step();

        bench.Player.Solve();
    }

    [Fact]
    public void Solved_gears_turn_against_each_other_for_two_seconds_but_a_spare_axle_does_not()
    {
        using var bench = new PuzzleBench("Node26");
        var before = bench.Board.Axes.Select(axis => axis.Transform.EulerAngles.Z).ToList();

        bench.Player.Solve();
        // Longer than the two seconds of turning, so the angles are read at rest.
        bench.Run.RunFor(3);

        // Neighbours turn by the same amount in opposite directions: -160 degrees wraps to 200.
        // The spare axle is compared without a tolerance.
        Assert.Equal(160, Turned(bench.Board.Pieces[0]!, 0), 3f);
        Assert.Equal(200, Turned(bench.Board.Pieces[1]!, 1), 3f);
        Assert.Equal(200, Turned(bench.Board.Axes[1].Transform, 1), 3f);
        Assert.Equal(0, Turned(bench.Board.Axes[^1].Transform, ^1));

        // A wheel's turn is measured from the starting angle of the axle it ends up on, then
        // wrapped to a full circle so that negative turns compare as positive ones.
        float Turned(Transform part, Index axis) => Maths.Wrap(part.EulerAngles.Z - before[axis], 360);
    }

    /// <summary>
    /// Both checks are needed: a piece can have a zero local position under another parent, such as
    /// the hand or a slot.
    /// </summary>
    private static void AssertAtHome(PuzzleBench bench, int piece)
    {
        Assert.Same(bench.Board.Holders[piece], bench.Board.Pieces[piece]!.SceneObject.Parent);
        Assert.Equal(Vector3.Zero, bench.Board.Pieces[piece]!.LocalPosition);
    }
}
