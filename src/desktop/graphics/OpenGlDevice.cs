/*
 * Carries out the engine's drawing as OpenGL calls. SetTarget only notes where to draw; the next
 * Clear or Draw binds it through BindTarget, and whatever else uses the framebuffers calls
 * ReleaseTarget first, so that the target is bound anew afterwards. Draw picks a program by the
 * state's ShaderVariant, sets the pipeline and draws the mesh, band by band for a large picture.
 * WorkAhead and BeginFrame share the deleting of retired textures between them.
 */
using Silk.NET.OpenGL;
using TextureLayout = Tarvelle.Engine.TextureLayout;

namespace Tarvelle.Desktop;

/// <summary>Draws with OpenGL 3.3. The context must be current on the main thread for as long as the device lives.</summary>
public sealed class OpenGlDevice : IGraphicsDevice, IDisposable
{
    /// <summary>In software, multisampling more than doubles a frame's work. A core manages this much at full speed.</summary>
    private const int MultisampledPixelsPerCore = 160_000;

    /// <summary>
    /// Parts of driver names, matched with regard to case; one found anywhere in Description is
    /// enough.
    /// </summary>
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    private readonly GL gl;
    private readonly GlScreen screen;
    /// <summary>
    /// The one mesh that Stream refills and Draw falls back on when it is given none, so each
    /// Stream replaces what the last one held.
    /// </summary>
    private readonly GlMesh streamed;
    /// <summary>
    /// Filled by Draw as variants first turn up and kept until Dispose; variants with equal
    /// switches share a program.
    /// </summary>
    private readonly Dictionary<ShaderVariant, GlProgram> programs = [];
    private readonly bool inSoftware;
    private readonly RetiredTextures retired;
    private readonly BandsAhead ahead = new();

    /// <summary>
    /// Null stands for the screen.
    /// </summary>
    private GlTexture? target;
    private PixelRect viewport;

    /// <summary>False after anything else has used the framebuffer bindings.</summary>
    private bool targetIsBound;

    /// <param name="findFunction">Gives the address of an OpenGL function by its name.</param>
    public OpenGlDevice(Func<string, nint> findFunction)
    {
        gl = GL.GetApi(findFunction);
        Description = gl.GetStringS(StringName.Renderer);
        MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize);
        inSoftware = SoftwareRenderers.Any(Description.Contains);
        screen = new GlScreen(gl);
        streamed = new GlMesh(gl);
        retired = new RetiredTextures(gl);

        // Rows come without padding. At OpenGL's default of 4, a row of 5 bytes would be taken to
        // fill 8, and the picture would shear.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Lets a surface be drawn again at the same depth, which the default, Less, would reject.
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.TextureCubeMapSeamless);
    }

    /// <summary>The driver's name for what does the drawing.</summary>
    public string Description { get; }

    public int MaxTextureSize { get; }

    public IDeviceTexture CreateTexture(TextureLayout layout)
    {
        if (layout.Kind != TextureKind.Target)
            return new GlTexture(gl, layout, inSoftware, retired, ahead);
        // Making a target uses the framebuffer bindings, and a scissor left on would keep
        // ClearBound from reaching all of it. ClearBound clears whatever is bound, so it counts on
        // the constructor leaving the new framebuffer bound.
        ReleaseTarget();
        var texture = new GlTexture(gl, layout, inSoftware, retired);
        ClearBound(Color.Clear);
        return texture;
    }

    public IDeviceMesh CreateMesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var mesh = new GlMesh(gl);
        mesh.Fill(vertices, indices, BufferUsageARB.StaticDraw);
        return mesh;
    }

    public void BeginFrame(int width, int height, bool hasSolids)
    {
        ReleaseTarget();
        retired.DeleteSome();
        ahead.EndSpareTime();
        // With 8 processors the limit is 1,280,000 pixels: 1280 by 720 (921,600) is multisampled,
        // 1920 by 1080 (2,073,600) is not.
        var affordable = !inSoftware || width * height <= MultisampledPixelsPerCore * Environment.ProcessorCount;
        screen.Begin(width, height, multisample: hasSolids && affordable);
    }

    public void EndSolids()
    {
        ReleaseTarget();
        screen.EndMultisampling();
    }

    public void SetTarget(IDeviceTexture? target, PixelRect viewport) =>
        (this.target, this.viewport, targetIsBound) = ((GlTexture?)target, viewport, false);

    /// <summary>
    /// Clears only the viewport's part of the target. Without a colour, only depth is cleared.
    /// </summary>
    public void Clear(Color? color)
    {
        BindTarget();
        ClearBound(color);
    }

    public void Stream(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) =>
        streamed.Fill(vertices, indices, BufferUsageARB.StreamDraw);

    public void Draw(in DrawState state, IDeviceMesh? mesh, int firstIndex, int indexCount)
    {
        var variant = ShaderVariant.For(state);
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = new GlProgram(gl, variant);
        BindTarget();
        SetPipeline(state, variant);
        program.Use(state, viewport);

        BindBeside(TextureUnit.Texture1, state.SecondTexture);
        BindBeside(TextureUnit.Texture2, state.Mask);
        var (texture, geometry) = ((GlTexture?)state.Texture, (GlMesh?)mesh ?? streamed);
        if (!variant.Banded)
        {
            texture?.Bind(0);
            geometry.Draw(firstIndex, indexCount);
            return;
        }
        // Bands out of sight are not even bound: a software driver stalls once a frame refers to too much memory.
        var frustum = new Frustum(state.ToWorld * state.ViewProjection);
        // Banded is set only for a texture of more than one band, so there is a texture here.
        for (var index = 0; index < texture!.BandCount; index++)
        {
            var band = texture.MappingOf(index);
            // Narrows the indices to those worth drawing for this band; the variant's two band
            // planes are already on for each of these draws.
            var (first, count) = geometry.Trim(firstIndex, indexCount, band.X, band.Y, frustum);
            if (count <= 0)
                continue;
            texture.Bind(index);
            program.SetBand(band);
            geometry.Draw(first, count);
        }
        // A software driver's threads begin on a large picture, most of a frame's pixels, only once they are handed it, and
        // take a while to wake: handed it now, they fill it while the rest of the frame is still being asked for.
        if (inSoftware)
            gl.Flush();
    }

    public void CopyTarget(IDeviceTexture? source, IDeviceTexture destination)
    {
        // Comes before the destination is bound, since resolving the screen may change the
        // bindings. It also turns the scissor off, which would cut the blit.
        var (width, height) = BindForReading(source);
        var to = ((GlTexture)destination).Framebuffer!;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to.Name);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            to.Width,
            to.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Linear
        );
    }

    /// <summary>
    /// Four bytes a pixel, beginning with the row at OpenGL's y of 0. A span shorter than width *
    /// height * 4 throws.
    /// </summary>
    public void ReadTarget(IDeviceTexture? source, Span<byte> pixels)
    {
        var (width, height) = BindForReading(source);
        gl.ReadPixels(
            0,
            0,
            (uint)width,
            (uint)height,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            pixels[..(width * height * 4)]
        );
    }

    public void WorkAhead(long until)
    {
        // Bands come first; deleting gets what time is left. If none is, DeleteUntil notes it and
        // the next BeginFrame deletes a few.
        ahead.MakeUntil(until);
        retired.DeleteUntil(until);
    }

    /// <summary>Waits until all that was asked for is drawn.</summary>
    public void Finish() => gl.Finish();

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        streamed.Dispose();
        screen.Dispose();
        retired.DeleteAll();
        // Last, as the others delete their objects through it.
        gl.Dispose();
    }

    private void BindTarget()
    {
        if (targetIsBound)
            return;
        targetIsBound = true;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target?.Framebuffer!.Name ?? screen.Framebuffer);
        gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        // Clearing ignores the viewport.
        gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        // Needed only when the viewport is less than the whole target: 400 by 600 at the corner of
        // an 800 by 600 target turns it on, 800 by 600 turns it off.
        Switch(
            EnableCap.ScissorTest,
            (viewport.X, viewport.Y, (viewport.Width, viewport.Height)) != (0, 0, SizeOf(target))
        );
    }

    /// <summary>Binds a texture to another unit than the first, which stays the active one.</summary>
    private void BindBeside(TextureUnit unit, IDeviceTexture? texture)
    {
        if (texture is null)
            return;
        gl.ActiveTexture(unit);
        ((GlTexture)texture).Bind(0);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private void ReleaseTarget()
    {
        targetIsBound = false;
        gl.Disable(EnableCap.ScissorTest);
    }

    private (int Width, int Height) BindForReading(IDeviceTexture? source)
    {
        ReleaseTarget();
        // The screen is drawn to its own framebuffer but read from framebuffer 0, so it must be
        // resolved first.
        if (source is null)
            screen.Resolve();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, ((GlTexture?)source)?.Framebuffer!.Name ?? 0);
        return SizeOf(source);
    }

    private (int Width, int Height) SizeOf(IDeviceTexture? target) =>
        target is null ? (screen.Width, screen.Height) : (target.Layout.Width, target.Layout.Height);

    private void ClearBound(Color? color)
    {
        // Colours are kept multiplied by alpha, as the blending expects: red 1 at alpha 0.5 is
        // cleared to 0.5.
        if (color is var (red, green, blue, alpha))
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        // OpenGL clears no depth while the mask is off, as a draw that only tests depth leaves it.
        // SetPipeline sets it again for each draw.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    private void SetPipeline(in DrawState state, ShaderVariant variant)
    {
        Switch(EnableCap.Blend, state.Blend != Blend.Opaque);
        // Additive light adds to the colour and leaves the target's alpha as it was.
        if (state.Blend == Blend.Additive)
            gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        else
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        Switch(EnableCap.DepthTest, state.Depth != DepthUse.None);
        gl.DepthMask(state.Depth == DepthUse.TestAndWrite);
        Switch(EnableCap.CullFace, state.Faces != Faces.Both);
        gl.FrontFace(state.Faces == Faces.Anticlockwise ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        // Goes through all six, so that none stays on from the draw before: a variant that is only
        // clipped has planes 0 to 3 on, 4 and 5 off.
        for (var plane = 0; plane < ShaderVariant.MostClipPlanes; plane++)
            Switch(EnableCap.ClipDistance0 + plane, plane < variant.ClipPlanes);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }
}
