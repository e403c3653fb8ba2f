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

            var info = InfoOf(expected);
            var pixels = GC.AllocateUninitializedArray<byte>(info.BytesSize);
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

    private static SKImageInfo InfoOf(Header header) =>
        new(header.Width, header.Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static Header? HeaderOf(SKCodec codec) =>
        Texture.IsPossibleSize(codec.Info.Width, codec.Info.Height)
            ? new(codec.Info.Width, codec.Info.Height, codec.Info.IsOpaque ? PixelFormat.Opaque : PixelFormat.Rgba)
            : null;

    /// <summary>Decodes a file a few rows at a time, from the top. One thread at a time.</summary>
    public sealed unsafe class BandDecoder : IDisposable
    {
        private readonly SKData data;
        private readonly SKCodec codec;
        private readonly int rowBytes;

        private BandDecoder(SKData data, SKCodec codec, int rowBytes) =>
            (this.data, this.codec, this.rowBytes) = (data, codec, rowBytes);

        /// <summary>Null when the file is not what <paramref name="expected"/> says, or can't be read a row at a time.</summary>
        public static BandDecoder? Open(byte[] file, Header expected)
        {
            var data = SKData.CreateCopy(file);
            var codec = SKCodec.Create(data);
            var info = InfoOf(expected);
            if (
                codec is not null
                && HeaderOf(codec) == expected
                && codec.ScanlineOrder == SKCodecScanlineOrder.TopDown
                && codec.StartScanlineDecode(info) == SKCodecResult.Success
            )
                return new(data, codec, info.RowBytes);
            codec?.Dispose();
            data.Dispose();
            return null;
        }

        /// <summary>The next rows, into the start of the buffer with the lowest of them first. False if the file ends or is damaged.</summary>
        public bool Next(Span<byte> target, int rows)
        {
            fixed (byte* start = target[..(rows * rowBytes)])
            {
                for (var row = rows - 1; row >= 0; row--)
                {
                    if (codec.GetScanlines((nint)(start + row * rowBytes), 1, rowBytes) != 1)
                        return false;
                }
            }
            return true;
        }

        public void Dispose()
        {
            codec.Dispose();
            data.Dispose();
        }
    }
}
