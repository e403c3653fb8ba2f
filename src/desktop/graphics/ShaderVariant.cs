namespace Tarvelle.Desktop;

/// <summary>
/// The switches with which the one shader is compiled for a draw. A software renderer pays for every instruction on
/// every pixel, so each variant holds only what its draws use.
/// </summary>
internal readonly record struct ShaderVariant(
    Shading Shading,
    bool Textured,
    bool Banded,
    bool SecondTexture,
    bool Cutout,
    bool Clipped,
    bool Masked,
    bool TwoSided,
    int Lights,
    bool PointLights
)
{
    public const int MostClipPlanes = 6;

    /// <summary>Four for a clipping rectangle, then two for a band.</summary>
    public int ClipPlanes => (Clipped ? 4 : 0) + (Banded ? 2 : 0);

    public static ShaderVariant For(in DrawState state)
    {
        var lit = state.Shading == Shading.Lit;
        var lights = lit ? state.Lighting.Count : 0;
        var pointLights = false;
        for (var i = 0; i < lights; i++)
            pointLights |= state.Lighting.Places[i].W != 0;
        return new(
            state.Shading,
            Textured: state.Texture is not null,
            Banded: state.Texture is GlTexture { BandCount: > 1 },
            SecondTexture: state.SecondTexture is not null,
            Cutout: state.Cutoff > 0,
            Clipped: state.Clip is not null,
            Masked: state.Mask is not null,
            TwoSided: lit && state.Faces == Faces.Both,
            lights,
            pointLights
        );
    }

    /// <summary>The text of one of the embedded shader files, with this variant's switches.</summary>
    public string Source(string file)
    {
        using var reader = new StreamReader(typeof(ShaderVariant).Assembly.GetManifestResourceStream(file)!);
        return $"""
            #version 330 core
            #define LIT {Flag(Shading == Shading.Lit)}
            #define CUBEMAP {Flag(Shading == Shading.Cubemap)}
            #define BLUR {Flag(Shading == Shading.Blur)}
            #define BACKDROP {Flag(Shading == Shading.Backdrop)}
            #define TEXTURED {Flag(Textured)}
            #define BANDED {Flag(Banded)}
            #define SECOND_TEXTURE {Flag(SecondTexture)}
            #define CUTOUT {Flag(Cutout)}
            #define CLIPPED {Flag(Clipped)}
            #define MASKED {Flag(Masked)}
            #define CLIP_PLANES {ClipPlanes}
            #define TWO_SIDED {Flag(TwoSided)}
            #define LIGHTS {Lights}
            #define POINT_LIGHTS {Flag(PointLights)}
            #line 1
            {reader.ReadToEnd()}
            """;

        static int Flag(bool on) => on ? 1 : 0;
    }
}
