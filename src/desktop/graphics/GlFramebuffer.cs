/*
 * Wraps an OpenGL framebuffer with a colour and a depth attachment, complete after construction
 * and fixed in size. Colour goes to the caller's texture or to a renderbuffer made here; depth
 * always gets a renderbuffer.
 */
using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>Something to draw into, with depth. Making one changes the bound framebuffer.</summary>
internal sealed class GlFramebuffer : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Holds only what AttachBuffer made. A texture passed in is not among them, so Dispose leaves
    /// it to its owner.
    /// </summary>
    private readonly List<uint> buffers = [];

    /// <summary>Draws into the texture or, given none, into a colour buffer with that many samples a pixel.</summary>
    public GlFramebuffer(GL gl, int width, int height, uint? texture, uint samples = 0)
    {
        this.gl = gl;
        (Width, Height, Name) = (width, height, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Name);
        if (texture is { } color)
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, color, 0);
        else
            AttachBuffer(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        // Takes the same sample count as the colour buffer, since attachments that differ in it
        // make a framebuffer incomplete.
        AttachBuffer(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    public uint Name { get; }

    public int Width { get; }

    public int Height { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Name);
        buffers.ForEach(gl.DeleteRenderbuffer);
    }

    /// <summary>
    /// Reads Width and Height and attaches to the bound framebuffer, so the constructor sets and
    /// binds these first. With 0 samples the storage is an ordinary, single-sampled one.
    /// </summary>
    private void AttachBuffer(FramebufferAttachment place, InternalFormat format, uint samples)
    {
        var buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
