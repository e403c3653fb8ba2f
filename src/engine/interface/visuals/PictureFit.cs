namespace Tarvelle.Engine;

/// <summary>How a picture meets a box of another shape.</summary>
public enum PictureFit
{
    /// <summary>Fills the box. A sprite with a border keeps its corners and stretches the rest.</summary>
    Stretch,

    /// <summary>Keeps its aspect and shows whole, in the middle of the box.</summary>
    Contain,

    /// <summary>Keeps its aspect and fills the box, losing what sticks out.</summary>
    Cover,
}

internal static class PictureFits
{
    /// <summary>Adds a region of the patch's texture, which is <paramref name="size"/> pixels large, to a box.</summary>
    public static void AddPicture(this Patch patch, Rect box, Rect region, Vector2 size, PictureFit fit, Color color)
    {
        var scales = box.Size / size;
        if (fit == PictureFit.Contain)
            box = Middle(box, new Vector2(Math.Min(scales.X, scales.Y)) / scales);
        else if (fit == PictureFit.Cover)
            region = Middle(region, scales / Math.Max(scales.X, scales.Y));
        if (scales is { X: > 0, Y: > 0 })
            patch.Add(box, region, color);
    }

    private static Rect Middle(Rect whole, Vector2 share) => whole.Portion(Rects.At((Vector2.One - share) / 2, share));
}
