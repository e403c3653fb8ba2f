using SkiaSharp;

namespace Tarvelle.Game.Tests;

/// <summary>
/// A panorama in which every pixel is labelled with the direction that it must be seen in: red grows to the right (+X),
/// green upwards and blue forwards. So a picture that is mirrored, turned or torn anywhere shows a wrong colour there.
/// </summary>
internal static class LabelledPanorama
{
    /// <summary>Up to a tilt of 90, a cylinder's strip is as high as this many of its radii.</summary>
    public const float StripHeight = 2;

    public static Color LabelOf(Vector3 direction) =>
        Color.From(new(direction.Normalized() / 2 + new Vector3(0.5f), 1));

    public static Picture Equirectangular() =>
        Paint(256, 128, uv => Rotations.Euler(90 - uv.Y * 180, uv.X * 360 - 180, 0).Rotate(Vector3.UnitZ));

    /// <summary>Its middle lies along -X, at the cylinder's pan 0.</summary>
    public static Picture Strip() =>
        Paint(256, 128, uv => Rotations.Euler(0, uv.X * 360 - 270, 0).Rotate(new(0, (uv.Y - 0.5f) * StripHeight, 1)));

    /// <summary>Top, front, left, back, right, bottom: each as a player sees it who turns there from the front.</summary>
    public static Picture[] Faces() =>
        [.. Enumerable.Range(0, 6).Select(side => Paint(64, 64, uv => OnFace(side, uv)))];

    /// <summary>Left, front, right and back in a row, with the top above the front and the bottom below it.</summary>
    public static Picture HorizontalCross() =>
        Paint(
            512,
            384,
            uv =>
            {
                var cell = uv * new Vector2(4, 3);
                var (column, row) = ((int)cell.X, (int)cell.Y);
                var side =
                    row == 2 ? 0
                    : row == 0 ? 5
                    : new[] { 2, 1, 4, 3 }[column];
                return OnFace(side, cell - new Vector2(column, row));
            }
        );

    /// <summary>The file of a plain picture, twice as wide as it is high.</summary>
    public static byte[] PlainFile(int width, SKColor color)
    {
        using var bitmap = new SKBitmap(width, width / 2, isOpaque: true);
        bitmap.Erase(color);
        using var file = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return file.ToArray();
    }

    private static Vector3 OnFace(int side, Vector2 uv)
    {
        (float Down, float Right)[] turns = [(-90, 0), (0, 0), (0, -90), (0, 180), (0, 90), (90, 0)];
        return Rotations.Euler(turns[side].Down, turns[side].Right, 0).Rotate(new(uv * 2 - Vector2.One, 1));
    }

    private static Picture Paint(int width, int height, Func<Vector2, Vector3> directionAt) =>
        Picture.Paint(
            width,
            height,
            PixelFormat.Opaque,
            (x, y) => LabelOf(directionAt(new((x + 0.5f) / width, (y + 0.5f) / height)))
        );
}
