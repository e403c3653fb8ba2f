namespace Tarvelle.Game.Puzzles;

/// <summary>Where the device in use points in this frame, in a form that is the same for all devices.</summary>
/// <param name="Pointer">Null while the device points nowhere.</param>
internal readonly record struct Grip(PuzzleDevice Device, PuzzlePointer? Pointer)
{
    /// <param name="holding">The pointer that holds a piece; no other finger counts then.</param>
    public static Grip Read(RV_GlobalPuzzleManager_Rk manager, int? holding)
    {
        var device = manager.Device;
        foreach (var pointer in PuzzlePointer.All(manager, device))
        {
            if (device != PuzzleDevice.Touch || (holding is null ? pointer.WentDown : pointer.Id == holding))
                return new(device, pointer);
        }
        return new(device, null);
    }
}
