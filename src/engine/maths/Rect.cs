/*
 * Stores only a corner and a size; the other corner and the centre are computed on each read, so
 * they follow changes to either.
 */
namespace Tarvelle.Engine;

/// <summary>A rectangle by its bottom left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => Min + Size;

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Left and bottom edges count, right and top don't: Unit holds (0, 0) but not (1, 0), and a
    /// zero width or height holds nothing.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Max.X && point.Y >= Y && point.Y < Max.Y;

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
