/*
 * Plays one stage of clicks and one of drags with the devices and interaction modes that go
 * together. Each test opens its own PuzzleBench for a stage, mode and device, and BenchPlayer
 * turns the same moves into the right input. Results are read from the saved text, the number of
 * solutions or the colour of the hand or reticule.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class DevicesAndModesTests
{
    /// <summary>
    /// The stage worked by clicks; its pieces are found through ClickTargetOf.
    /// </summary>
    private const string Levers = "Node8";
    /// <summary>
    /// The stage worked by drags; its pieces are found on the bench's board.
    /// </summary>
    private const string Gears = "Node12";

    /// <summary>Every pairing but a touch screen with a hand, which it can't work.</summary>
    public static IEnumerable<object[]> Pairings =>
        from stage in new[] { Levers, Gears }
        from mode in Enum.GetValues<InteractionMode>()
        from device in Enum.GetValues<PuzzleDevice>()
        where device != PuzzleDevice.Touch || mode is InteractionMode.Pointer or InteractionMode.Reticule
        select new object[] { stage, mode, device };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void Clicks_drags_and_the_reset_button_work(string stage, InteractionMode mode, PuzzleDevice device)
    {
        using var bench = new PuzzleBench(stage, mode, device);
        var start = bench.Saved;

        // The move must change the saved text first, or the reset could not be shown to bring it
        // back.
        bench.Player.Make(new(2, 1));
        Assert.NotEqual(start, bench.Saved);
        bench.Press(StateButton.Reset);
        Assert.Equal(start, bench.Saved);

        // Solving starts from the reset board and must count exactly once.
        bench.Player.Solve();
        Assert.Equal(1, bench.Solutions);
    }

    [Theory]
    [InlineData(Levers, PuzzleDevice.Mouse)]
    [InlineData(Levers, PuzzleDevice.Gamepad)]
    [InlineData(Levers, PuzzleDevice.Touch)]
    [InlineData(Gears, PuzzleDevice.Mouse)]
    [InlineData(Gears, PuzzleDevice.Gamepad)]
    [InlineData(Gears, PuzzleDevice.Touch)]
    public void A_button_over_a_piece_keeps_it_from_moving(string stage, PuzzleDevice device)
    {
        using var bench = new PuzzleBench(stage, device: device);
        var start = bench.Saved;
        var piece = stage == Gears ? bench.Board.Pieces[2]! : ((ClickPuzzle_Rk)bench.Puzzle).ClickTargetOf(2).Transform;
        var at = bench.Puzzle.CamToUse!.WorldToScreen(piece.Position);
        // The button is 60 by 60 and starts 30 left of and below the piece's place on the screen,
        // so the piece lies under its middle.
        var button = bench
            .Canvas.SceneObject.Cover("Button", Color.White)
            .At(Anchor.BottomLeft, at.X - 30, at.Y - 30, 60, 60);
        button.SceneObject.Add<Button>();

        bench.Player.Make(new(2, 1));
        Assert.Equal(start, bench.Saved);

        // The same move works as soon as the button is gone, so nothing but the button held the
        // piece back.
        button.SceneObject.SetActive(false);
        bench.Player.Make(new(2, 1));
        Assert.NotEqual(start, bench.Saved);
    }

    [Theory]
    [InlineData(Levers, InteractionMode.Ray)]
    [InlineData(Levers, InteractionMode.Hand)]
    [InlineData(Levers, InteractionMode.Reticule)]
    [InlineData(Gears, InteractionMode.Ray)]
    [InlineData(Gears, InteractionMode.Hand)]
    [InlineData(Gears, InteractionMode.Reticule)]
    public void The_hand_or_the_reticule_turns_red_over_what_can_be_used(string stage, InteractionMode mode)
    {
        using var bench = new PuzzleBench(stage, mode);
        var hand = RV_GlobalPuzzleManager_Rk.instance!.Hand!;
        // The colour is read from this renderer in the ray and hand modes, so the hand needs one.
        var skin = hand.SceneObject.Add<SolidRenderer>();
        // The hand has separate lists for its ray mode. Both sets are bound alike, so each mode
        // finds its handlers for turning red and for turning back.
        hand.methodsListCanGrabLogicOrGear.Bind(hand.RV_CanGrabLogicOrGear);
        hand.methodsListCanGrabLogicOrGearModeRaycast.Bind(hand.RV_CanGrabLogicOrGear);
        hand.methodsListLogicOrGearNoSelection.Bind(hand.RV_LogicOrGearNoSelection);
        hand.methodsListLogicOrGearNoSelectionModeRaycast.Bind(hand.RV_LogicOrGearNoSelection);
        var piece = stage == Gears ? bench.Board.Pieces[2]! : ((ClickPuzzle_Rk)bench.Puzzle).ClickTargetOf(2).Transform;
        var button = bench.Puzzle.SceneObject.FindBelow(StateButton.Reset)!.Transform;
        var nothing = new Vector3(-0.5f, 0.2f, 0);

        // The empty point comes before, between and after the two targets, so each red must also
        // be taken back. A colour that stuck after the piece would fail at the third stop.
        Vector3[] way = [nothing, piece.Position, nothing, button.Position, nothing];

        Assert.Equal([false, true, false, true, false], way.Select(IsRedAt));

        bool IsRedAt(Vector3 point)
        {
            bench.Player.AimAt(point);
            // The change of colour follows the aim only after some frames.
            bench.Run.Step(3);
            // Red has no green in it, while the colour shown over nothing does. With the reticule
            // the sign is on the canvas, otherwise on the hand.
            return (mode == InteractionMode.Reticule ? bench.Canvas.reticule!.Color : skin.Material.Color).G == 0;
        }
    }

    [Theory]
    [InlineData(InteractionMode.Pointer, false)]
    [InlineData(InteractionMode.Reticule, true)]
    public void The_exit_button_leaves_only_a_puzzle_that_has_the_focus(InteractionMode mode, bool staysIn)
    {
        using var bench = new PuzzleBench(Levers, mode);

        bench.Press(StateButton.Exit);

        // With the pointer the puzzle holds the focus and the button ends play. With the reticule
        // it has none to give back, so the same press leaves it in play.
        Assert.Equal(staysIn, bench.Puzzle.IsInPlay);
    }
}
