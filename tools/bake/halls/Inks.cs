/*
 * Holds fixed ARGB colours and builds the paints that draw in them. Fill and Stroke hand out a new
 * paint at every call, which the caller must dispose, as Helix does with its own pen.
 */
using SkiaSharp;

namespace Tarvelle.Bake.Halls;

/// <summary>The museum's palette, and pens for drawing signs and maps in it.</summary>
internal static class Inks
{
    public static readonly SKColor Pine = new(0xFF14302B);
    public static readonly SKColor Moss = new(0xFF2F5D50);
    public static readonly SKColor Parchment = new(0xFFF6EEDD);
    public static readonly SKColor Amber = new(0xFFE9A23B);
    public static readonly SKColor Terracotta = new(0xFFC8553D);
    public static readonly SKColor Ink = new(0xFF1D2321);

    public static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };

    public static SKPaint Stroke(SKColor colour, float width) =>
        new()
        {
            Color = colour,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>An upright double helix that reaches that far above and below its middle.</summary>
    public static void Helix(SKCanvas canvas, SKPoint middle, float reach, SKColor colour)
    {
        using var pen = Stroke(colour, reach * 0.09f);
        for (var step = -30; step < 30; step++)
        {
            foreach (var side in (int[])[-1, 1])
                canvas.DrawLine(On(step, side), On(step + 1, side), pen);
            // Rungs fall on steps 0, 4, 16, 20 and 24 either way, and skip 8 and 12, because the
            // strands cross at step 10 and a rung there would be a mere dot.
            if (Math.Abs(step) % 20 is 0 or 4 or 16)
                canvas.DrawLine(On(step, -1), On(step, 1), pen);
        }

        // A strand swings once in 40 steps, so the 60 steps make one and a half turns.
        SKPoint On(int step, int side) =>
            middle + new SKPoint(side * reach * 0.32f * float.CosPi(step / 20f), reach * step / 30);
    }
}
