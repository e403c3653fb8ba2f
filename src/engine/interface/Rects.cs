/*
 * Builds upright rectangles and combines them, working from their lowest and highest corners.
 */
namespace Tarvelle.Engine;

internal static class Rects
{
    public static Rect At(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    /// <summary>
    /// Takes the corners in any order, since a turned or mirrored box no longer has its lowest
    /// corner first.
    /// </summary>
    public static Rect Around(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );

    /// <summary>The upright rectangle that holds this one after the transformation.</summary>
    public static Rect Transformed(this Rect rect, Matrix3x2 matrix) =>
        Around(
            Vector2.Transform(rect.Min, matrix),
            Vector2.Transform(rect.Max, matrix),
            Vector2.Transform(new(rect.X, rect.Max.Y), matrix),
            Vector2.Transform(new(rect.Max.X, rect.Y), matrix)
        );

    public static Rect Intersection(this Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // The upper corner never falls below min, so rectangles that do not meet give an empty
        // one: spans 0 to 2 and 5 to 8 give 5 to 5.
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    /// <summary>The part of the rectangle that is given in fractions of it.</summary>
    public static Rect Portion(this Rect rect, Rect fractions) =>
        At(rect.Min + rect.Size * fractions.Min, rect.Size * fractions.Size);
}
