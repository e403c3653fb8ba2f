/*
 * Wraps a canvas with the few shapes the maps are made of. Filled shapes all end in Box: Disc is a
 * fully rounded Box, and Foliage is a cluster of Discs. Paints are created and disposed within
 * each call, while the canvas stays with whoever supplied it.
 */
using SkiaSharp;

namespace Tarvelle.Bake.Halls;

/// <summary>Draws on a map in metres: X runs east and Y south, so that pictures stand the right way up.</summary>
internal readonly record struct MapPen(SKCanvas Canvas)
{
    public static SKPoint Point(Vector3 place) => new(place.X, -place.Z);

    public static SKRect Rect(SKPoint middle, float width, float height) =>
        SKRect.Create(middle.X - width / 2, middle.Y - height / 2, width, height);

    /// <summary>
    /// The result is opaque whatever the alpha of a and b, so transparency has to be applied
    /// afterwards. A share of 0 gives a and 1 gives b; values outside that range are not clamped.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float share)
    {
        return new(Channel(a.Red, b.Red), Channel(a.Green, b.Green), Channel(a.Blue, b.Blue));

        byte Channel(byte from, byte to) => (byte)float.Lerp(from, to, share);
    }

    public void Box(SKRect rect, SKColor colour, float rounding = 0, float blur = 0)
    {
        using var paint = Inks.Fill(colour);
        using var soft = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        paint.MaskFilter = soft;
        Canvas.DrawRoundRect(rect, rounding, rounding, paint);
    }

    public void Disc(SKPoint middle, float radius, SKColor colour, float blur = 0) =>
        Box(Rect(middle, 2 * radius, 2 * radius), colour, radius, blur);

    public void Outline(SKRect rect, SKColor colour, float width, float rounding = 0)
    {
        using var paint = Inks.Stroke(colour, width);
        Canvas.DrawRoundRect(rect, rounding, rounding, paint);
    }

    public void Line(SKPoint from, SKPoint to, SKColor colour, float width)
    {
        using var paint = Inks.Stroke(colour, width);
        Canvas.DrawLine(from, to, paint);
    }

    /// <summary>A plant or a tree from above.</summary>
    public void Foliage(SKPoint middle, float radius, SKColor colour)
    {
        Disc(middle + new SKPoint(radius * 0.2f, radius * 0.28f), radius, SKColors.Black.WithAlpha(45), radius * 0.15f);
        // Two layers: a full one, then a smaller, lighter one shifted up and left, opposite to the
        // shadow.
        foreach (var (size, light) in new[] { (1f, 0f), (0.62f, 0.07f) })
        {
            var (centre, tone) = (
                middle - new SKPoint(radius * light * 1.5f, radius * light * 2),
                Mix(colour, Inks.Parchment, light)
            );
            Disc(centre, radius * size * 0.6f, tone);
            for (var i = 0; i < 7; i++)
            {
                // Seven lobes ring the middle disc. Their reach is 0.62 + 0.38 = 1, so the plant
                // keeps to its radius. Adding middle.X turns the ring, so plants at different
                // places differ.
                var way = Shapes.OnCircle(i / 7f + middle.X) * radius * size * 0.62f;
                Disc(centre + new SKPoint(way.X, way.Y), radius * size * 0.38f, tone);
            }
        }
    }
}
