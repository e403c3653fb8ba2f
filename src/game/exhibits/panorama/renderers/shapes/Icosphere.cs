namespace Sorvanta.Vistel.Renderers;

/// <summary>
/// A sphere made by splitting the faces of an icosahedron. The picture's two ends meet behind the viewer, in the plane
/// x = 0; triangles that cross there are cut in two, so that no texture has to repeat.
/// </summary>
internal sealed class Icosphere
{
    private const float Golden = 1.618034f;

    private readonly OrderedDictionary<(Vector3 Direction, Vector2 Fractions), int> vertices = [];
    private readonly List<int> triangles = [];

    public static Mesh Build(float radius, int rounds, RectUV uv)
    {
        var sphere = new Icosphere();
        foreach (var (a, b, c) in Faces())
            sphere.Split(a, b, c, rounds);
        return PanoShapes.Inward(
            [.. sphere.vertices.Keys.Select(vertex => vertex.Direction * radius)],
            [.. sphere.vertices.Keys.Select(vertex => uv.At(vertex.Fractions.X, vertex.Fractions.Y))],
            [.. sphere.triangles]
        );
    }

    /// <summary>Every three corners that are each other's neighbours, wound to face the middle.</summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> Faces()
    {
        float[] signs = [-1, 1];
        var corners = signs
            .SelectMany(_ => signs, (first, second) => (Short: first, Long: second * Golden))
            .SelectMany(
                IEnumerable<Vector3> (c) => [new(c.Short, c.Long, 0), new(0, c.Short, c.Long), new(c.Long, 0, c.Short)]
            )
            .ToArray();
        return from i in Enumerable.Range(0, corners.Length)
            from b in corners.Skip(i + 1)
            from c in corners.Skip(i + 1)
            let a = corners[i]
            where AreNeighbours(a, b) && AreNeighbours(b, c) && AreNeighbours(c, a)
            where Vector3.Dot(Vector3.Cross(b - a, c - a), a) < 0
            select (a, b, c);

        static bool AreNeighbours(Vector3 a, Vector3 b) => MathF.Abs(Vector3.Distance(a, b) - 2) < 0.01f;
    }

    private void Split(Vector3 a, Vector3 b, Vector3 c, int rounds)
    {
        if (rounds == 0)
        {
            AddHalf([a, b, c], side: 1);
            AddHalf([a, b, c], side: -1);
            return;
        }
        var (ab, bc, ca) = ((a + b) / 2, (b + c) / 2, (c + a) / 2);
        Split(a, ab, ca, rounds - 1);
        Split(b, bc, ab, rounds - 1);
        Split(c, ca, bc, rounds - 1);
        Split(ab, bc, ca, rounds - 1);
    }

    /// <summary>Adds what lies of a triangle to the right (1) or to the left (-1) of the plane x = 0.</summary>
    private void AddHalf(ReadOnlySpan<Vector3> triangle, int side)
    {
        List<Vector3> outline = [];
        for (var i = 0; i < triangle.Length; i++)
        {
            var (from, to) = (triangle[i], triangle[(i + 1) % triangle.Length]);
            if (from.X * side >= 0)
                outline.Add(from.Normalized());
            if (from.X * to.X < 0)
                outline.Add((Vector3.Lerp(from, to, from.X / (from.X - to.X)) with { X = 0 }).Normalized());
        }
        for (var i = 2; i < outline.Count; i++)
            AddTriangle([outline[0], outline[i - 1], outline[i]], side);
    }

    private void AddTriangle(Vector3[] corners, int side)
    {
        foreach (var corner in corners)
        {
            // A pole has no longitude of its own, and takes that of its triangle.
            var heading = corner is { X: 0, Z: 0 } ? corners[0] + corners[1] + corners[2] : corner;
            var across = 0.5f + side * MathF.Atan2(MathF.Abs(heading.X), heading.Z) / MathF.Tau;
            var vertex = (corner, new Vector2(across, 0.5f + MathF.Asin(Math.Clamp(corner.Y, -1, 1)) / MathF.PI));
            vertices.TryAdd(vertex, vertices.Count);
            triangles.Add(vertices[vertex]);
        }
    }
}
