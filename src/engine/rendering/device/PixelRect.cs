/*
 * A rectangle stored as corner and size, with Between converting from edges; Right and Top lie one
 * past the last pixel.
 */
namespace Tarvelle.Engine;

/// <summary>Whole pixels, counted from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect Between(int left, int bottom, int right, int top) =>
        new(left, bottom, right - left, top - bottom);

    /// <summary>
    /// Rectangles that lie apart give a negative size, which IsEmpty catches: spans 0 to 4 and 6 to
    /// 8 give width -2.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        Between(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public PixelRect Union(PixelRect other) =>
        IsEmpty
            ? other
            : Between(
                Math.Min(X, other.X),
                Math.Min(Y, other.Y),
                Math.Max(Right, other.Right),
                Math.Max(Top, other.Top)
            );
}
