using System.Collections.Immutable;

namespace Sorvanta.Vistel.Renderers;

/// <summary>A face of the cube with corners at ±1, as it is seen from inside.</summary>
internal readonly record struct BoxFace(Vector3 Middle, Vector3 Right, Vector3 Up)
{
    /// <summary>In the order of <see cref="CubeUV.sides"/>.</summary>
    public static readonly ImmutableArray<BoxFace> All =
    [
        new(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        new(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        new(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        new(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        new(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        new(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
    ];

    /// <summary>The faces in the order in which they claim a point on a shared edge.</summary>
    private static ReadOnlySpan<int> EdgeOrder => [5, 2, 4, 1, 3, 0];

    /// <summary>The face that a point of the cube's surface lies on.</summary>
    public static int IndexAt(Vector3 point)
    {
        foreach (var index in EdgeOrder)
        {
            if (Vector3.Dot(All[index].Middle, point) > 0.999f)
                return index;
        }
        throw new ArgumentException($"{point} is not on the cube", nameof(point));
    }

    /// <summary>The point at those fractions from the left and from the bottom.</summary>
    public Vector3 At(float across, float up) => Middle + Right * (2 * across - 1) + Up * (2 * up - 1);

    /// <summary>The reverse of <see cref="At"/>.</summary>
    public Vector2 FractionsOf(Vector3 point) =>
        new(Vector3.Dot(point, Right) / 2 + 0.5f, Vector3.Dot(point, Up) / 2 + 0.5f);
}
