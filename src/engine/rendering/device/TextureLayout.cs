namespace Tarvelle.Engine;

public enum PixelFormat
{
    /// <summary>Red, green, blue and alpha, a byte each, premultiplied.</summary>
    Rgba,

    /// <summary>Like <see cref="Rgba"/>, but the fourth byte is ignored.</summary>
    Opaque,

    /// <summary>One byte a pixel, drawn as white with that alpha.</summary>
    Coverage,
}

public enum TextureKind
{
    Flat,
    Cube,

    /// <summary>Flat, and can be drawn into.</summary>
    Target,
}

/// <summary>All that is fixed when a texture is made on a device.</summary>
public readonly record struct TextureLayout(
    TextureKind Kind,
    int Width,
    int Height,
    PixelFormat Format,
    bool Mipmaps = false,
    bool Smooth = true,
    bool Repeats = false
)
{
    public int BytesPerPixel => Format.BytesPerPixel();

    /// <summary>Roughly what the texture takes up on the device.</summary>
    public long Bytes =>
        (long)Width * Height * BytesPerPixel * (Kind == TextureKind.Cube ? 6 : 1) * (Mipmaps ? 4 : 3) / 3;
}

public static class PixelFormats
{
    public static int BytesPerPixel(this PixelFormat format) => format == PixelFormat.Coverage ? 1 : 4;
}
