/*
 * Builds RGBA pictures, either filled with one colour or painted by asking, for each target pixel,
 * which source pixel belongs there. The source is read and left unchanged.
 */
namespace Tarvelle.Game.Puzzles;

/// <summary>Makes pictures for authoring tools. Each result is new, and the caller's to destroy.</summary>
public sealed class EditorManipulate2DTexture_Rk
{
    public Picture MakeTex(int width, int height, Color color)
    {
        var picture = new Picture(width, height, PixelFormat.Rgba);
        picture.Fill(color);
        return picture;
    }

    /// <summary>The sprite's region of its picture.</summary>
    public Picture GenerateTextureFromSprite(Sprite sprite)
    {
        if (sprite.Texture is not Picture source)
            throw new ArgumentException("The sprite's texture is no picture", nameof(sprite));
        // Uv is a fraction of the picture, so it is scaled to pixels and rounded: a corner
        // computed as 31.9999 must give 32, where a plain cast would give 31.
        var corner = sprite.Uv.Min * new Vector2(source.Width, source.Height);
        var (x, y) = ((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
        return Paint((int)sprite.Size.X, (int)sprite.Size.Y, (column, row) => source.GetPixel(x + column, y + row));
    }

    /// <summary>A quarter turn clockwise.</summary>
    public Picture FlippeTexture90(Picture source) =>
        Paint(source.Height, source.Width, (x, y) => source.GetPixel(source.Width - 1 - y, x));

    public Picture FlippeTexture180(Picture source) =>
        Paint(source.Width, source.Height, (x, y) => source.GetPixel(source.Width - 1 - x, source.Height - 1 - y));

    /// <summary>
    /// Undoes FlippeTexture90. A 3 by 2 source gives a 2 by 3 picture, whose pixel (0, 0) comes
    /// from (0, 1).
    /// </summary>
    public Picture FlippeTexture270(Picture source) =>
        Paint(source.Height, source.Width, (x, y) => source.GetPixel(y, source.Height - 1 - x));

    private static Picture Paint(int width, int height, Func<int, int, Color> colorAt) =>
        Picture.Paint(width, height, PixelFormat.Rgba, colorAt);
}
