namespace Tarvelle.Bake.Halls;

/// <summary>The haze that the eye sees round lamps and windows, without which they look like flat white shapes.</summary>
internal sealed class Halo
{
    private const float Strength = 0.13f;
    private static readonly Equirectangle Grid = new(1024);

    private readonly Vector3[] haze = new Vector3[Grid.Area];

    public Halo(Scene scene, Vector3 eye)
    {
        Grid.ForEach(
            (x, y) =>
            {
                if (scene.Look(eye, Grid.Direction(x + 0.5f, y + 0.5f), out var hit, out _) && hit.Material.Glow > 1)
                    haze[Grid.Index(x, y)] = hit.Colour * (hit.Material.Glow - 1) * Strength;
            }
        );
        foreach (var distance in (int[])[1, 1, 2, 3, 5])
            haze = Blurred(Blurred(haze, distance, 0), 0, distance);
    }

    /// <summary>At a place in the panorama, given in fractions from its top left.</summary>
    public Vector3 At(Vector2 place)
    {
        var at = place * new Vector2(Grid.Width, Grid.Height) - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        return Vector3.Lerp(Row(y), Row(y + 1), at.Y - y);

        Vector3 Row(int row) => Vector3.Lerp(haze[Grid.Index(x, row)], haze[Grid.Index(x + 1, row)], at.X - x);
    }

    private static Vector3[] Blurred(Vector3[] values, int right, int down)
    {
        var result = new Vector3[Grid.Area];
        Grid.ForEach(
            (x, y) => result[Grid.Index(x, y)] = (At(x - right, y - down) + At(x, y) + At(x + right, y + down)) / 3
        );
        return result;

        Vector3 At(int x, int y) => values[Grid.Index(x, y)];
    }
}
