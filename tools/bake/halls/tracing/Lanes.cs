/*
 * Keeps eight vectors as three registers, one for each coordinate, so a single operation works on
 * the same coordinate of all eight. Values are filled either from one vector repeated or through
 * Of, and the operators then combine matching lanes without mixing them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Tarvelle.Bake.Halls;

/// <summary>Eight vectors side by side, so that one ray is tested against eight boxes or triangles at once.</summary>
internal readonly struct Lanes(Vector256<float> x, Vector256<float> y, Vector256<float> z)
{
    public const int Count = 8;

    public readonly Vector256<float> X = x;
    public readonly Vector256<float> Y = y;
    public readonly Vector256<float> Z = z;

    /// <summary>
    /// Repeats one vector in all eight lanes, as needed to set a single ray against eight different
    /// shapes.
    /// </summary>
    public Lanes(Vector3 all)
        : this(Vector256.Create(all.X), Vector256.Create(all.Y), Vector256.Create(all.Z)) { }

    /// <summary>Lanes that get no vector hold zero.</summary>
    public static Lanes Of(IEnumerable<Vector3> vectors) =>
        vectors.Index().Aggregate(default(Lanes), (lanes, next) => lanes.With(next.Index, next.Item));

    /// <summary>
    /// Returns a changed copy, which Of threads through its aggregate. A lane of 8 or more throws,
    /// so Of accepts at most Count vectors.
    /// </summary>
    private Lanes With(int lane, Vector3 vector) =>
        new(X.WithElement(lane, vector.X), Y.WithElement(lane, vector.Y), Z.WithElement(lane, vector.Z));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes operator -(in Lanes a, in Lanes b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>
    /// Multiplies coordinate by coordinate; Dot is the one that sums.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes operator *(in Lanes a, in Lanes b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<float> Dot(in Lanes a, in Lanes b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Lanes Cross(in Lanes a, in Lanes b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);
}
