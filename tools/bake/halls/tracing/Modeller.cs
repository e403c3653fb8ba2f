namespace Tarvelle.Bake.Halls;

/// <summary>
/// Adds shapes and lamps to a scene in a local frame. Moving or turning it gives another modeller of the same scene.
/// Angles are degrees.
/// </summary>
internal readonly record struct Modeller(List<Triangle> Triangles, List<Lamp> Lamps, Matrix4x4 Frame)
{
    public Vector3 Origin => Frame.Translation;

    /// <summary>Random numbers that belong to this place, so that changing one thing leaves the rest as it was.</summary>
    public Random Chance() =>
        new((int)(Noise.Cell((int)(Origin.X * 97), (int)(Origin.Y * 97), (int)(Origin.Z * 97)) * 1e7f));

    public Modeller At(float x, float y, float z) => Within(Matrix4x4.CreateTranslation(x, y, z));

    public Modeller At(Vector3 point) => At(point.X, point.Y, point.Z);

    /// <summary>About the upright: 90 turns +Z to +X.</summary>
    public Modeller Turned(float angle) => Within(Matrix4x4.CreateRotationY(float.DegreesToRadians(angle)));

    /// <summary>About X: 90 tips +Y to +Z.</summary>
    public Modeller Tipped(float angle) => Within(Matrix4x4.CreateRotationX(float.DegreesToRadians(angle)));

    /// <summary>About Z: 90 rolls +X to +Y.</summary>
    public Modeller Rolled(float angle) => Within(Matrix4x4.CreateRotationZ(float.DegreesToRadians(angle)));

    public Modeller Scaled(float factor) => Scaled(factor, factor, factor);

    public Modeller Scaled(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    /// <summary>This frame and its mirror image across X, for things that come in pairs.</summary>
    public Modeller[] BothSides() => [this, Scaled(-1, 1, 1)];

    /// <summary>This frame turned evenly about the upright, that many ways.</summary>
    public IEnumerable<Modeller> Around(int count)
    {
        for (var i = 0; i < count; i++)
            yield return Turned(360f * i / count);
    }

    public Vector3 ToWorld(Vector3 point) => Vector3.Transform(point, Frame);

    public void Lamp(Vector3 power, float radius, Vector3? aim = null) =>
        Lamps.Add(new(Origin, radius, power, aim is { } local ? Vector3.Normalize(ToWorld(local) - Origin) : null));

    /// <summary>A flat face. Its corners get the texture's bottom left, bottom right, top right and top left.</summary>
    public void Quad(Material material, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        (a, b, c, d) = (ToWorld(a), ToWorld(b), ToWorld(c), ToWorld(d));
        var normal = Vector3.Normalize(Vector3.Cross(c - a, d - b));
        Add(
            material,
            new(a, normal, new(0, 0)),
            new(b, normal, new(1, 0)),
            new(c, normal, new(1, 1)),
            new(d, normal, new(0, 1))
        );
    }

    /// <summary>A smooth sheet, given as a function of two fractions that are also its texture coordinates.</summary>
    public void Sheet(Material material, int columns, int rows, Func<float, float, Vector3> shape)
    {
        var corners = new Vertex[columns + 1, rows + 1];
        for (var column = 0; column <= columns; column++)
        {
            for (var row = 0; row <= rows; row++)
            {
                corners[column, row] = Corner(shape, (float)column / columns, (float)row / rows);
                if (column > 0 && row > 0)
                    Add(
                        material,
                        corners[column - 1, row - 1],
                        corners[column, row - 1],
                        corners[column, row],
                        corners[column - 1, row]
                    );
            }
        }
    }

    private Vertex Corner(Func<float, float, Vector3> shape, float u, float v)
    {
        // The slope is measured a little inside the sheet, whose edge may shrink to a point.
        const float Step = 0.004f;
        var (s, t) = (Math.Clamp(u, 2 * Step, 1 - 2 * Step), Math.Clamp(v, 2 * Step, 1 - 2 * Step));
        var across = Vector3.TransformNormal(shape(s + Step, t) - shape(s - Step, t), Frame);
        var along = Vector3.TransformNormal(shape(s, t + Step) - shape(s, t - Step), Frame);
        var normal = Vector3.Cross(Vector3.Normalize(across), Vector3.Normalize(along));
        return new(ToWorld(shape(u, v)), Vector3.Normalize(normal), new(u, v));
    }

    private void Add(Material material, Vertex a, Vertex b, Vertex c, Vertex d)
    {
        foreach (var triangle in (ReadOnlySpan<Triangle>)[new(a, b, c, material), new(a, c, d, material)])
        {
            if (triangle.Cross.LengthSquared() > 1e-14f && float.IsFinite(triangle.NormalAt(0.3f, 0.3f).X))
                Triangles.Add(triangle);
        }
    }

    private Modeller Within(Matrix4x4 step) => this with { Frame = step * Frame };
}
