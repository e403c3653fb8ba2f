using Silk.NET.OpenGL;
using GlFormat = Silk.NET.OpenGL.PixelFormat;
using PixelFormat = Tarvelle.Engine.PixelFormat;
using TextureLayout = Tarvelle.Engine.TextureLayout;

namespace Tarvelle.Desktop;

/// <summary>
/// A texture in OpenGL. A software driver wipes a texture's memory the moment it is made, which for a large panorama
/// takes many frames' time. Such a picture is therefore kept as horizontal bands, each made between frames ahead of its
/// rows where the frames leave time for it, else when it is first written, and whatever shows it is drawn once for each
/// band, clipped to that band's rows.
/// </summary>
internal sealed unsafe class GlTexture : IDeviceTexture
{
    private const int LargestWholeBytes = 16 << 20;
    private const int BandBytes = 3 << 20;

    /// <summary>Rows that a band shares with the next, so that neither filtering nor clipping shows a seam.</summary>
    private const int Overlap = 4;

    private readonly GL gl;
    private readonly bool inSoftware;
    private readonly RetiredTextures retired;
    private readonly BandsAhead? ahead;
    private readonly int bandHeight;

    /// <summary>Zero for a band that is not made yet.</summary>
    private readonly uint[] bands;

    /// <summary>In software, what was written of a mipmapped picture since its last mipmaps, to make the next from.</summary>
    private MipmapSource? written;

    /// <param name="ahead">Where a banded texture is put to have its bands made between frames.</param>
    public GlTexture(GL gl, TextureLayout layout, bool inSoftware, RetiredTextures retired, BandsAhead? ahead = null)
    {
        (this.gl, Layout, this.inSoftware, this.retired) = (gl, layout, inSoftware, retired);
        var banded =
            inSoftware
            && layout is { Kind: TextureKind.Flat, Mipmaps: false, Repeats: false, Bytes: > LargestWholeBytes };
        bandHeight = banded ? BandBytes / (layout.Width * layout.BytesPerPixel) : layout.Height;
        bands = new uint[banded ? (layout.Height - Overlap + bandHeight - 1) / bandHeight : 1];
        if (banded && ahead is not null)
        {
            this.ahead = ahead;
            ahead.Add(this);
        }
        if (layout.Kind == TextureKind.Target)
            Framebuffer = new GlFramebuffer(gl, layout.Width, layout.Height, Bind(0));
    }

    public TextureLayout Layout { get; }

    public GlFramebuffer? Framebuffer { get; }

    public int BandCount => bands.Length;

    private TextureTarget Target =>
        Layout.Kind == TextureKind.Cube ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;

    private GlFormat Channels => Layout.Format == PixelFormat.Coverage ? GlFormat.Red : GlFormat.Rgba;

    /// <summary>Binds a band to the active unit.</summary>
    public uint Bind(int band)
    {
        var isNew = bands[band] == 0;
        if (isNew)
            bands[band] = gl.GenTexture();
        gl.BindTexture(Target, bands[band]);
        if (isNew)
            Allocate(Rows(band));
        return bands[band];
    }

    /// <summary>Where a band begins and ends in V, and the factor and offset that lead V into it.</summary>
    public Vector4 MappingOf(int band)
    {
        var rows = Rows(band);
        float height = Layout.Height;
        // The outer bands also take whatever lies beyond the picture's edges.
        var from = band == 0 ? -1000 : (rows.Y + 1) / height;
        var to = band == BandCount - 1 ? 1000 : (rows.Top - 1) / height;
        return new(from, to, height / rows.Height, (float)-rows.Y / rows.Height);
    }

    /// <summary>Makes the band that will be written next, from the top down, without writing it. False once all are made.</summary>
    public bool MakeNextBand()
    {
        var band = Array.LastIndexOf(bands, 0u);
        if (band < 0)
            return false;
        Bind(band);
        return true;
    }

    public void Write(ReadOnlySpan<byte> pixels, PixelRect region, int face = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(
            pixels.Length,
            ((region.Height - 1) * Layout.Width + region.Right) * Layout.BytesPerPixel,
            nameof(pixels)
        );
        if (inSoftware && Layout is { Kind: TextureKind.Flat, Mipmaps: true })
            (written ??= new MipmapSource(Layout)).Take(pixels, region);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, Layout.Width);
        for (var band = 0; band < BandCount; band++)
        {
            var part = region.Intersect(Rows(band));
            if (part.IsEmpty)
                continue;
            Bind(band);
            fixed (byte* first = pixels[(((part.Y - region.Y) * Layout.Width + part.X) * Layout.BytesPerPixel)..])
                gl.TexSubImage2D(
                    Face(face),
                    0,
                    part.X,
                    part.Y - Rows(band).Y,
                    (uint)part.Width,
                    (uint)part.Height,
                    Channels,
                    PixelType.UnsignedByte,
                    first
                );
        }
    }

    public bool IsReadyFor(PixelRect region)
    {
        if (ahead is not { MakesBetweenFrames: true })
            return true;
        for (var band = 0; band < BandCount; band++)
        {
            if (bands[band] == 0 && !region.Intersect(Rows(band)).IsEmpty)
                return false;
        }
        return true;
    }

    public void Commit()
    {
        if (!Layout.Mipmaps)
            return;
        Bind(0);
        // A software driver makes mipmaps by drawing, and compiles that drawing anew for each size and format it meets:
        // tens of milliseconds each time, far more than averaging the pixels here.
        if (written?.IsWhole == true)
            WriteMipmaps(written);
        else
            gl.GenerateMipmap(Target);
        written = null;
    }

    private void WriteMipmaps(MipmapSource source)
    {
        var storage = Layout.Format == PixelFormat.Coverage ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        var level = 0;
        foreach (var (pixels, width, height) in source.Levels())
            fixed (byte* first = pixels)
                gl.TexImage2D(
                    Target,
                    ++level,
                    storage,
                    (uint)width,
                    (uint)height,
                    0,
                    Channels,
                    PixelType.UnsignedByte,
                    first
                );
    }

    public void Dispose()
    {
        Framebuffer?.Dispose();
        ahead?.Remove(this);
        // Only a banded picture is large enough to be worth spreading out; the rest go now.
        if (BandCount > 1)
            retired.Add(bands);
        else
            gl.DeleteTextures(bands);
        Array.Clear(bands);
    }

    private PixelRect Rows(int band) =>
        PixelRect.Between(
            0,
            band * bandHeight,
            Layout.Width,
            Math.Min(Layout.Height, (band + 1) * bandHeight + Overlap)
        );

    private TextureTarget Face(int face) =>
        Layout.Kind == TextureKind.Cube ? TextureTarget.TextureCubeMapPositiveX + face : Target;

    private void Allocate(PixelRect size)
    {
        var storage = Layout.Format == PixelFormat.Coverage ? InternalFormat.R8 : InternalFormat.Rgba8;
        for (var face = 0; face < (Layout.Kind == TextureKind.Cube ? 6 : 1); face++)
            gl.TexImage2D(
                Face(face),
                0,
                storage,
                (uint)size.Width,
                (uint)size.Height,
                0,
                Channels,
                PixelType.UnsignedByte,
                null
            );

        var wrap = Layout.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        var filter = Layout.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        Set(TextureParameterName.TextureMagFilter, filter);
        // Blending two mipmaps would double a software driver's work.
        Set(
            TextureParameterName.TextureMinFilter,
            !Layout.Mipmaps ? filter
                : inSoftware ? GLEnum.LinearMipmapNearest
                : GLEnum.LinearMipmapLinear
        );
        // Leaning to the larger mipmap keeps icons and lettering crisp.
        if (Layout.Mipmaps)
            gl.TexParameter(Target, TextureParameterName.TextureLodBias, -0.5f);

        if (Layout.Format == PixelFormat.Opaque)
        {
            Set(TextureParameterName.TextureSwizzleA, GLEnum.One);
        }
        else if (Layout.Format == PixelFormat.Coverage)
        {
            Set(TextureParameterName.TextureSwizzleG, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleB, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);
        }
    }

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(Target, name, (int)value);
}
