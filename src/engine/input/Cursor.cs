namespace Tarvelle.Engine;

public enum CursorLock
{
    Free,

    /// <summary>Hidden and held at the middle of the window; only its motion is reported.</summary>
    Locked,

    /// <summary>Kept inside the window.</summary>
    Confined,
}

/// <summary>How the mouse pointer should look and move. The window follows after each frame.</summary>
public static class Cursor
{
    public static CursorLock Lock { get; set; }

    public static bool Visible { get; set; } = true;

    /// <summary>Null for the system's arrow.</summary>
    public static CursorImage? Image { get; set; }
}

/// <param name="HotSpot">The pixel that points, from the top left.</param>
public sealed record CursorImage(Picture Picture, Vector2 HotSpot);
