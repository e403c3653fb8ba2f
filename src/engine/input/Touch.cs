namespace Tarvelle.Engine;

public enum FingerPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}

/// <summary>A finger on the screen. It begins in one frame and ends in a later one.</summary>
/// <param name="Delta">The pixels it moved since the last frame.</param>
public readonly record struct Touch(int FingerId, FingerPhase Phase, Vector2 Position, Vector2 Delta);
