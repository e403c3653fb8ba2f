namespace Tarvelle.Engine;

/// <summary>Quick tests on boxes, which spare most of the exact ones. They err on the side of a hit.</summary>
internal static class BroadPhase
{
    private const float Margin = 1e-4f;

    public static bool Meets(this Bounds a, Bounds b) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(a.Center - b.Center), (a.Size + b.Size) / 2 + new Vector3(Margin));

    /// <summary>Whether the line from the origin to <c>origin + direction * length</c> meets the box.</summary>
    public static bool Meets(this Bounds box, Vector3 origin, Vector3 direction, float length)
    {
        var toMin = (box.Min - new Vector3(Margin) - origin) / direction;
        var toMax = (box.Max + new Vector3(Margin) - origin) / direction;
        var (near, far) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        var enters = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        return enters <= MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, length));
    }
}
