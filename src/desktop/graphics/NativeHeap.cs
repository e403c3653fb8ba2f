using System.Runtime.InteropServices;

namespace Tarvelle.Desktop;

/// <summary>
/// A software driver keeps its textures on the C library's heap, which by itself never shrinks again; and it takes and
/// frees blocks of a megabyte or two in every draw of a large mesh.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MapThresholdOption = -3;
    private const int ArenaLimitOption = -8;

    /// <summary>
    /// Below the bands of a large picture, so that each of them goes back to the system as it is freed; above what a
    /// draw takes, which would otherwise be mapped afresh and its pages cleared again in every frame.
    /// </summary>
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// Free memory that the heap keeps at its top. Less, and the blocks of each frame's draws would be handed back to the
    /// system and taken again at the next, every thread of the driver stopping while the system forgets their pages.
    /// </summary>
    private const int KeptAtTop = 16 << 20;

    /// <summary>Has blocks of a texture's size go back to the system when they are freed, and keeps the rest at hand.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MapThresholdOption, LargeBlock);
            _ = SetOption(TrimThresholdOption, KeptAtTop);
            _ = SetOption(ArenaLimitOption, 2);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without these options returns such blocks anyway.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
