namespace Tarvelle.Game;

/// <summary>Marks a texture image as animated by something else.</summary>
public sealed class RawImageAnimationScript : Component;
