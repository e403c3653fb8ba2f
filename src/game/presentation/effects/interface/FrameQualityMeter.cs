namespace Tarvelle.Game;

/// <summary>Marks the place for a frame-rate display.</summary>
public sealed class FrameQualityMeter : Component;
