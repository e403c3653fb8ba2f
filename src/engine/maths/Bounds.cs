namespace Tarvelle.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;

    public Vector3 Max => Center + Size / 2;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The box along the axes that holds this one after the transformation.</summary>
    public Bounds Transformed(Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.Right()) * Size.X
                + Vector3.Abs(matrix.Up()) * Size.Y
                + Vector3.Abs(matrix.Forward()) * Size.Z
        );
}
