using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>
/// The window's own framebuffer, for which a multisampled one stands in while solids are drawn. Its methods change
/// the bound framebuffers, and need the scissor test off.
/// </summary>
internal sealed class GlScreen(GL gl) : IDisposable
{
    private const uint Samples = 4;

    private GlFramebuffer? multisampled;
    private bool standingIn;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Where drawing goes.</summary>
    public uint Framebuffer => standingIn ? multisampled!.Name : 0;

    public void Begin(int width, int height, bool multisample)
    {
        (Width, Height, standingIn) = (width, height, multisample);
        if (!multisample || (multisampled?.Width == width && multisampled.Height == height))
            return;
        multisampled?.Dispose();
        multisampled = new GlFramebuffer(gl, width, height, texture: null, Samples);
    }

    /// <summary>Brings the window's own framebuffer up to date.</summary>
    public void Resolve()
    {
        if (!standingIn)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            0,
            0,
            Width,
            Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
    }

    public void EndMultisampling()
    {
        Resolve();
        standingIn = false;
    }

    public void Dispose() => multisampled?.Dispose();
}
