using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvelle.Desktop;

/// <summary>
/// Where the program's few printed lines go (its help, a bad option, a failure that the log can't hold or that the
/// player must know of) when there is no console. On Windows the program has none of its own, and one started from
/// Explorer has nowhere to print: those lines are held and shown in a message box as the program ends. Started from a
/// console, or with its output sent to a file or a pipe, it prints there as everywhere else.
/// </summary>
internal static partial class ConsoleStandIn
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint UnknownFileType = 0;

    public static void TakeOverWhereMissing()
    {
        if (!OperatingSystem.IsWindows())
            return;
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (noOutput, noErrors) = (!CanPrint(StandardOutput), !CanPrint(StandardError));
        if (noOutput)
            Console.SetOut(output);
        if (noErrors)
            Console.SetError(errors);
        if (noOutput || noErrors)
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
                Show($"{output}\n{errors}".Trim(), errors.ToString() != "");
    }

    private static unsafe void Show(string text, bool failed)
    {
        if (text == "")
            return;
        var kind = failed ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;
        SDL_ShowSimpleMessageBox(kind, "Tarvelle Quest", text, null);
    }

    private static bool CanPrint(int handle) =>
        GetStdHandle(handle) is var file && file != 0 && file != -1 && GetFileType(file) != UnknownFileType;

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32")]
    private static partial uint GetFileType(nint file);
}
