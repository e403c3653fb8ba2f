/*
 * Tests the walking character and the player's hand: how far the view can be raised with each
 * device, when an on-screen direction button moves the body, and how the interaction mode decides
 * whether the hand is shown and carries pieces. Walker assembles a bare character with a body, a
 * head that serves as the camera and a pusher object, so each test adds only what it is about.
 */
namespace Tarvelle.Game.Tests;

public sealed class StarterTests : KitScene
{
    [Theory]
    [InlineData(PuzzleDevice.Mouse)]
    [InlineData(PuzzleDevice.Gamepad)]
    [InlineData(PuzzleDevice.Touch)]
    public void Looking_up_stops_at_the_limit(PuzzleDevice device)
    {
        var walker = Walker();
        (walker.character.b_DesktopInputs, walker.character.b_Joystick) = (
            device != PuzzleDevice.Touch,
            device == PuzzleDevice.Gamepad
        );
        (walker.b_MobileCamRotation_Stick, walker.mobileSpeedRotation) = (false, 20);
        (Run.Input.RightStick, Run.Input.HasTouchScreen) = (Vector2.UnitY, true);

        for (var frame = 0; frame < 60; frame++)
        {
            // The finger climbs 10 pixels a frame, because a touch turns the view by its movement.
            // The other devices get mouse movement, with the right stick held up as well.
            if (device == PuzzleDevice.Touch)
                Run.Input.Touch(0, new(100, 10 * frame));
            else
                Run.Input.NudgeMouse(new(0, 20));
            Run.Step();
        }

        // Angles are read from 0 to 360, so 300 means 60 degrees above the horizon.
        Assert.Equal(300, walker.objCamera.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void A_direction_button_walks_where_the_view_faces_but_only_over_ground()
    {
        var walker = Walker();
        // A quarter turn about y makes forward point along x. That is why x must grow below while
        // z stays near zero.
        walker.objCamera.LocalEulerAngles = new(0, 90, 0);
        new SceneObject("Controls").Add<canvasMobileConnect_Rk>();
        Run.Step();
        Scene.Find<canvasMobileConnect_Rk>()!.F_MoveForward();
        Run.RunFor(1);
        // The body has no gravity, so without a floor it neither falls nor walks and stays exactly
        // at the start.
        Assert.Equal(Vector3.Zero, walker.Transform.Position);

        // The box is centred at y -2 and is 1 thick, so its top lies at -1.5. The direction is not
        // pressed again: the earlier press still holds and takes effect once there is ground.
        new SceneObject("Floor").Add<CollisionBox>(box => (box.Center, box.Size) = (new(0, -2, 0), new(20, 1, 20)));
        Run.RunFor(1);

        Assert.True(walker.Transform.Position is { X: > 0.2f, Z: > -0.001f and < 0.001f });
    }

    [Theory]
    [InlineData(InteractionMode.Pointer, false, false)]
    [InlineData(InteractionMode.Ray, true, true)]
    [InlineData(InteractionMode.Hand, true, true)]
    [InlineData(InteractionMode.Reticule, false, true)]
    public void The_hand_is_shown_where_it_is_played_with_and_carries_pieces_where_the_pointer_does_not(
        InteractionMode mode,
        bool isShown,
        bool carries
    )
    {
        // The renderer starts switched off, so a visible hand proves that it was turned on.
        var hand = new SceneObject(KitNames.Hand).Add<SolidRenderer>(renderer => renderer.Enabled = false);
        hand.SceneObject.Add<RV_DragAndDropParent_Rk>();
        var puzzle = new SceneObject("Puzzle").Add<RV_PuzzleDetector_Rk>();
        Run.Step();
        (puzzle.puzlleIntearctionType, Manager.currentPuzzleWithNoFocus) = (mode, puzzle);

        Manager.SceneObject.Add<RV_OnlyForDemoCharacter_Rk>().bool_ActivateHand();

        Assert.Equal(isShown, hand.Enabled);
        // Showing and carrying are separate: with the reticule the hand carries pieces but stays
        // hidden, and with the pointer it does neither.
        Assert.Equal(carries ? hand.Transform : null, Manager.dragAndDropParent);
        Assert.Equal(carries, Manager.Hand is not null);
    }

    private static characterMovement_Rk Walker()
    {
        var walker = new SceneObject(KitNames.Character);
        return walker.Add<characterMovement_Rk>(movement =>
        {
            movement.character = walker.Add<Character_Rk>();
            // Gravity is off so that any change of position comes from walking alone.
            movement.rbBodyCharacter = walker.Add<Body>(body => body.UsesGravity = false);
            movement.objCamera = walker.AddChild("Head").Transform;
            (movement.addForceObj, movement.tangentStartPosition) = (walker.AddChild("Pusher"), walker.Transform);
        });
    }
}
