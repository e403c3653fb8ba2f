namespace Tarvelle.Engine;

/// <summary>Work that a routine can wait for by yielding it.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields. Besides these it may yield null (the next frame), more steps (a nested routine), a
/// <see cref="Routine"/> or any other <see cref="IPending"/>, or a <see cref="Task"/>.
/// </summary>
public sealed class Wait
{
    private Wait(FramePhase phase, float seconds = 0)
    {
        Phase = phase;
        Duration = seconds;
    }

    public static Wait EndOfFrame { get; } = new(FramePhase.EndOfFrame);

    public static Wait PhysicsStep { get; } = new(FramePhase.PhysicsStep);

    internal FramePhase Phase { get; }

    internal float Duration { get; }

    /// <summary>Waits that much game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(FramePhase.Frame, seconds);

    /// <summary>Tests at once, then every frame.</summary>
    public static IPending Until(Func<bool> condition) => new Condition(condition, true);

    /// <summary>Tests at once, then every frame.</summary>
    public static IPending While(Func<bool> condition) => new Condition(condition, false);

    private sealed class Condition(Func<bool> test, bool awaited) : IPending
    {
        public bool IsDone => test() == awaited;
    }
}

internal enum FramePhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
