using System.Runtime.InteropServices;

namespace Tarvelle.Desktop;

/// <summary>A software driver keeps its textures on the C library's heap, which by itself never shrinks again.</summary>
internal static partial class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int ArenaLimitOption = -8;

    /// <summary>Has blocks of a texture's size go back to the system when they are freed.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MapThresholdOption, 512 * 1024);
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
