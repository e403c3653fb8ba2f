namespace Tarvelle.Engine;

/// <summary>The shaders, by the names under which content asks for them.</summary>
public static class Shaders
{
    /// <summary>Texture, colour and vertex colours under the lights, with highlights and emission.</summary>
    public const string Lit = "Diffuse";

    /// <summary>Texture, colour and vertex colours as they are.</summary>
    public const string Unlit = "Unlit/Texture";

    /// <summary>A texture times a mask and a tint, drawn before and behind everything else that its camera sees.</summary>
    public const string Background = "Unlit/Background";

    /// <summary>Shows a cubemap in the direction of each point from the object's centre.</summary>
    public const string Cubemap = "Vistel/Cubemap";

    /// <summary>For an interface image or a sprite: shows what lies behind it, blurred.</summary>
    public const string Blur = "Vistel/Transitions/ImageBlur";

    public static bool Exists(string? name) => name is Lit or Unlit or Background or Cubemap or Blur;

    internal static bool Reads(string shader, string property) =>
        property switch
        {
            MaterialProperties.MainTexture => shader is Lit or Unlit or Background,
            MaterialProperties.Color or MaterialProperties.Cutoff => shader is Lit or Unlit,
            MaterialProperties.EmissionColor
            or MaterialProperties.EmissionMap
            or MaterialProperties.Gloss
            or MaterialProperties.Metallic => shader is Lit,
            MaterialProperties.MaskTexture or MaterialProperties.MaskColor => shader is Background,
            MaterialProperties.Cubemap => shader == Cubemap,
            MaterialProperties.Radius => shader is Blur,
            _ => false,
        };
}
