/*
 * Turns a solver's aiming, taking and dropping into input for the bench's device and mode. AimAt
 * turns or moves the hand or the head and, where the device points on the screen, the finger,
 * reticule or mouse too. Press and Release both go through SetButton, which picks the matching
 * button. On a touch screen a press lands where finger was last set, so aiming has to come first.
 */
namespace Tarvelle.Game.Tests;

/// <summary>Plays with the bench's device, in its interaction mode: with the pointer, the hand or the head.</summary>
internal sealed class BenchPlayer(PuzzleBench bench) : PuzzleSolver(bench.Run, bench.Puzzle)
{
    private Vector2 finger;
    /// <summary>
    /// Lets AimAt drag the finger only while it is down; otherwise aiming alone would already touch
    /// the screen.
    /// </summary>
    private bool isTouching;

    /// <summary>
    /// Here the head does the aiming, so the finger is free to work the on-screen grab button.
    /// </summary>
    private bool UsesGrabButton => bench is { Device: PuzzleDevice.Touch, Mode: InteractionMode.Reticule };

    public override void AimAt(Vector3 point)
    {
        var hand = RV_GlobalPuzzleManager_Rk.instance!.dragAndDropParent!;
        if (bench.Mode == InteractionMode.Ray)
            hand.LookAt(point);
        else if (bench.Mode == InteractionMode.Hand)
            hand.Position = point;
        else if (bench.Mode == InteractionMode.Reticule)
            bench.Eye.LookAt(point);

        if (bench.Device == PuzzleDevice.Touch)
        {
            // Worked out after the head has turned, since turning it changes where the point lies
            // on the screen.
            finger = OnScreen(point);
            if (isTouching)
                Run.Input.Touch(0, finger);
        }
        else if (bench is { Mode: InteractionMode.Pointer, Device: PuzzleDevice.Gamepad })
            bench.Canvas._joystickReticule!.newPosition(OnScreen(point).X, OnScreen(point).Y);
        else if (bench.Mode == InteractionMode.Pointer)
            base.AimAt(point);
    }

    public override void Take(Vector3 point)
    {
        if (!UsesGrabButton)
            base.Take(point);
        else
        {
            AimAt(point);
            Run.Step(2);
            TapGrabButton();
        }
        // The gamepad button is let go at once and the piece stays held; Drop taps the same button
        // again to put it down.
        if (bench.Device == PuzzleDevice.Gamepad)
            Release();
    }

    public override void Drop()
    {
        if (UsesGrabButton)
            TapGrabButton();
        else if (bench.Device == PuzzleDevice.Gamepad)
            Run.Tap(Key.Gamepad16);
        else
            base.Drop();
    }

    protected override void Press() => SetButton(true);

    protected override void Release() => SetButton(false);

    private void SetButton(bool down)
    {
        isTouching = down;
        if (bench.Device != PuzzleDevice.Touch)
            Run.Input.Set(bench.Device == PuzzleDevice.Gamepad ? Key.Gamepad16 : Key.MouseLeft, down);
        else if (down)
            Run.Input.Touch(0, finger);
        else
            Run.Input.Lift(0);
    }

    private void TapGrabButton()
    {
        // This leaves the aim alone, because with the reticule it follows the head and not the
        // finger.
        finger = bench.Canvas.btn_GrabObjectMobile!.Require<Rectangle>().ScreenBounds.Center;
        Press();
        // A frame between touching and lifting lets the button see both.
        Run.Step();
        Release();
        Run.Step();
    }
}
