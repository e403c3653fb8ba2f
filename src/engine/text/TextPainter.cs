namespace Tarvelle.Engine;

internal readonly record struct TextStyle(float Size, Vector2 Alignment, float LineSpacing, Color Color, Color Shadow);

/// <summary>
/// Turns one text into quads. At rest its glyphs are rasterised at the very size they have on the screen and laid on its
/// pixels; while the size is changing, or in the world, the next larger of a few sizes is scaled down instead.
/// </summary>
internal sealed class TextPainter
{
    private const float ShadowDrop = 0.06f;

    private float paintedSize;
    private long paintedFrame = long.MinValue;
    private GlyphAtlas? atlas;
    private bool provisional;

    /// <summary>The glyphs lie in an atlas that is on its way out, or were scaled for an animation that may be over.</summary>
    public bool IsOutdated => atlas != GlyphAtlas.Current || (provisional && paintedFrame != Clock.FrameCount);

    /// <summary>Adds a plain box, such as a caret, in the same batch as the glyphs.</summary>
    public static void AddBar(Patch patch, Rect box, Color color) => patch.Add(box, GlyphAtlas.Solid, color);

    public void Paint(Patch patch, TextBlock block, Rect box, TextStyle style)
    {
        var pixelSize = Math.Max(1, style.Size * patch.Placement.Scale);
        provisional = pixelSize != paintedSize && paintedFrame >= Clock.FrameCount - 1;
        (paintedSize, paintedFrame) = (pixelSize, Clock.FrameCount);
        atlas = GlyphAtlas.WithRoom();
        patch.Texture = atlas.Texture;
        var exact = patch.Placement.IsUpright && !provisional && pixelSize <= GlyphAtlas.LargestSize;
        var raster = new Raster(
            atlas,
            block.Weight,
            exact ? pixelSize : Math.Min(PixelDensity.StepAbove(pixelSize), GlyphAtlas.LargestSize),
            exact,
            Soft: false
        );
        if (style.Shadow.A > 0)
        {
            var shadow = style with { Color = style.Shadow with { A = style.Shadow.A * style.Color.A } };
            PaintLines(
                patch,
                block,
                box with
                {
                    Y = box.Y - ShadowDrop * style.Size,
                },
                shadow,
                raster with
                {
                    Soft = true,
                }
            );
        }
        PaintLines(patch, block, box, style, raster);
    }

    private static void PaintLines(Patch patch, TextBlock block, Rect box, TextStyle style, Raster raster)
    {
        var top = box.Max.Y - (box.Height - block.Height(style.LineSpacing) * style.Size) * (1 - style.Alignment.Y);
        var baseline = top - FontFace.Ascent * style.Size;
        foreach (var line in block.Lines)
        {
            var pen = new Vector2(box.X + (box.Width - line.Width * style.Size) * style.Alignment.X, baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = block.Glyphs[i];
                if (!block.IsBlank(i))
                    PaintGlyph(patch, glyph.Id, pen + glyph.Offset * style.Size, style, raster);
                pen.X += glyph.Advance * style.Size;
            }
            baseline -= FontFace.LineHeight * style.LineSpacing * style.Size;
        }
    }

    private static void PaintGlyph(Patch patch, ushort id, Vector2 pen, TextStyle style, Raster raster)
    {
        // The quad goes on whole pixels, and the glyph is shifted inside it to keep the spacing even.
        var origin = raster.OnPixels ? patch.Placement.Snap(pen) : pen;
        var shift = (pen.X - origin.X) * patch.Placement.ToPixels.M11;
        var glyph = raster.Atlas.Find(GlyphKey.Near(raster.Weight, id, raster.Size, shift, raster.Soft));
        var unitsPerPixel = style.Size / raster.Size;
        patch.Add(
            Rects.At(origin + glyph.Box.Min * unitsPerPixel, glyph.Box.Size * unitsPerPixel),
            glyph.Region,
            style.Color
        );
    }

    private readonly record struct Raster(GlyphAtlas Atlas, FontWeight Weight, float Size, bool OnPixels, bool Soft);
}
