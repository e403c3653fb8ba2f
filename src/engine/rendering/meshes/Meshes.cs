namespace Tarvelle.Engine;

/// <summary>Ready-made shapes, centred on the origin, with normals and texture coordinates.</summary>
public static class Meshes
{
    /// <summary>In the XY plane, facing a viewer who looks along +Z.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        var builder = new MeshBuilder();
        builder.AddSheet(2, 2, (x, y) => (new((x - 0.5f) * width, (y - 0.5f) * height, 0), -Vector3.UnitZ, new(x, y)));
        return builder.Build("Quad");
    }

    /// <summary>Each face shows the whole texture: the sides upright, the top with its upper edge towards +Z.</summary>
    public static Mesh Box(Vector3 size) => RoundedBox(size, 0);

    /// <summary>A <see cref="Box"/> with rounded edges; one step makes them a soft bevel.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 2)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        steps = radius > 0 ? Math.Max(1, steps) : 0;
        var core = size / 2 - new Vector3(radius);
        var builder = new MeshBuilder();
        foreach (
            var normal in (Vector3[])
                [-Vector3.UnitZ, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY]
        )
        {
            var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ * normal.Y;
            var right = Vector3.Cross(normal, up);
            builder.AddSheet(
                2 * steps + 2,
                2 * steps + 2,
                (column, row) =>
                {
                    var (across, along) = (Edge(column), Edge(row));
                    var outwards = Vector3.Normalize(normal + right * across.Lean + up * along.Lean);
                    var position = (normal + right * across.Side + up * along.Side) * core + outwards * radius;
                    var uv = new Vector2(Vector3.Dot(position / size, right), Vector3.Dot(position / size, up));
                    return (position, outwards, uv + new Vector2(0.5f));
                }
            );
        }
        return builder.Build("Box");

        // Each face takes half of the rounding, up to 45 degrees, at either edge.
        (float Side, float Lean) Edge(int line)
        {
            var (side, step) = line <= steps ? (-1, steps - line) : (1, line - steps - 1);
            return (side, side * MathF.Tan(MathF.PI / 4 * step / Math.Max(1, steps)));
        }
    }

    /// <summary>The texture wraps round it like a map of the world.</summary>
    public static Mesh Sphere(float radius, int sides = 32) =>
        Named(
            "Sphere",
            Lathe(Outlines.Arc(Vector2.Zero, radius, -90, 90, Math.Max(2, sides / 2)), sides, smoothUpTo: 180)
        );

    /// <summary>Upright along Y, with closed ends.</summary>
    public static Mesh Cylinder(float radius, float height, float bevel = 0, int sides = 32)
    {
        var top = height / 2;
        Vector2[] profile =
        [
            new(0, -top),
            new(radius - bevel, -top),
            new(radius, bevel - top),
            new(radius, top - bevel),
            new(radius - bevel, top),
            new(0, top),
        ];
        return Named("Cylinder", Lathe(profile, sides));
    }

    /// <summary>A ring that lies in the XZ plane.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int sides = 32, int tubeSides = 12, float degrees = 360) =>
        Named(
            "Torus",
            Lathe(Outlines.Arc(new(radius, 0), tubeRadius, -180, 180, tubeSides), sides, degrees, smoothUpTo: 180)
        );

    /// <summary>
    /// Turns a profile of (radius, height) points, running upwards on the outside, about the Y axis. The texture runs
    /// left to right as seen from outside, starting and ending at +Z, and up the profile by length.
    /// </summary>
    /// <param name="profile">Ending where it began, it makes a closed ring.</param>
    /// <param name="sides">How many flat sides stand in for the turn.</param>
    /// <param name="degrees">Less than a full turn goes from +Z through -X, and leaves the ends open.</param>
    /// <param name="smoothUpTo">Bends of more degrees than this are sharp edges.</param>
    public static Mesh Lathe(
        IEnumerable<Vector2> profile,
        int sides = 32,
        float degrees = 360,
        float smoothUpTo = Contour.UsualSmoothing
    )
    {
        var points = new Contour(profile, smoothUpTo).Points;
        var builder = new MeshBuilder();
        builder.AddSheet(
            sides + 1,
            points.Count,
            (side, row) =>
            {
                var (sin, cos) = float.SinCosPi(degrees / 180 * side / sides);
                var (place, normal, along) = points[row];
                // A point on the axis stays exactly there, so that the slivers round it have no area.
                var radius = place.X.IsNear(0) ? 0 : place.X;
                return (
                    new(-sin * radius, place.Y, cos * radius),
                    new(-sin * normal.X, normal.Y, cos * normal.X),
                    new((float)side / sides, along)
                );
            }
        );
        return builder.Build("Lathe");
    }

    /// <summary>
    /// Thickens an outline in the XY plane along Z. The texture covers the outline's bounding box, the right way round
    /// as seen along +Z.
    /// </summary>
    /// <param name="outline">Goes round either way, and must not cross itself.</param>
    /// <param name="depth">The thickness.</param>
    /// <param name="bevel">How far the edges are cut back; keep it below half of the thinnest feature.</param>
    /// <param name="holes">Outlines that lie inside, clear of one another.</param>
    public static Mesh Extrude(
        IEnumerable<Vector2> outline,
        float depth,
        float bevel = 0,
        params IEnumerable<Vector2>[] holes
    ) => Extrusion.Build(outline, holes, depth, Math.Clamp(bevel, 0, depth / 2));

    /// <summary>One mesh, and so one draw, of many.</summary>
    public static Mesh Combine(params IEnumerable<Mesh> meshes)
    {
        var builder = new MeshBuilder();
        foreach (var mesh in meshes)
            builder.AddMesh(mesh);
        return builder.Build("Combined");
    }

    /// <summary>A copy that is scaled, then turned, then moved.</summary>
    public static Mesh Transformed(this Mesh mesh, Vector3 position, Quaternion? rotation = null, Vector3? scale = null)
    {
        var (turn, stretch) = (rotation ?? Quaternion.Identity, scale ?? Vector3.One);
        var copy = mesh.Copy();
        copy.Positions = [.. mesh.Positions.Select(point => position + turn.Rotate(point * stretch))];
        copy.Normals = [.. mesh.Normals.Select(normal => turn.Rotate(normal / stretch).Normalized())];
        if (stretch.X * stretch.Y * stretch.Z < 0)
        {
            for (var i = 0; i < copy.Triangles.Length; i += 3)
                copy.Triangles.AsSpan(i, 3).Reverse();
        }
        return copy;
    }

    /// <summary>A copy whose vertices all have this colour, which multiplies the material's.</summary>
    public static Mesh Tinted(this Mesh mesh, Color color)
    {
        var copy = mesh.Copy();
        copy.Colors = [.. mesh.Positions.Select(_ => color)];
        return copy;
    }

    private static Mesh Named(string name, Mesh mesh)
    {
        mesh.Name = name;
        return mesh;
    }
}
