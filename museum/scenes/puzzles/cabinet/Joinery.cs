namespace Tarvelle.Museum;

/// <summary>The shapes and fittings that puzzles are put together from. All face -Z, where the player is.</summary>
internal static class Joinery
{
    /// <summary>Turns a shape that was made about the Y axis so that its top faces the player.</summary>
    public static Quaternion FacingPlayer => Rotations.Euler(-90, 0, 0);

    /// <summary>Turns a shape that was made about the Y axis to lie along X.</summary>
    public static Quaternion Sideways => Rotations.Euler(0, 0, 90);

    public static SceneObject Part(this SceneObject parent, string name, Vector3 position = default)
    {
        var part = parent.AddChild(name);
        part.Transform.LocalPosition = position;
        return part;
    }

    public static SolidRenderer Model(
        this SceneObject parent,
        string name,
        Material material,
        params IEnumerable<Mesh> meshes
    ) =>
        parent
            .Part(name)
            .Add<SolidRenderer>(renderer =>
                (renderer.Mesh, renderer.SharedMaterial) = (Meshes.Combine(meshes), material)
            );

    /// <summary>The child that holds a moving piece's looks, and glides after it.</summary>
    public static SceneObject Looks(this SceneObject piece, SceneObject board)
    {
        var looks = piece.Part("Looks");
        looks.Add<PieceGlide>(glide => glide.Board = board.Transform);
        return looks;
    }

    public static CutoutRenderer Decal(
        this SceneObject parent,
        string name,
        Sprite sprite,
        Vector3 position,
        Vector2 size,
        Color color
    )
    {
        var decal = parent.Part(name, position);
        decal.Transform.LocalScale = new(size / sprite.Extent.Size, 1);
        return decal.Add<CutoutRenderer>(renderer => (renderer.Sprite, renderer.Color) = (sprite, color));
    }

    /// <summary>The soft shadow of a round thing, which falls down and to the right of it.</summary>
    public static void CastShadow(this SceneObject parent, Vector3 under, Vector2 size) =>
        parent.Decal(
            "Shadow",
            Media.Glow,
            under + new Vector3(0.012f, -0.016f, -0.002f),
            size * 1.8f,
            Color.Black.Faded(0.75f)
        );

    /// <summary>The soft shadow of a boxy thing.</summary>
    public static void CastBoxShadow(this SceneObject parent, Vector3 under, Vector2 size) =>
        parent.Decal(
            "Shadow",
            Media.Shadow,
            under + new Vector3(0.008f, -0.012f, -0.002f),
            size * 1.72f,
            Color.Black.Faded(0.6f)
        );

    public static WorldText Numeral(this SceneObject parent, string text, Vector3 position, float size, Color color) =>
        parent
            .Part("Numeral", position)
            .Add<WorldText>(numeral =>
                (numeral.Text, numeral.FontSize, numeral.Color, numeral.Weight) = (text, size, color, FontWeight.Bold)
            );

    /// <summary>A bevelled outline that stands on the plane z = 0.</summary>
    public static Mesh Slab(IEnumerable<Vector2> outline, float height, params IEnumerable<Vector2>[] holes) =>
        Meshes.Extrude(outline, height, MathF.Min(height / 3, 0.005f), holes).Moved(0, 0, -height / 2);

    public static Mesh Slab(Vector2 size, float height, float corner = 0.02f) =>
        Slab(Outlines.RoundedRectangle(size, corner), height);

    /// <summary>A <see cref="Slab(Vector2, float, float)"/> round an opening of that size.</summary>
    public static Mesh Bezel(Vector2 opening, float width, float height, float corner = 0.02f) =>
        Slab(
            Outlines.RoundedRectangle(opening + new Vector2(2 * width), corner + width),
            height,
            Outlines.RoundedRectangle(opening, corner)
        );

    /// <summary>Stands on the plane z = 0.</summary>
    public static Mesh Disc(float radius, float height) =>
        Meshes
            .Cylinder(radius, height, MathF.Min(radius, height) / 4)
            .Transformed(new(0, 0, -height / 2), FacingPlayer);

    public static Mesh Hoop(float radius, float thickness) =>
        Meshes.Torus(radius, thickness, 36, 8).Transformed(Vector3.Zero, FacingPlayer);

    public static Mesh Dome(float radius) =>
        Meshes.Sphere(radius, 16).Transformed(Vector3.Zero, FacingPlayer, new Vector3(1, 0.6f, 1));

    /// <summary>A round bar along X.</summary>
    public static Mesh Bar(float radius, float length, int sides = 24) =>
        Meshes.Cylinder(radius, length, MathF.Min(radius, length) / 8, sides).Transformed(Vector3.Zero, Sideways);

    /// <summary>A corner points up, unless turned by some degrees. With a waist below 1 it is a star.</summary>
    public static Vector2[] Polygon(int corners, float radius, float turn = 0, float waist = 0)
    {
        var points = Outlines.Arc(Vector2.Zero, radius, 90 + turn, 450 + turn, waist > 0 ? 2 * corners : corners)[..^1];
        return [.. points.Select((point, i) => waist > 0 && i % 2 == 1 ? point * waist : point)];
    }

    /// <summary>An arrowhead that points right for a positive direction, else left.</summary>
    public static Mesh Arrow(float size, int direction) => Slab(Polygon(3, size, direction > 0 ? -90 : 90), 0.012f);

    public static Mesh Moved(this Mesh mesh, float x, float y, float z = 0) => mesh.Transformed(new(x, y, z));

    public static Mesh Moved(this Mesh mesh, Vector2 by) => mesh.Moved(by.X, by.Y);

    /// <summary>A copy that shows its own part of a picture which covers <paramref name="area"/> of the XY plane.</summary>
    public static Mesh CutFrom(this Mesh mesh, Rect area)
    {
        var copy = mesh.Copy();
        copy.Uvs = [.. mesh.Positions.Select(point => (point.AsVector2() - area.Min) / area.Size)];
        return copy;
    }

    /// <summary>The middle of one of several places in a row that is centred on zero.</summary>
    public static float InRow(int index, int count, float spacing) => (index - (count - 1) / 2f) * spacing;

    public static Vector2[] Corners(Vector2 reach) => [reach, -reach, new(reach.X, -reach.Y), new(-reach.X, reach.Y)];
}
