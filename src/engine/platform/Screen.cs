namespace Tarvelle.Engine;

/// <summary>The window's inside, in the display's own pixels. It changes only between frames.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width => Run.Setup.Window?.Width ?? DefaultWidth;

    public static int Height => Run.Setup.Window?.Height ?? DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Keeps the display from going to sleep while the player does nothing.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Whether frames wait for the display. If so, <see cref="TargetFrameRate"/> does not count.</summary>
    public static bool VerticalSync { get; set; } = true;

    /// <summary>Frames a second; 0 or less for the display's rate.</summary>
    public static int TargetFrameRate { get; set; }
}
