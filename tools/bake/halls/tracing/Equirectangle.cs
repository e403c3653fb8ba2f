namespace Tarvelle.Bake.Halls;

/// <summary>The pixels of a panorama: north in the middle, east to the right of it, the zenith along the top.</summary>
internal readonly record struct Equirectangle(int Width)
{
    public int Height => Width / 2;

    public int Area => Width * Height;

    /// <summary>The direction seen at a point given in pixels; a pixel's middle lies at a half.</summary>
    public Vector3 Direction(float x, float y)
    {
        var (east, north) = float.SinCosPi(2 * x / Width - 1);
        var (level, up) = float.SinCosPi(y / Height);
        return new(east * level, up, north * level);
    }

    /// <summary>A pixel's place in an array. It wraps round the sides and stops at the poles.</summary>
    public int Index(int x, int y) =>
        Math.Clamp(y, 0, Height - 1) * Width
        + (
            x < 0 ? x + Width
            : x >= Width ? x - Width
            : x
        );

    /// <summary>Visits every pixel, on all cores.</summary>
    public void ForEach(Action<int, int> visit)
    {
        var width = Width;
        Parallel.For(
            0,
            Height,
            y =>
            {
                for (var x = 0; x < width; x++)
                    visit(x, y);
            }
        );
    }
}
