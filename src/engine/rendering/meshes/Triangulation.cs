namespace Tarvelle.Engine;

/// <summary>Fills a polygon with triangles by clipping its ears, after joining each hole to it by a cut.</summary>
internal static class Triangulation
{
    /// <summary>Takes an anticlockwise outline and clockwise holes; returns three corners a triangle.</summary>
    public static List<Vector2> Fill(List<Vector2> outline, List<Vector2>[] holes)
    {
        List<Vector2> ring = [.. outline];
        // From right to left, each hole's rightmost point sees some point of what is joined already.
        foreach (var hole in holes.OrderByDescending(hole => hole.Max(place => place.X)))
            Join(ring, hole, holes);

        List<Vector2> corners = [];
        while (ring.Count >= 3)
        {
            // The smallest ears first make the fewest long slivers, which are slow to draw.
            var ear = Enumerable
                .Range(0, ring.Count)
                .OrderBy(i => Vector2.DistanceSquared(Before(ring, i), After(ring, i)))
                .FirstOrDefault(i => IsEar(ring, i), -1);
            if (ear < 0)
                break;
            corners.AddRange([Before(ring, ear), ring[ear], After(ring, ear)]);
            ring.RemoveAt(ear);
        }
        return corners;
    }

    private static void Join(List<Vector2> ring, List<Vector2> hole, List<Vector2>[] holes)
    {
        var start = hole.IndexOf(hole.MaxBy(place => place.X));
        var from = hole[start];
        var to = Enumerable
            .Range(0, ring.Count)
            .OrderBy(i => Vector2.DistanceSquared(from, ring[i]))
            .FirstOrDefault(
                i => OpensTowards(ring, i, from) && !holes.Append(ring).Any(loop => Crosses(loop, from, ring[i])),
                -1
            );
        if (to < 0)
            throw new ArgumentException("A hole must lie inside the outline, clear of the other holes", nameof(holes));
        ring.InsertRange(to + 1, [.. hole[start..], .. hole[..(start + 1)], ring[to]]);
    }

    /// <summary>Whether the way from a corner to the point starts inside the polygon.</summary>
    private static bool OpensTowards(List<Vector2> ring, int i, Vector2 point)
    {
        var (leftOfEdgeIn, leftOfEdgeOut) = (
            Turn(Before(ring, i), ring[i], point) > 0,
            Turn(ring[i], After(ring, i), point) > 0
        );
        return Turn(Before(ring, i), ring[i], After(ring, i)) > 0
            ? leftOfEdgeIn && leftOfEdgeOut
            : leftOfEdgeIn || leftOfEdgeOut;
    }

    private static bool Crosses(List<Vector2> loop, Vector2 a, Vector2 b) =>
        loop.Where(
                (c, i) =>
                    After(loop, i) is var d && Turn(a, b, c) * Turn(a, b, d) < 0 && Turn(c, d, a) * Turn(c, d, b) < 0
            )
            .Any();

    private static bool IsEar(List<Vector2> ring, int i)
    {
        var (a, b, c) = (Before(ring, i), ring[i], After(ring, i));
        return Turn(a, b, c) > 0
            && !ring.Exists(point =>
                point != a
                && point != b
                && point != c
                && Turn(a, b, point) >= 0
                && Turn(b, c, point) >= 0
                && Turn(c, a, point) >= 0
            );
    }

    /// <summary>Positive when the path through the three points bends left.</summary>
    private static double Turn(Vector2 a, Vector2 b, Vector2 c) =>
        ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);

    private static Vector2 Before(List<Vector2> ring, int i) => ring[(i + ring.Count - 1) % ring.Count];

    private static Vector2 After(List<Vector2> ring, int i) => ring[(i + 1) % ring.Count];
}
