namespace Tarvelle.Game.Tests;

public sealed class DraggingTests
{
    private const string Gears = "Node12";
    private const string Shapes = "Puzzle";
    private const string AlikeShapes = "Node22";

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_dragged_piece_stays_under_the_pointer(bool onPlane, bool keepsDepth)
    {
        using var bench = new PuzzleBench(Gears);
        var drag = bench.Puzzle.Require<DragAndDrop_Rk>();
        (drag.altMoveCode, drag.disallowZMovement) = (onPlane, keepsDepth);
        var gear = bench.Board.Pieces[1]!;
        bench.Player.Take(gear.Position);

        foreach (var point in new Vector2[] { new(30, 700), new(1250, 20), new(640, 360) })
        {
            bench.Run.MoveMouse(point);
            var seen = bench.Puzzle.CamToUse!.WorldToScreen(gear.SceneObject.FindBelow("Looks")!.Transform.Position);
            Assert.InRange(Vector2.Distance(point, seen.AsVector2()), 0, 0.5f);
        }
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
        var start = bench.Saved;

        bench.Player.Make(new(piece, slot));

        AssertAtHome(bench, piece);
        Assert.Equal(start, bench.Saved);
    }

    [Fact]
    public void A_newcomer_sends_the_occupant_home_and_a_fixed_piece_stays()
    {
        using var bench = new PuzzleBench(Gears);

        bench.Player.Make(new(2, 1));
        bench.Player.Make(new(1, 1));
        bench.Player.Make(new(4, 3));

        Assert.Equal([0, 1, -1, -1, 4], bench.Board.State);
        AssertAtHome(bench, 2);
    }

    [Fact]
    public void The_spot_under_the_piece_is_marked_and_no_other()
    {
        using var bench = new PuzzleBench(AlikeShapes, device: PuzzleDevice.Touch);
        bench.Player.Take(bench.Board.Pieces[0]!.Position);

        foreach (var slot in new[] { 3, 5 })
        {
            bench.Player.AimAt(bench.Board.Axes[slot].Transform.Position);
            bench.Run.Step();
            Assert.Equal([slot], Marked());
        }
        bench.Player.Drop();
        bench.Run.Step(10);
        Assert.Empty(Marked());

        IEnumerable<int> Marked() =>
            Enumerable.Range(0, 8).Where(slot => bench.Board.Axes[slot].Parent!.Require<CutoutRenderer>().Color.A > 0);
    }

    [Theory]
    [InlineData(InteractionMode.Pointer, PuzzleDevice.Mouse)]
    [InlineData(InteractionMode.Hand, PuzzleDevice.Mouse)]
    [InlineData(InteractionMode.Reticule, PuzzleDevice.Touch)]
    public void A_reset_takes_the_piece_out_of_the_hand(InteractionMode mode, PuzzleDevice device)
    {
        using var bench = new PuzzleBench(Gears, mode, device);
        bench.Player.Take(bench.Board.Pieces[1]!.Position);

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
        bench.Run.RunFor(3);

        Assert.Equal(160, Turned(bench.Board.Pieces[0]!, 0), 3f);
        Assert.Equal(200, Turned(bench.Board.Pieces[1]!, 1), 3f);
        Assert.Equal(200, Turned(bench.Board.Axes[1].Transform, 1), 3f);
        Assert.Equal(0, Turned(bench.Board.Axes[^1].Transform, ^1));

        float Turned(Transform part, Index axis) => Maths.Wrap(part.EulerAngles.Z - before[axis], 360);
    }

    private static void AssertAtHome(PuzzleBench bench, int piece)
    {
        Assert.Same(bench.Board.Holders[piece], bench.Board.Pieces[piece]!.SceneObject.Parent);
        Assert.Equal(Vector3.Zero, bench.Board.Pieces[piece]!.LocalPosition);
    }
}
