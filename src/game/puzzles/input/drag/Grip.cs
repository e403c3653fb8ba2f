namespace Tarvelle.Game.Puzzles;

/// <summary>What the device in use says in this frame about dragging, in a form that is the same for all devices.</summary>
/// <param name="Pointer">Null while the device points nowhere.</param>
/// <param name="LetsGo">Whatever it held is to be dropped.</param>
internal readonly record struct Grip(PuzzleDevice Device, PuzzlePointer? Pointer, bool LetsGo)
{
    /// <param name="holding">The pointer that holds a piece; no other finger counts then.</param>
    public static Grip Read(RV_GlobalPuzzleManager_Rk manager, int? holding)
    {
        var device = manager.Device;
        foreach (var pointer in PuzzlePointer.All(manager, device))
        {
            switch (device)
            {
                // Asking whether the key is held also catches a release that came while the puzzle was paused.
                case PuzzleDevice.Mouse:
                    return new(device, pointer, !manager.b_Pause && !Input.IsHeld(manager.validationButtonKeyboard));

                // The button that takes a piece also drops it.
                case PuzzleDevice.Gamepad:
                    return new(device, pointer, holding is not null && pointer.WentDown);

                case PuzzleDevice.Touch when holding is null ? pointer.WentDown : pointer.Id == holding:
                    return new(device, pointer, pointer.WentUp);
            }
        }
        return new(device, null, LetsGo: true);
    }
}
