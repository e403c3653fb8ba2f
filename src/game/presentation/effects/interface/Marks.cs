namespace Tarvelle.Game;

/// <summary>Marks a texture image as animated by something else.</summary>
public sealed class RawImageAnimationScript : Component;

/// <summary>Marks the place for a frame-rate display.</summary>
public sealed class FrameQualityMeter : Component;
