/*
 * Lets one layout routine serve both widths and heights by picking a vector's component through an
 * axis.
 */
namespace Tarvelle.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class Axes
{
    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
}
