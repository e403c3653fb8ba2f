using SkiaSharp;

namespace Tarvelle.Harness;

/// <summary>Picture files that are small on disk and claim a size whose pixels would not fit in memory.</summary>
public static class PictureBomb
{
    /// <summary>A JPEG of a few hundred bytes whose header says that it is that many pixels wide and high.</summary>
    public static byte[] Jpeg(int side = 16384)
    {
        using var bitmap = new SKBitmap(16, 16);
        using var image = SKImage.FromBitmap(bitmap);
        var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 50).ToArray();
        // The frame's header: its marker, its length, the sample precision, then the height and the width.
        var frame = jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]);
        foreach (var at in new[] { frame + 5, frame + 7 })
            (jpeg[at], jpeg[at + 1]) = ((byte)(side >> 8), (byte)side);
        return jpeg;
    }
}
