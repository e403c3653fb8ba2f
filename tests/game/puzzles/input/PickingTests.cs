/*
 * Checks when a click or a touch picks a piece out of the scene. The constructor places a tagged
 * box three units along z, and each test then puts something in the way or changes the manager's
 * state. IsClicked steps one frame and compares what detectPuzzleClick_Rk returns with the piece,
 * so input must be given before it is called.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class PickingTests : KitScene
{
    private readonly SceneObject piece;

    public PickingTests()
    {
        piece = new SceneObject("Piece");
        piece.Transform.Position = new(0, 0, 3);
        piece.Add<CollisionBox>();
        piece.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.Piece);
    }

    private static Vector2 Middle => Screen.Size / 2;

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("button", false)]
    [InlineData("button that the click closes", false)]
    [InlineData("button that lets input through", true)]
    [InlineData("state button", true)]
    [InlineData("pause", false)]
    [InlineData("distance", false)]
    public void A_click_within_one_frame_reaches_the_piece_past(string obstacle, bool reaches)
    {
        var canvas = new SceneObject("Interface").Overlay("Canvas");
        // Contains also matches "state button", so four of the cases get a covering button.
        var button = obstacle.Contains("button", StringComparison.Ordinal)
            ? canvas.Cover("Button", Color.White).SceneObject
            : null;
        // The button is gone once it has handled the click, but the click must still count as
        // spent on it.
        if (obstacle == "button that the click closes")
            button!.Add<Button>().Does(button.SetActive, false);
        if (obstacle == "button that lets input through")
            canvas.Add<IgnoreSceneTraceBlock>();
        if (obstacle == "state button")
            button!.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.StateObject);
        // At 3 units the piece is within reach, at 6 it no longer is.
        if (obstacle == "distance")
            piece.Transform.Position = new(0, 0, 6);
        Manager.b_Pause = obstacle == "pause";
        Run.MoveMouse(Middle);

        // Press and release come without a step between them, so the click must not be lost when
        // the button is already up again.
        Run.Input.Press(Key.MouseLeft);
        Run.Input.Release(Key.MouseLeft);

        Assert.Equal(reaches, IsClicked());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_second_finger_picks_unless_it_is_on_a_button_or_a_clue_is_open(bool onButton, bool clue, bool picks)
    {
        (Manager.b_DesktopInputs, Manager.b_IsClueActivated, Run.Input.HasTouchScreen) = (false, clue, true);
        if (onButton)
            new SceneObject("Interface").Overlay("Canvas").Cover("Button", Color.White).Sized(100, 100);
        Run.Step();

        // The first finger rests in a corner, off the piece, so a pick can only come from the
        // second one.
        Run.Input.Touch(0, new(10, 10));
        Run.Input.Touch(1, Middle);

        Assert.Equal(picks, IsClicked());
        // Both fingers are still down one frame later, but a touch picks only as it begins.
        Assert.False(IsClicked());
    }

    private bool IsClicked()
    {
        Run.Step();
        return new detectPuzzleClick_Rk().Dec_F_detectPuzzleClick(Layers.Everything, Manager, 0, Eye)
            == piece.Transform;
    }
}
