/*
 * Samples arcs at even angles and chains them into outlines, whose straight sides are just the
 * steps from one arc's end to the next one's start.
 */
namespace Tarvelle.Engine;

/// <summary>Flat curves to extrude or to turn on the lathe. They run anticlockwise; 0 degrees is +X.</summary>
public static class Outlines
{
    /// <summary>Includes both ends.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps) =>
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(step => float.SinCosPi(float.Lerp(fromDegrees, toDegrees, (float)step / steps) / 180))
                .Select(angle => center + new Vector2(angle.CosPi, angle.SinPi) * radius),
        ];

    /// <summary>
    /// The point at 360 degrees falls on the first again, so dropping it leaves one point a side.
    /// </summary>
    public static Vector2[] Circle(float radius, Vector2 center = default, int sides = 32) =>
        Arc(center, radius, 0, 360, sides)[..^1];

    public static Vector2[] RoundedRectangle(Vector2 size, float radius, Vector2 center = default, int steps = 5)
    {
        var core = size / 2 - new Vector2(radius);
        // Arc centres, anticlockwise from the upper right, so that corner i starts at 90 * i
        // degrees.
        Vector2[] corners = [core, new(-core.X, core.Y), -core, new(core.X, -core.Y)];
        return [.. corners.SelectMany((corner, i) => Arc(center + corner, radius, 90 * i, 90 * i + 90, steps))];
    }
}
