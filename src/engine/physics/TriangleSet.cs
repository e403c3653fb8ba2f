namespace Tarvelle.Engine;

/// <summary>A mesh's triangles in its own space, in runs with a box each so that a search can skip most of them.</summary>
internal sealed class TriangleSet
{
    private const int CornersPerRun = 3 * 32;

    /// <summary>Lets a ray through a shared edge or corner hit one of the triangles there in spite of rounding.</summary>
    private const float EdgeSlack = 1e-4f;

    private readonly (Bounds Box, Vector3[] Corners)[] runs;
    private readonly Vector3[] triangle = new Vector3[3];

    public TriangleSet(IReadOnlyList<Vector3> vertices, IEnumerable<int> indices)
    {
        runs =
        [
            .. indices
                .Select(index => vertices[index])
                .Chunk(CornersPerRun)
                .Select(corners => (Convex.Hull(corners, Matrix4x4.Identity).Bounds, corners)),
        ];
        Points = [.. vertices.Distinct().DefaultIfEmpty()];
    }

    /// <summary>Never empty: a mesh without vertices has its origin.</summary>
    public Vector3[] Points { get; }

    /// <summary>The nearest front face. The distance counts in lengths of <paramref name="direction"/>.</summary>
    public (float Distance, Vector3 Normal)? Cast(Vector3 origin, Vector3 direction, float length)
    {
        (float, Vector3)? nearest = null;
        foreach (var (box, corners) in runs)
        {
            if (!box.Meets(origin, direction, length))
                continue;
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var (first, second) = (corners[i + 1] - corners[i], corners[i + 2] - corners[i]);
                var normal = Vector3.Cross(first, second);
                var facing = -Vector3.Dot(direction, normal);
                if (facing <= 0)
                    continue;
                var offset = origin - corners[i];
                var across = Vector3.Cross(offset, direction);
                var (u, v) = (Vector3.Dot(second, across) / facing, -Vector3.Dot(first, across) / facing);
                var distance = Vector3.Dot(offset, normal) / facing;
                if (u >= -EdgeSlack && v >= -EdgeSlack && u + v <= 1 + EdgeSlack && distance >= 0 && distance <= length)
                    nearest = (length = distance, normal);
            }
        }
        return nearest;
    }

    /// <summary>The deepest contact of a shape in the world with any of the triangles.</summary>
    public Contact? Touch(in Convex other, in Matrix4x4 localToWorld)
    {
        var reach = other.Bounds;
        Contact? deepest = null;
        foreach (var (box, corners) in runs)
        {
            if (!box.Transformed(localToWorld).Meets(reach))
                continue;
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                Array.Copy(corners, i, triangle, 0, 3);
                var face = Convex.Hull(triangle, localToWorld);
                if (face.Bounds.Meets(reach) && face.Touch(other) is { } contact && !(deepest?.Depth >= contact.Depth))
                    deepest = contact;
            }
        }
        return deepest;
    }
}
