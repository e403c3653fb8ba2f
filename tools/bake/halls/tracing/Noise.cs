namespace Tarvelle.Bake.Halls;

/// <summary>Randomness that depends on its arguments alone, so that every bake gives the same pictures.</summary>
internal static class Noise
{
    /// <summary>From 0 to 1, unrelated to its neighbours.</summary>
    public static float Cell(int x, int y, int z = 0)
    {
        var hash = (uint)x * 0x8DA6B343 + (uint)y * 0xD8163841 + (uint)z * 0xCB1AB31F + 0x9E3779B9;
        hash = (hash ^ hash >> 16) * 0x7FEB352D;
        hash = (hash ^ hash >> 15) * 0x846CA68B;
        return (hash >> 8) / 16777216f;
    }

    /// <summary>From 0 to 1, changing smoothly over about one unit.</summary>
    public static float Smooth(Vector3 point)
    {
        var corner = Vector3.Round(point, MidpointRounding.ToNegativeInfinity);
        var (x, y, z) = ((int)corner.X, (int)corner.Y, (int)corner.Z);
        var t = point - corner;
        t *= t * (new Vector3(3) - 2 * t);
        var face = Vector4.Lerp(Face(z), Face(z + 1), t.Z);
        return float.Lerp(float.Lerp(face.X, face.Y, t.X), float.Lerp(face.Z, face.W, t.X), t.Y);

        Vector4 Face(int at) => new(Cell(x, y, at), Cell(x + 1, y, at), Cell(x, y + 1, at), Cell(x + 1, y + 1, at));
    }

    /// <summary>From 0 to 1, with detail at three scales.</summary>
    public static float Cloudy(Vector3 point) =>
        0.57f * Smooth(point) + 0.29f * Smooth(point * 2.13f) + 0.14f * Smooth(point * 4.71f);

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, and eased between them.</summary>
    public static float Ramp(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float Between(this Random random, float low, float high) =>
        float.Lerp(low, high, random.NextSingle());
}
