/*
 * Builds SkiaSharp paths from short strings or a few measures. Text is cut at single spaces into
 * words that Numbers parses; Spline joins them into Bézier curves, while Joints and Limb make a
 * tube of them. Plain figures go straight to Build, which lends out a builder and hands back the
 * finished path. Limb and Arch merge simpler shapes with Union, and Along walks a finished
 * outline. Nothing is kept between calls.
 */
using System.Globalization;
using SkiaSharp;

namespace Tarvelle.Bake.Art;

/// <summary>
/// Outlines to paint. Hand-drawn ones are written as points, "x,y x,y ...", which a smooth curve
/// passes through; a "!" after a point makes it a corner. Y grows downwards.
/// </summary>
internal static class Shapes
{
    public static SKPath Blob(string points) => Spline(points, closed: true);

    public static SKPath Curve(string points) => Spline(points, closed: false);

    /// <summary>A rounded tube through "x,y,radius" joints: a leg, a neck, a tusk.</summary>
    public static SKPath Limb(string joints) => Limb(Joints(joints));

    /// <summary>
    /// A word with fewer than three numbers throws, and so does a doubled space, since it leaves an
    /// empty word.
    /// </summary>
    public static Vector3[] Joints(string joints) => [.. joints.Split(' ').Select(Numbers).Select(n => new Vector3(n))];

    public static SKPath Limb(IReadOnlyList<Vector3> joints)
    {
        var spine = Smooth(joints, 10).ToArray();
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i < spine.Length; i++)
        {
            // The direction runs from the previous point to the next; at either end the point
            // itself stands in for the missing neighbour.
            var along = spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)];
            var side = Vector2.Normalize(new(-along.Y, along.X)) * spine[i].Z;
            left.Add(spine[i].AsVector2() + side);
            right.Add(spine[i].AsVector2() - side);
        }
        // One side runs out and the other back, so the polygon goes round the tube instead of
        // crossing itself.
        right.Reverse();
        var (first, last) = (joints[0], joints[^1]);
        // The polygon ends flat, so a disc at each end joint rounds it off.
        return Union(Polygon([.. left, .. right]), Disc(first.X, first.Y, first.Z), Disc(last.X, last.Y, last.Z));
    }

    /// <summary>The smooth line through the joints, as so many points from each to the next.</summary>
    public static IEnumerable<Vector3> Smooth(IReadOnlyList<Vector3> joints, int steps)
    {
        // Repeating the end joints gives the first and last stretch the outer neighbours that the
        // formula needs.
        Vector3 Joint(int i) => joints[Math.Clamp(i, 0, joints.Count - 1)];
        for (var i = 0; i < joints.Count - 1; i++)
        {
            var (a, b, c, d) = (Joint(i - 1), Joint(i), Joint(i + 1), Joint(i + 2));
            for (var step = 0; step < steps; step++)
            {
                var t = step / (float)steps;
                // A Catmull-Rom curve: t = 0 gives b and t = 1 would give c, which the next
                // stretch yields as its own start. Three joints at 10 steps make 21 points,
                // counting the last joint added after the loop. The radius in Z is smoothed along
                // with the position.
                yield return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        yield return joints[^1];
    }

    public static SKPath Polygon(IEnumerable<Vector2> corners, bool closed = true) =>
        Build(path => path.AddPoly([.. corners.Select(c => new SKPoint(c.X, c.Y))], closed));

    public static SKPath Segment(Vector2 from, Vector2 to) => Polygon([from, to], closed: false);

    public static SKPath Oval(float x, float y, float rx, float ry) =>
        Build(path => path.AddOval(new(x - rx, y - ry, x + rx, y + ry)));

    public static SKPath Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    /// <summary>A round-headed opening whose floor's centre is at the given point.</summary>
    public static SKPath Arch(float x, float floor, float width, float height) =>
        Union(
            Disc(x, floor - height + width / 2, width / 2),
            Box(x - width / 2, floor - height + width / 2, width, height - width / 2)
        );

    /// <summary>A pointed leaf, feather or blade growing from a root.</summary>
    public static SKPath Leaf(Vector2 root, float degrees, float length, float width, float bend = 0)
    {
        var (along, side) = (Polar(degrees, length), Polar(degrees + 90, 1));
        var tip = root + along + side * bend * length;
        // A quadratic curve goes only halfway to its control point, so controls 10 to each side
        // make an unbent leaf 10 across, not 20.
        var (a, b) = (root + along * 0.5f + side * width, root + along * 0.5f - side * width);
        return Build(path =>
        {
            path.MoveTo(root.X, root.Y);
            path.QuadTo(a.X, a.Y, tip.X, tip.Y);
            path.QuadTo(b.X, b.Y, root.X, root.Y);
            path.Close();
        });
    }

    /// <summary>Angles are degrees clockwise from the right, so -90 points up.</summary>
    public static Vector2 Polar(float degrees, float length)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin) * length;
    }

    /// <summary>
    /// Should Skia fail to merge a part, the outline so far is kept without it. At least one part
    /// is needed.
    /// </summary>
    public static SKPath Union(params SKPath[] parts) =>
        parts.Aggregate((all, part) => all.Op(part, SKPathOp.Union) ?? all);

    /// <summary>Evenly spaced points on an outline, each with the outline's direction in degrees.</summary>
    public static IEnumerable<(Vector2 At, float Degrees, float Fraction)> Along(SKPath outline, float spacing)
    {
        using var measure = new SKPathMeasure(outline);
        // Spacing must be above zero. A length of 100 at spacing 30 gives points at 0, 30, 60 and
        // 90. Walking is lazy, so the outline must not be disposed before the loop over it ends.
        for (var distance = 0f; distance <= measure.Length; distance += spacing)
        {
            measure.GetPositionAndTangent(distance, out var at, out var way);
            yield return (new(at.X, at.Y), float.Atan2Pi(way.Y, way.X) * 180, distance / measure.Length);
        }
    }

    private static SKPath Spline(string points, bool closed)
    {
        var words = points.Split(' ');
        // A closed outline wraps round, so -1 is the last point; an open one repeats its end
        // points.
        int Index(int i) => closed ? (i + words.Length) % words.Length : Math.Clamp(i, 0, words.Length - 1);
        Vector2 Point(int i) => new(Numbers(words[Index(i)]));
        // A corner has no handle, so the curve does not bend to pass smoothly through it.
        // Elsewhere a sixth of the way between the neighbours gives both sides the same tangent.
        Vector2 Handle(int i) => words[Index(i)].EndsWith('!') ? default : (Point(i + 1) - Point(i - 1)) / 6;
        return Build(path =>
        {
            path.MoveTo(Point(0).X, Point(0).Y);
            // Four points make four stretches when closed, the last leading back to the start, but
            // three when open.
            for (var i = 0; i < words.Length - (closed ? 0 : 1); i++)
            {
                var (a, b, end) = (Point(i) + Handle(i), Point(i + 1) - Handle(i + 1), Point(i + 1));
                path.CubicTo(a.X, a.Y, b.X, b.Y, end.X, end.Y);
            }
            if (closed)
                path.Close();
        });
    }

    /// <summary>
    /// The corner mark must go before parsing, and the invariant culture keeps the decimal point
    /// independent of the machine's language.
    /// </summary>
    private static float[] Numbers(string word) =>
        [.. word.TrimEnd('!').Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture))];

    private static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }
}
