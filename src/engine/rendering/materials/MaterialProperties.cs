namespace Tarvelle.Engine;

/// <summary>The properties that shaders read. One that was never set is white or zero, unless it says otherwise.</summary>
public static class MaterialProperties
{
    public const string MainTexture = "_MainTex";
    public const string Color = "_Color";

    /// <summary>Pixels with less alpha than this are cut out.</summary>
    public const string Cutoff = "_Cutoff";

    /// <summary>Light that the surface gives off. Unset, it is black, or white if there is an emission map.</summary>
    public const string EmissionColor = "_EmissionColor";

    public const string EmissionMap = "_EmissionMap";

    /// <summary>From matt (0) to polished (1); 0.35 when unset.</summary>
    public const string Gloss = "_Gloss";

    /// <summary>From paint (0) to bare metal (1), whose reflections take its colour.</summary>
    public const string Metallic = "_Metallic";

    public const string MaskTexture = "_MulTex";
    public const string MaskColor = "_MulColor";
    public const string Cubemap = "_cubemap";

    /// <summary>How far a blur reaches, in pixels of a screen 720 high.</summary>
    public const string Radius = "_Radius";
}
