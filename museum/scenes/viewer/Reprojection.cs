using SkiaSharp;
using Sorvanta.Vistel.Renderers;

namespace Tarvelle.Museum;

/// <summary>Draws an equirectangular panorama anew for the viewer's other surfaces.</summary>
internal static class Reprojection
{
    /// <summary>How far past its rectangle a face is drawn, which fills the margin that layouts leave round it.</summary>
    private const float Bleed = 0.0015f;

    /// <summary>A cylinder as high as it is wide, which shows 45 degrees up and down.</summary>
    public static SKBitmap Cylinder(byte[] panorama, int width) =>
        Draw(
            panorama,
            new(width, (int)(width / MathF.PI)),
            uv => new Vector3(float.SinPi(2 * uv.X - 1), 2 * uv.Y - 1, float.CosPi(2 * uv.X - 1))
        );

    /// <summary>All six faces, where the layout puts them.</summary>
    public static SKBitmap Cube(byte[] panorama, SKSizeI size, CubeUV layout)
    {
        Rect[] cells = [.. layout.Select(CellOf)];
        return Draw(
            panorama,
            size,
            uv =>
            {
                for (var side = 0; side < cells.Length; side++)
                {
                    if (cells[side].Contains(uv))
                        return layout[side].GetWorldPosition(uv, side);
                }
                return null;
            }
        );
    }

    /// <summary>One face, in the order of <see cref="CubeUV.sides"/>.</summary>
    public static SKBitmap Face(byte[] panorama, int size, int side) =>
        Draw(panorama, new(size, size), uv => RotatableRectUV.full.GetWorldPosition(uv, side));

    private static Rect CellOf(RotatableRectUV face)
    {
        var (one, other) = (new Vector2(face.left, face.top), new Vector2(face.right, face.bottom));
        return Rect.Between(Vector2.Min(one, other) - new Vector2(Bleed), Vector2.Max(one, other) + new Vector2(Bleed));
    }

    /// <param name="directionAt">Where a texture point looks; none where the picture is unused.</param>
    private static SKBitmap Draw(byte[] panorama, SKSizeI size, Func<Vector2, Vector3?> directionAt)
    {
        using var decoded = SKBitmap.Decode(panorama);
        var (source, sourceSize) = (decoded.Pixels, decoded.Info.Size);
        var unused = Packed(Palette.Pine.ToVector().AsVector3() * 255);
        var pixels = new SKColor[size.Width * size.Height];
        Parallel.For(
            0,
            size.Height,
            row =>
            {
                for (var column = 0; column < size.Width; column++)
                {
                    var uv = new Vector2((column + 0.5f) / size.Width, 1 - (row + 0.5f) / size.Height);
                    pixels[row * size.Width + column] = directionAt(uv) is { } direction
                        ? Packed(Sample(source, sourceSize, direction))
                        : unused;
                }
            }
        );
        return new SKBitmap(size.Width, size.Height, isOpaque: true) { Pixels = pixels };
    }

    /// <summary>Blends the four pixels nearest to a direction.</summary>
    private static Vector3 Sample(SKColor[] pixels, SKSizeI size, Vector3 direction)
    {
        var across = 0.5f + float.Atan2Pi(direction.X, direction.Z) / 2;
        var down = float.AcosPi(Math.Clamp(direction.Y / direction.Length(), -1, 1));
        var (x, y) = ((across + 1) * size.Width - 0.5f, Math.Max(down * size.Height - 0.5f, 0));
        var (left, top) = ((int)x, (int)y);
        return Vector3.Lerp(Along(top), Along(Math.Min(top + 1, size.Height - 1)), y - top);

        Vector3 Along(int row) => Vector3.Lerp(At(left, row), At(left + 1, row), x - left);

        Vector3 At(int column, int row) => Unpacked(pixels[row * size.Width + column % size.Width]);
    }

    private static Vector3 Unpacked(SKColor color) => new(color.Red, color.Green, color.Blue);

    private static SKColor Packed(Vector3 rgb) => new((byte)(rgb.X + 0.5f), (byte)(rgb.Y + 0.5f), (byte)(rgb.Z + 0.5f));
}
