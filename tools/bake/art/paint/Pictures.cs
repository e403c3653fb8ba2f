using SkiaSharp;

namespace Tarvelle.Bake.Art;

/// <summary>Makes, finishes and stores whole pictures.</summary>
internal static class Pictures
{
    /// <summary>Paints a new transparent picture. The same seed word gives the same chance strokes.</summary>
    public static SKImage Paint(int width, int height, Action<Brush> draw, string seed = "")
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(new Brush(surface.Canvas, seed.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter))));
        return surface.Snapshot();
    }

    /// <summary>
    /// Paints something drawn within 260 units of the origin's lower right, and fits it into a
    /// square: centred, as large as the margin allows, and either standing on the bottom or in the middle.
    /// </summary>
    public static SKImage Cutout(int size, int margin, bool standing, Action<Brush> draw)
    {
        const int Slack = 60;
        const int Zoom = 2;
        using var trial = Paint(380 * Zoom, 380 * Zoom, b => b.At(Slack * Zoom, Slack * Zoom, Zoom, () => draw(b)));
        var box = PaintedArea(trial);
        var scale = (size - 2f * margin) / Math.Max(box.Width, box.Height);
        var x = size / 2f - (box.MidX - Slack * Zoom) * scale;
        var y = standing
            ? size - margin - (box.Bottom - Slack * Zoom) * scale
            : size / 2f - (box.MidY - Slack * Zoom) * scale;
        return Paint(size, size, b => b.At(x, y, scale * Zoom, () => draw(b)));
    }

    public static SKRectI PaintedArea(SKImage picture)
    {
        using var bitmap = SKBitmap.FromImage(picture);
        var pixels = bitmap.Pixels;
        var (left, top, right, bottom) = (picture.Width, picture.Height, 0, 0);
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha < 24)
                continue;
            var (y, x) = Math.DivRem(i, picture.Width);
            (left, top, right, bottom) = (
                Math.Min(left, x),
                Math.Min(top, y),
                Math.Max(right, x + 1),
                Math.Max(bottom, y + 1)
            );
        }
        return new(left, top, right, bottom);
    }

    /// <summary>A paint that draws a picture as its flat silhouette.</summary>
    public static SKPaint Silhouette(Tone tone) =>
        new() { ColorFilter = SKColorFilter.CreateBlendMode(tone.Color, SKBlendMode.SrcIn) };

    /// <summary>Lays the tooth of paper over an opaque picture, which takes the edge off flat vector colour.</summary>
    public static void Grain(this Brush brush)
    {
        float[] grey = [1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0.22f];
        using var paint = new SKPaint
        {
            Shader = SKShader
                .CreatePerlinNoiseFractalNoise(0.22f, 0.3f, 2, 1)
                .WithColorFilter(SKColorFilter.CreateColorMatrix(grey)),
            BlendMode = SKBlendMode.SoftLight,
        };
        brush.Canvas.DrawPaint(paint);
    }

    /// <summary>The picture in 86 levels a channel: a brushed animal looks the same, and its PNG is a quarter smaller.</summary>
    public static SKImage Coarsened(this SKImage picture)
    {
        byte[] Levels(int step) =>
            [.. Enumerable.Range(0, 256).Select(level => (byte)((level + step / 2) / step * step))];
        using var paint = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateTable(Levels(1), Levels(3), Levels(3), Levels(3)),
        };
        return Paint(picture.Width, picture.Height, b => b.Picture(picture, 0, 0, picture.Width, paint));
    }

    /// <summary>Stores the picture in a folder of museum/media, as PNG or JPEG by its name.</summary>
    public static void Save(this SKImage picture, string folder, string name)
    {
        var format = name.EndsWith(".png", StringComparison.Ordinal)
            ? SKEncodedImageFormat.Png
            : SKEncodedImageFormat.Jpeg;
        using var data = picture.Encode(format, 72);
        File.WriteAllBytes(Path.Combine(Repository.Media(folder), name), data.ToArray());
    }
}
