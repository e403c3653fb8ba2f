namespace Tarvelle.Bake.Halls;

/// <summary>The light at a surface: what falls on it, and what it mirrors towards the eye.</summary>
internal readonly record struct Light(Vector3 Falling, Vector3 Mirrored);

/// <summary>
/// The lighting of one viewpoint, traced on a coarse grid and smoothed within each surface. Light changes slowly
/// where colour changes fast, so a picture of sixteen times as many pixels can borrow it and needs one ray for each.
/// </summary>
internal sealed class LightMap
{
    private const int ShadowRays = 12;
    private const int BounceRays = 12;
    private const int MirrorRays = 4;

    private readonly Scene scene;
    private readonly Equirectangle grid;
    private readonly Patch[] patches;
    private readonly Light[] lights;

    public LightMap(Scene scene, Vector3 eye, Equirectangle grid)
    {
        (this.scene, this.grid, patches) = (scene, grid, new Patch[grid.Area]);
        var (direct, bounced, mirrored) = (new Vector3[grid.Area], new Vector3[grid.Area], new Vector3[grid.Area]);
        grid.ForEach(
            (x, y) =>
            {
                var (index, view) = (grid.Index(x, y), grid.Direction(x + 0.5f, y + 0.5f));
                if (!scene.Look(eye, view, out var hit, out _) || hit.Material.Lit == 0)
                    return;
                patches[index] = new(hit);
                direct[index] = scene.Direct(hit, new(x, y, 1), ShadowRays);
                bounced[index] = scene.Bounced(hit, new(x, y, 2), BounceRays);
                mirrored[index] = scene.Mirrored(hit, view, new(x, y, 3), MirrorRays);
            }
        );
        // Bounced light is the noisiest and has the least detail to lose; it then shares the last passes.
        var falling = Smoothed([.. Smoothed(bounced, 8, 4, 3).Zip(direct, Vector3.Add)], 2, 1);
        lights = [.. falling.Zip(Smoothed(mirrored, 3, 2, 1), (a, b) => new Light(a, b))];
    }

    /// <summary>The light at a surface seen at a place in the panorama, given in fractions from its top left.</summary>
    public Light At(Vector2 place, in Hit hit, Vector3 view)
    {
        var at = place * new Vector2(grid.Width, grid.Height) - new Vector2(0.5f);
        var own = new Patch(hit);
        if ((Gather(own, at, 1, 0.3f) ?? Gather(own, at, 3, 1e-5f)) is { } light)
            return light;

        // Too thin for the grid to have seen it. The same dice for all such pixels keep it free of grain.
        var falling = scene.Direct(hit, new(0, 0, 1), ShadowRays) + scene.Bounced(hit, new(0, 0, 2), BounceRays);
        return new(falling, scene.Mirrored(hit, view, new(0, 0, 3), MirrorRays));
    }

    /// <summary>The mean light of the like patches within a radius, if together they weigh enough.</summary>
    private Light? Gather(in Patch own, Vector2 at, int radius, float least)
    {
        var (left, top) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        var (falling, mirrored, total) = (Vector3.Zero, Vector3.Zero, 0f);
        for (var y = top - radius + 1; y <= top + radius; y++)
        {
            for (var x = left - radius + 1; x <= left + radius; x++)
            {
                var index = grid.Index(x, y);
                var nearness = (1 - MathF.Abs(x - at.X) / radius) * (1 - MathF.Abs(y - at.Y) / radius);
                var weight = nearness * own.Likeness(patches[index]);
                falling += lights[index].Falling * weight;
                mirrored += lights[index].Mirrored * weight;
                total += weight;
            }
        }
        return total < least ? null : new Light(falling / total, mirrored / total);
    }

    /// <summary>Averages each value with its eight neighbours at each of the distances in turn.</summary>
    private Vector3[] Smoothed(Vector3[] values, params int[] distances) => distances.Aggregate(values, SmoothedOnce);

    private Vector3[] SmoothedOnce(Vector3[] values, int distance)
    {
        var result = new Vector3[grid.Area];
        grid.ForEach(
            (x, y) =>
            {
                ref readonly var own = ref patches[grid.Index(x, y)];
                var (sum, total) = (Vector3.Zero, 1e-9f);
                for (var i = 0; i < 9; i++)
                {
                    var (right, down) = (i % 3 - 1, i / 3 - 1);
                    var index = grid.Index(x + right * distance, y + down * distance);
                    var weight = own.Likeness(patches[index]) * (2 - right * right) * (2 - down * down);
                    sum += values[index] * weight;
                    total += weight;
                }
                result[grid.Index(x, y)] = sum / total;
            }
        );
        return result;
    }

    private readonly struct Patch(in Hit hit)
    {
        private readonly Vector3 position = hit.Position;
        private readonly Vector3 normal = hit.Normal;
        private readonly float tolerance = 0.004f + 0.002f * hit.Distance;
        private readonly float roughness = hit.Material.Roughness;

        /// <summary>1 for a patch of the same plane and finish, falling towards 0 as they differ.</summary>
        public float Likeness(in Patch other)
        {
            var facing = Vector3.Dot(normal, other.normal);
            if (facing <= 0 || roughness != other.roughness)
                return 0;
            var apart = Vector3.Dot(other.position - position, normal) / tolerance;
            for (var i = 0; i < 4; i++)
                facing *= facing;
            return facing / (1 + apart * apart * apart * apart);
        }
    }
}
