/*
 * Builds the meshes of a sphere, a cylinder's open wall and a box. Each builder works out
 * positions, texture coordinates and triangle indices, then hands them to Inward, which adds
 * normals and makes the Mesh. Positions and coordinates must stay in step, since a triangle index
 * picks from both.
 */
namespace Sorvanta.Vistel.Renderers;

/// <summary>The meshes that panoramas are drawn on. All face inwards.</summary>
internal static class PanoShapes
{
    /// <summary>Row by row from the top, which lets the device draw a very large picture in bands.</summary>
    public static Mesh Sphere(float radius, int segments, RectUV uv)
    {
        // One more than segments, because the first and last columns coincide in space but need
        // the u fractions 0 and 1.
        var side = segments + 1;
        var (positions, uvs) = (new Vector3[side * side], new Vector2[side * side]);
        List<int> triangles = new(6 * segments * segments);
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var (down, across) = ((float)row / segments, (float)column / segments);
                var (ring, height) = float.SinCosPi(down);
                // The added quarter turn puts the picture's ends behind the viewer: across 0 gives
                // z = -ring, 0.25 gives x = -ring, and 0.5 gives z = ring, straight ahead.
                var (sin, cos) = float.SinCosPi(0.5f + 2 * across);
                var at = row * side + column;
                positions[at] = new Vector3(cos * ring, height, -sin * ring) * radius;
                uvs[at] = uv.At(across, 1 - down);
                if (row < segments && column < segments)
                    triangles.AddRange(at, at + 1, at + side, at + 1, at + side + 1, at + side);
            }
        }
        return Inward(positions, uvs, [.. triangles]);
    }

    public static Mesh Cylinder(float radius, float height, int sides, RectUV uv)
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        for (var side = 0; side <= sides; side++)
        {
            var round = (float)side / sides;
            var (sin, cos) = float.SinCosPi(2 * round);
            var at = positions.Count;
            positions.AddRange(
                new Vector3(cos * radius, height / 2, sin * radius),
                new Vector3(cos * radius, -height / 2, sin * radius)
            );
            // Seen from inside, the angle runs from right to left, so 1 - round keeps the picture
            // from being mirrored.
            uvs.AddRange(uv.At(1 - round, 1), uv.At(1 - round, 0));
            if (side < sides)
                triangles.AddRange(at, at + 1, at + 2, at + 1, at + 3, at + 2);
        }
        return Inward([.. positions], [.. uvs], [.. triangles]);
    }

    public static Mesh Box(Vector3 size, CubeUV layout)
    {
        List<Vector3> corners = [];
        // Clockwise from the top left, as SetUVToArray writes the coordinates.
        foreach (var face in BoxFace.All)
            corners.AddRange(face.At(0, 1), face.At(1, 1), face.At(1, 0), face.At(0, 0));
        // The corners lie at ±1, so a size of 4 along an axis reaches from -2 to 2.
        return Inward([.. corners.Select(corner => corner * size / 2)], CreateUV(layout), CreateTriangles());
    }

    /// <summary>Each face's rectangle of the layout, on the face's four corners.</summary>
    public static Vector2[] CreateUV(CubeUV layout)
    {
        var uvs = new Vector2[4 * BoxFace.All.Length];
        for (var face = 0; face < BoxFace.All.Length; face++)
            layout[face].SetUVToArray(uvs, 4 * face);
        return uvs;
    }

    /// <summary>Two triangles a face, both from the face's first corner.</summary>
    public static int[] CreateTriangles()
    {
        List<int> triangles = [];
        for (var at = 0; at < 4 * BoxFace.All.Length; at += 4)
            triangles.AddRange(at, at + 1, at + 2, at, at + 2, at + 3);
        return [.. triangles];
    }

    /// <summary>
    /// Normals point from each vertex to the origin, so positions must be centred there. Triangles
    /// keep their winding, which callers make clockwise as seen from inside.
    /// </summary>
    public static Mesh Inward(Vector3[] positions, Vector2[] uvs, int[] triangles) =>
        new()
        {
            Name = "Panorama",
            Positions = positions,
            Normals = Array.ConvertAll(positions, position => -position.Normalized()),
            Uvs = uvs,
            Triangles = triangles,
        };
}
