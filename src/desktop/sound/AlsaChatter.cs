using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvelle.Desktop;

/// <summary>On a machine without a sound card, Linux's sound library fills the terminal with its own diagnostics.</summary>
internal static unsafe class AlsaChatter
{
    /// <summary>The reason for a failure still reaches the log, through SDL.</summary>
    public static void Silence()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
