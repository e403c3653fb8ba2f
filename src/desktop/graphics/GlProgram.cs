/*
 * Compiles and links one shader variant, then sends it the state of each draw. Use makes the
 * program current and sets the uniforms that the state's shading needs; SetBand writes to the
 * current program, so it must come after Use. Uniform locations are looked up by name once and
 * kept.
 */
using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>One compiled variant of the shader, and the setting of its uniforms.</summary>
internal sealed unsafe class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint program;
    private readonly Dictionary<string, int> locations = [];

    public GlProgram(GL gl, ShaderVariant variant)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, variant.Source("surface.vert"));
        Attach(ShaderType.FragmentShader, variant.Source("surface.frag"));
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The driver can't link {variant}: {gl.GetProgramInfoLog(program)}");
        // Uniforms go to the program in use, so it must be current before its samplers are set.
        // Texture units don't change afterwards, so once is enough; a sampler left unset reads
        // unit 0.
        gl.UseProgram(program);
        gl.Uniform1(Location("uSecondTexture"), 1);
        gl.Uniform1(Location("uMask"), 2);
    }

    public void Use(in DrawState state, PixelRect viewport)
    {
        gl.UseProgram(program);
        Set("uToClip", state.ToWorld * state.ViewProjection);
        gl.Uniform4(Location("uColor"), state.Color.ToVector());
        gl.Uniform1(Location("uCutoff"), state.Cutoff);
        if (state.Clip is { } clip)
        {
            // Sent as two corners, not as a corner and a size.
            gl.Uniform4(Location("uClip"), clip.X, clip.Y, clip.Max.X, clip.Max.Y);
            gl.Uniform4(Location("uMaskMapping"), state.MaskMapping);
        }
        if (state.Shading == Shading.Lit)
            SetLighting(state);
        else if (state.Shading == Shading.Blur)
            gl.Uniform2(Location("uBlurStep"), state.BlurStep);
        else if (state.Shading == Shading.Backdrop)
            gl.Uniform4(Location("uViewport"), new Vector4(viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    /// <summary>See <see cref="GlTexture.BindBand"/>.</summary>
    public void SetBand(Vector4 band) => gl.Uniform4(Location("uBand"), band);

    public void Dispose() => gl.DeleteProgram(program);

    private void SetLighting(in DrawState state)
    {
        // A local copy, so that the addresses of its lights can be passed below without pinning.
        // Only the first Count lights are sent.
        var lighting = state.Lighting;
        Matrix4x4.Invert(state.ToWorld, out var toLocal);
        Set("uToWorld", state.ToWorld);
        // The transposed inverse keeps normals at right angles to surfaces under uneven scaling.
        // Stretching X by 2 turns the slope (1, 1) into (2, 1); its normal (1, -1) must become
        // (0.5, -1), where the plain matrix would give (2, -1).
        Set("uNormalToWorld", Matrix4x4.Transpose(toLocal));
        gl.Uniform3(Location("uEye"), lighting.Eye);
        gl.Uniform3(Location("uSky"), lighting.Sky);
        gl.Uniform3(Location("uGround"), lighting.Ground);
        gl.Uniform4(Location("uLightPlaces"), (uint)lighting.Count, (float*)&lighting.Places);
        gl.Uniform4(Location("uLightColors"), (uint)lighting.Count, (float*)&lighting.Colors);
        gl.Uniform3(Location("uEmission"), state.Emission.ToVector().AsVector3());

        // A sharper highlight gathers the same light in a smaller spot.
        var gloss = Maths.Clamp01(state.Gloss);
        // Runs from 2 at gloss 0 to 256 at gloss 1. The strength sent last grows with its root: 0
        // at gloss 0, and 2 * 1 * 16 = 32 at gloss 1.
        var sharpness = MathF.Pow(2, 1 + 7 * gloss);
        gl.Uniform4(
            Location("uFinish"),
            gloss,
            Maths.Clamp01(state.Metallic),
            sharpness,
            2 * gloss * MathF.Sqrt(sharpness)
        );
    }

    // The rows of a Matrix4x4 arrive as columns, which is just what turns "v * M" into GLSL's "M * v".
    private void Set(string name, Matrix4x4 matrix) => gl.UniformMatrix4(Location(name), 1, false, &matrix.M11);

    /// <summary>
    /// A name that the variant lacks gives -1, which is kept as well; OpenGL ignores a uniform set
    /// at -1, so callers needn't know which uniforms a variant has.
    /// </summary>
    private int Location(string name) =>
        locations.TryGetValue(name, out var location)
            ? location
            : locations[name] = gl.GetUniformLocation(program, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The driver can't compile a {type}: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // Only marks the shader for deletion: it lives on while attached, and goes with the
        // program.
        gl.DeleteShader(shader);
    }
}
