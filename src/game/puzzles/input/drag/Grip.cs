namespace Tarvelle.Game.Puzzles;

/// <summary>Where the device in use points in this frame, in a form that is the same for all devices.</summary>
/// <param name="Pointer">Null while the device points nowhere.</param>
internal readonly record struct Grip(PuzzleDevice Device, PuzzlePointer? Pointer);
