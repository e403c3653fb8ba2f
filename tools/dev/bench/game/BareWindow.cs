using Tarvelle.Desktop;

namespace Tarvelle.Dev;

/// <summary>The least that any program with a window must do: open it and show one empty frame.</summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static int Show()
    {
        using var window = new SdlWindow(size: null, fullScreen: false);
        window.Present();
        Console.WriteLine("shown");
        return 0;
    }
}
