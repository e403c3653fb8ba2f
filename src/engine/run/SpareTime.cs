namespace Tarvelle.Engine;

/// <summary>
/// Whether the time between frames is being offered to work that would otherwise weigh on a frame: a window's pacer
/// offers it, a run that steps frames as fast as it can does not. Main thread only.
/// </summary>
internal static class SpareTime
{
    /// <summary>The frame after which the time between frames was last offered.</summary>
    private static long offeredAfterFrame = -1;

    /// <summary>In a frame: the time before it was offered, so that work may be left to the time after it.</summary>
    public static bool IsOffered => offeredAfterFrame >= Clock.FrameCount - 1;

    /// <summary>Between frames, as the time is handed out.</summary>
    public static void Offer() => offeredAfterFrame = Clock.FrameCount;

    /// <summary>Each run starts with none offered yet, its frames being counted afresh.</summary>
    public static void Start() => offeredAfterFrame = -1;
}
