namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The frame of each device. A device only says where it points and what it presses; the phases that follow are the
/// same for all.
/// </summary>
/// <remarks>
/// The routines' <c>b_PuzzleRefPosition</c> says that the pointer is known to be on a drop spot: the marked spot is
/// then kept when the look finds no spot, and forgotten only when it lands on something else. Their <c>b_Wait</c>
/// changes nothing, as a drop always waits for its pieces to settle.
/// </remarks>
public sealed partial class DragAndDrop_Rk
{
    /// <summary>The mouse points at the screen, and the validation key takes and, let go, drops.</summary>
    private void CheckObjectWithTag_Keyboard(bool b_PuzzleRefPosition, bool b_Wait, Camera camera)
    {
        var mouse = PuzzlePointer.Keyed(Input.MousePosition, Manager.validationButtonKeyboard, Manager.b_Pause);
        RunPhases(new Grip(PuzzleDevice.Mouse, mouse), b_PuzzleRefPosition, camera);
    }

    /// <summary>
    /// In the focus view the gamepad aims with its reticule; elsewhere with the middle of the screen, as the locked mouse
    /// does. Its validation button both takes and drops.
    /// </summary>
    private void CheckObjectWithTag_Joystick(bool b_PuzzleRefPosition, Camera camera)
    {
        var aim =
            dragAndDropMode == InteractionMode.Pointer && ReticuleJoystick is { } reticule
                ? reticule.Position.AsVector2()
                : Input.MousePosition;
        var pad = PuzzlePointer.Keyed(aim, Manager.validationButtonJoystick, Manager.b_Pause);
        RunPhases(new Grip(PuzzleDevice.Gamepad, pad), b_PuzzleRefPosition, camera);
    }

    /// <summary>
    /// A finger drags pieces only by pointing at them, and only the finger that took one counts while it holds it. With
    /// the reticule it steers, and the grab button takes; it has no hand.
    /// </summary>
    private void CheckObjectWithTag_Mobile(bool b_PuzzleRefPosition, bool b_Wait, Camera camera)
    {
        PuzzlePointer? finger = dragAndDropMode switch
        {
            InteractionMode.Pointer => Finger(b_ValidationButtonPressed ? fingerNum : null),
            InteractionMode.Reticule when ScreenReticule is { } reticule => new(
                0,
                reticule.Transform.Position.AsVector2(),
                WentDown: false,
                WentUp: false
            ),
            _ => null,
        };
        RunPhases(new Grip(PuzzleDevice.Touch, finger), b_PuzzleRefPosition, camera);
    }

    /// <summary>The finger that has just touched the screen, or the one that holds a piece; no other counts then.</summary>
    /// <param name="holding">That finger's id, while it holds one.</param>
    private static PuzzlePointer? Finger(int? holding)
    {
        foreach (var pointer in PuzzlePointer.All(Manager, PuzzleDevice.Touch))
        {
            if (holding is null ? pointer.WentDown : pointer.Id == holding)
                return pointer;
        }
        return null;
    }

    private void RunPhases(Grip grip, bool b_PuzzleRefPosition, Camera camera)
    {
        var wasHolding = b_ValidationButtonPressed;
        if (!IsCarrying)
            Pick(grip, camera);
        if (b_ValidationButtonPressed)
            Carry(grip, camera);

        // The spot is found before the release, so that a flick lands where it ends and not where it was a frame ago.
        var spot = SpotUnder(grip, camera, out var isOnSomethingElse);
        MarkSpot(spot, keepMarked: b_PuzzleRefPosition && !isOnSomethingElse);
        if (b_ValidationButtonPressed && LetsGo(grip, wasHolding))
            StartRoutine(waitDeselectObject(true));
        else
            Follow();
    }
}
