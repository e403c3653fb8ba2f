/*
 * Holds a copy of a bitmap's pixels and blends the four nearest to a coordinate. Both readers go
 * through Blend, which works in linear light weighted by alpha: ColourAt divides the alpha out
 * again, and Covers tests it alone. Drawn and Of make the pictures, which need at least two pixels
 * each way.
 */
using SkiaSharp;

namespace Tarvelle.Bake.Halls;

/// <summary>A picture for the tracer to read. Coordinates run from 0 to 1 from its bottom left.</summary>
internal sealed class Texture
{
    private readonly SKColor[] pixels;
    private readonly int width;
    private readonly int height;

    private Texture(SKBitmap bitmap) => (pixels, width, height) = (bitmap.Pixels, bitmap.Width, bitmap.Height);

    public float Aspect => (float)width / height;

    public static Texture Drawn(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return new(bitmap);
    }

    /// <param name="height">About as many pixels as it will cover in a panorama: the tracer does not filter.</param>
    public static Texture Of(SKImage image, int height)
    {
        // Multiplying first keeps the proportions in whole numbers: 300 by 200 at height 50 gives
        // 75, not 50.
        var width = height * image.Width / image.Height;
        return Drawn(width, height, canvas => canvas.DrawImage(image, new SKRect(0, 0, width, height), Smooth));
    }

    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public Vector3 ColourAt(Vector2 uv)
    {
        var blend = Blend(uv);
        // The floor makes a fully transparent place black instead of dividing zero by zero.
        return blend.AsVector3() / MathF.Max(blend.W, 1e-4f);
    }

    public bool Covers(Vector2 uv) => Blend(uv).W > 0.5f;

    private Vector4 Blend(Vector2 uv)
    {
        // Stopping short of the last pixel keeps first + 1 in the row: a width of 8 allows 6.999,
        // which blends pixels 6 and 7.
        var x = Math.Clamp(uv.X * width - 0.5f, 0, width - 1.001f);
        var y = Math.Clamp((1 - uv.Y) * height - 0.5f, 0, height - 1.001f);
        var first = (int)y * width + (int)x;
        var upper = Vector4.Lerp(Premultiplied(first), Premultiplied(first + 1), x - (int)x);
        var lower = Vector4.Lerp(Premultiplied(first + width), Premultiplied(first + width + 1), x - (int)x);
        return Vector4.Lerp(upper, lower, y - (int)y);
    }

    private Vector4 Premultiplied(int index) =>
        new Vector4(Colours.Linear(pixels[index]), 1) * (pixels[index].Alpha / 255f);
}
