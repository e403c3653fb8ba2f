using SkiaSharp;

namespace Tarvelle.Engine;

/// <summary>A glyph at one size and one shift to the right, both in quarters of a pixel; soft for a shadow.</summary>
internal readonly record struct GlyphKey(FontWeight Weight, ushort Id, int Size, int Shift, bool Soft)
{
    public const float Steps = 4;

    /// <summary>Above this size in pixels, nobody sees that a glyph is half a pixel off.</summary>
    private const float LargestShifted = 40;

    public static GlyphKey Near(FontWeight weight, ushort id, float size, float shift, bool soft)
    {
        var quarters = soft || size > LargestShifted ? 0 : (int)MathF.Round(shift * Steps);
        return new(weight, id, (int)MathF.Round(size * Steps), quarters, soft);
    }
}

/// <summary>A glyph's box, in pixels from the pen, and its region of the atlas.</summary>
internal readonly record struct AtlasGlyph(Rect Box, Rect Region);

/// <summary>
/// The texture that holds every glyph in use, in rows. Nothing is ever taken out: when it is nearly full a fresh atlas
/// takes over, and the old one lasts to the end of the frame for the texts that were drawn from it.
/// </summary>
internal sealed class GlyphAtlas
{
    /// <summary>In pixels; larger text is scaled up.</summary>
    public const float LargestSize = 200;

    private const int Side = 2048;

    /// <summary>The last quarter is kept for the text that is being painted when the rest fills up.</summary>
    private const int FullAt = Side * 3 / 4;
    private const int SolidSide = 4;
    private const float ShadowBlur = 0.07f;

    private readonly Dictionary<GlyphKey, AtlasGlyph> glyphs = [];
    private readonly List<Shelf> shelves = [];
    private int usedHeight = SolidSide;

    private GlyphAtlas()
    {
        Span<byte> solid = stackalloc byte[SolidSide * SolidSide];
        solid.Fill(byte.MaxValue);
        Texture.Write(new PixelRect(0, 0, SolidSide, SolidSide), solid);
    }

    public static GlyphAtlas? Current { get; private set; }

    /// <summary>A region that is plain white.</summary>
    public static Rect Solid => new(1f / Side, 1f / Side, 0, 0);

    public Picture Texture { get; } = new(Side, Side, PixelFormat.Coverage) { Name = "Glyphs" };

    public static GlyphAtlas WithRoom()
    {
        if (Current is { usedHeight: < FullAt })
            return Current;
        Current?.Texture.Destroy();
        return Current = new GlyphAtlas();
    }

    public AtlasGlyph Find(GlyphKey key) =>
        glyphs.TryGetValue(key, out var known) ? known : glyphs[key] = Rasterise(key);

    private AtlasGlyph Rasterise(GlyphKey key)
    {
        var size = key.Size / GlyphKey.Steps;
        using var font = new SKFont(FontFace.Of(key.Weight).Outlines, size) { Hinting = SKFontHinting.None };
        using var outline = font.GetGlyphPath(key.Id);
        if (outline is null || outline.IsEmpty)
            return default;

        var (shift, blur) = (key.Shift / GlyphKey.Steps, key.Soft ? size * ShadowBlur : 0);
        var ink = outline.Bounds;
        ink.Offset(shift, 0);
        // The clear margin keeps neighbours from bleeding in when the glyph is scaled.
        ink.Inflate(1 + 2.5f * blur, 1 + 2.5f * blur);
        var box = SKRectI.Ceiling(ink, outwards: true);
        if (Reserve(box.Width, box.Height) is not { } place)
            return default;

        using var bitmap = new SKBitmap();
        bitmap.TryAllocPixels(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8), box.Width);
        using var canvas = new SKCanvas(bitmap);
        using var softness = key.Soft ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = softness };
        canvas.Clear();
        canvas.Translate(shift - box.Left, -box.Top);
        canvas.DrawPath(outline, paint);
        Texture.Write(place, bitmap.GetPixelSpan(), topDown: true);

        var region = Rects.At(new Vector2(place.X, place.Y) / Side, new Vector2(place.Width, place.Height) / Side);
        return new(new(box.Left, -box.Bottom, box.Width, box.Height), region);
    }

    private PixelRect? Reserve(int width, int height)
    {
        const int HeightStep = 8;
        var shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        var shelf = shelves.Find(each => each.Height == shelfHeight && each.UsedWidth + width <= Side);
        if (shelf is null)
        {
            if (usedHeight + shelfHeight > Side)
                return null;
            shelves.Add(shelf = new Shelf(usedHeight, shelfHeight));
            usedHeight += shelfHeight;
        }
        shelf.UsedWidth += width;
        return new PixelRect(shelf.UsedWidth - width, shelf.Bottom, width, height);
    }

    private sealed record Shelf(int Bottom, int Height)
    {
        public int UsedWidth { get; set; }
    }
}
