namespace Tarvelle.Engine;

/// <summary>The window that a run is shown in, and the desktop around it.</summary>
public interface IWindow
{
    /// <summary>In the display's own pixels, at least 1.</summary>
    int Width { get; }

    /// <inheritdoc cref="Width"/>
    int Height { get; }

    string Clipboard { get; set; }

    /// <summary>Shows a web page in the user's browser.</summary>
    void Browse(Uri page);

    /// <summary>Asks the user whether the program may do that, and waits for the answer.</summary>
    bool AskPermission(string permission);
}
