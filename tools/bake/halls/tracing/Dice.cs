namespace Tarvelle.Bake.Halls;

/// <summary>
/// The random numbers of one pixel. The points of one <see cref="Dice"/> cover the unit cube evenly, so that few
/// rays give a good average.
/// </summary>
internal readonly struct Dice(int x, int y, int use)
{
    private static readonly Vector3 Stride = new(0.618034f, 0.7548777f, 0.5698403f);

    private readonly Vector3 start = new(
        Noise.Cell(x, y, 3 * use),
        Noise.Cell(x, y, 3 * use + 1),
        Noise.Cell(x, y, 3 * use + 2)
    );

    public Vector3 this[int index]
    {
        get
        {
            var point = start + Stride * index;
            return point - Vector3.Truncate(point);
        }
    }

    /// <summary>A point on the unit sphere.</summary>
    public Vector3 Direction(int index)
    {
        var point = this[index];
        var height = 2 * point.Y - 1;
        var (sin, cos) = float.SinCosPi(2 * point.Z);
        var radius = MathF.Sqrt(1 - height * height);
        return new(radius * cos, height, radius * sin);
    }

    /// <summary>Fresh numbers for whatever the ray of that index goes on to meet.</summary>
    public Dice After(int index) => new(x, y, use * 64 + index + 1);
}
