using SkiaSharp;

namespace Tarvelle.Engine;

/// <summary>Turns picture files into pixels and back. Safe on any thread.</summary>
internal static class PictureCodec
{
    public readonly record struct Header(int Width, int Height, PixelFormat Format);

    /// <summary>Null when the bytes are no picture, or one of an impossible size.</summary>
    public static unsafe Header? ReadHeader(byte[] file)
    {
        fixed (byte* start = file)
        {
            using var codec = Open(start, file.Length);
            return codec is null ? null : HeaderOf(codec);
        }
    }

    /// <summary>Null when the file is damaged, cut short, or not what <paramref name="expected"/> says.</summary>
    public static unsafe byte[]? Decode(byte[] file, Header expected)
    {
        fixed (byte* start = file)
        {
            using var codec = Open(start, file.Length);
            if (codec is null || HeaderOf(codec) != expected)
                return null;

            var info = new SKImageInfo(expected.Width, expected.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = PixelBuffers.Take(info.BytesSize);
            fixed (byte* target = pixels)
            {
                if (codec.GetPixels(info, (nint)target) != SKCodecResult.Success)
                    return null;
            }
            FlipRows(pixels, info.RowBytes);
            return pixels;
        }
    }

    public static byte[] EncodePng(ReadOnlySpan<byte> pixels, Header header)
    {
        var info = header.Format switch
        {
            PixelFormat.Coverage => new SKImageInfo(header.Width, header.Height, SKColorType.Gray8, SKAlphaType.Opaque),
            PixelFormat.Opaque => new SKImageInfo(header.Width, header.Height, SKColorType.Rgb888x, SKAlphaType.Opaque),
            _ => new SKImageInfo(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
        };
        var topDown = pixels.ToArray();
        FlipRows(topDown, info.RowBytes);
        using var image = SKImage.FromPixelCopy(info, topDown);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Files start at the top row, textures at the bottom one.</summary>
    public static void FlipRows(Span<byte> pixels, int rowBytes)
    {
        var spare = new byte[rowBytes];
        for (int low = 0, high = pixels.Length - rowBytes; low < high; low += rowBytes, high -= rowBytes)
        {
            pixels.Slice(low, rowBytes).CopyTo(spare);
            pixels.Slice(high, rowBytes).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }

    private static unsafe SKCodec? Open(byte* file, int length)
    {
        if (length == 0)
            return null;
        using var data = SKData.Create((nint)file, length);
        return SKCodec.Create(data);
    }

    private static Header? HeaderOf(SKCodec codec) =>
        Texture.IsPossibleSize(codec.Info.Width, codec.Info.Height)
            ? new(codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque ? PixelFormat.Opaque : PixelFormat.Rgba)
            : null;
}
