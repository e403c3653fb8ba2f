namespace Tarvelle.Bake.Halls;

internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>Seen from both sides, so its winding does not matter.</summary>
internal readonly record struct Triangle(Vertex A, Vertex B, Vertex C, Material Material)
{
    public Bounds Bounds => Bounds.Empty.With(A.Position).With(B.Position).With(C.Position);

    public Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Vector2 UvAt(float b, float c) => A.Uv * (1 - b - c) + B.Uv * b + C.Uv * c;

    public Vector3 NormalAt(float b, float c) =>
        Vector3.Normalize(A.Normal * (1 - b - c) + B.Normal * b + C.Normal * c);
}

internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds Empty => new(new(float.MaxValue), new(float.MinValue));

    public Vector3 Size => Max - Min;

    public Vector3 Centre => (Min + Max) / 2;

    public float HalfArea => Min.X > Max.X ? 0 : Size.X * Size.Y + Size.Y * Size.Z + Size.Z * Size.X;

    public Bounds With(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Bounds With(Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public bool Contains(Vector3 point) =>
        Vector3.GreaterThanOrEqualAll(point, Min) && Vector3.LessThanOrEqualAll(point, Max);
}

/// <summary>Where a ray met a surface. The normal points to the side that the ray came from.</summary>
internal readonly record struct Hit(Vector3 Position, Vector3 Normal, Vector2 Uv, float Distance, Material Material)
{
    public Vector3 Colour => Material.Paint(Position, Uv);

    /// <summary>Where rays leave from, so that they do not meet this surface again.</summary>
    public Vector3 Lifted => Position + Normal * 0.003f;
}
