using System.Diagnostics;

namespace Tarvelle.Engine;

/// <summary>Where all of a run's time comes from. Read from any thread.</summary>
public interface ITimeSource
{
    double Seconds { get; }

    /// <summary>
    /// Whether a frame may wait for work in the background, such as a video's decoding, without the wait being seen:
    /// true of a clock that moves only when stepped, since the wait holds it back as well.
    /// </summary>
    bool WaitsForWork => false;
}

public sealed class WallTime : ITimeSource
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>Game time and real time, in seconds.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;
    public const float LongestFrame = 1f / 3;

    /// <summary>Absorbs rounding, so that six frames of 1/60 s are 0.1 s.</summary>
    internal const double Tolerance = 1e-6;

    private static ITimeSource? source;
    private static double startedAt;
    private static double lastFrameAt;
    private static double sceneLoadedAt;
    private static double physicsTime;

    /// <summary>The length of this frame in game time.</summary>
    public static float FrameTime { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>Game time at the start of this frame.</summary>
    public static float Time => (float)PreciseTime;

    public static float SinceSceneLoad => (float)(PreciseTime - sceneLoadedAt);

    /// <summary>Time since the run began; not capped, and it moves on within a frame.</summary>
    public static double RealTime => (source?.Seconds ?? 0) - startedAt;

    internal static double PreciseTime { get; private set; }

    internal static void Start(ITimeSource time)
    {
        source = time;
        startedAt = time.Seconds;
    }

    internal static void BeginFrame()
    {
        var now = RealTime;
        var elapsed = Math.Clamp(now - lastFrameAt, 0, LongestFrame);
        lastFrameAt = now;
        FrameTime = (float)elapsed;
        PreciseTime += elapsed;
        FrameCount++;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsTime + PhysicsStep > PreciseTime + Tolerance)
            return false;
        physicsTime += PhysicsStep;
        return true;
    }

    internal static void NoteSceneLoaded() => sceneLoadedAt = PreciseTime;
}
