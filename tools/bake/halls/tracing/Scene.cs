namespace Tarvelle.Bake.Halls;

/// <summary>Everything on one floor, and how light travels in it.</summary>
internal sealed class Scene(IEnumerable<Triangle> triangles, IReadOnlyList<Room> rooms)
{
    private const float SunWidth = 0.012f;
    private const float SunDistance = 30;
    private static readonly Vector3 Sunlight = new(1.7f, 1.45f, 1.05f);

    private readonly TriangleTree tree = new(triangles);
    private readonly Room[] rooms = [.. rooms];

    /// <summary>The first solid surface that the eye sees, and the glow of any glass before it.</summary>
    public bool Look(Vector3 eye, Vector3 direction, out Hit hit, out Vector3 sheen)
    {
        sheen = default;
        for (var from = eye; tree.Cast(from, direction, Rays.Eye, out hit); from = hit.Position + direction * 0.002f)
        {
            if (!hit.Material.IsSheer)
            {
                hit = hit with { Distance = Vector3.Distance(eye, hit.Position) };
                return true;
            }
            sheen += hit.Colour * hit.Material.Glow;
        }
        return false;
    }

    /// <summary>The light that falls on a surface straight from the lamps and the sun.</summary>
    public Vector3 Direct(in Hit hit, Dice dice, int rays)
    {
        var light = Vector3.Zero;
        foreach (var room in rooms)
        {
            if (room.Bounds.Contains(hit.Position))
                light += Lamplight(room.Lamps, hit, dice, rays) + Sunshine(room, hit, dice, (rays + 2) / 3);
        }
        return light;
    }

    /// <summary>The light that falls on a surface from windows and from other surfaces.</summary>
    public Vector3 Bounced(in Hit hit, Dice dice, int rays)
    {
        var light = Vector3.Zero;
        for (var i = 0; i < rays; i++)
            light += Arriving(hit, hit.Normal + dice.Direction(i) * 0.999f, Rays.Bounce, dice.After(i));
        return light / rays;
    }

    /// <summary>What a glossy surface mirrors to an eye that looks along <paramref name="view"/>.</summary>
    public Vector3 Mirrored(in Hit hit, Vector3 view, Dice dice, int rays)
    {
        var light = Vector3.Zero;
        for (var i = 0; i < rays && hit.Material.Gloss > 0; i++)
        {
            var facet = Vector3.Normalize(hit.Normal + dice.Direction(i) * hit.Material.Roughness * dice[i].X);
            light += Arriving(hit, Vector3.Reflect(view, facet), Rays.Mirror, dice.After(i));
        }
        return light / rays;
    }

    private Vector3 Arriving(in Hit at, Vector3 direction, Rays kind, Dice dice)
    {
        if (!tree.Cast(at.Lifted, Vector3.Normalize(direction), kind, out var hit))
            return default;
        var falling = hit.Material.Lit > 0 ? Direct(hit, dice, 1) + AmbientAt(hit.Position) : default;
        // One very bright ray would leave a blotch that no smoothing hides.
        return Vector3.Min(hit.Colour * (falling * hit.Material.Lit + new Vector3(hit.Material.Glow)), new(4));
    }

    private Vector3 AmbientAt(Vector3 position)
    {
        foreach (var room in rooms)
        {
            if (room.Bounds.Contains(position))
                return room.Ambient;
        }
        return default;
    }

    /// <summary>Sends its shadow rays to the lamps in proportion to what each would add.</summary>
    private Vector3 Lamplight(Lamp[] lamps, in Hit hit, Dice dice, int rays)
    {
        Span<float> shares = stackalloc float[lamps.Length];
        var total = 0f;
        for (var i = 0; i < lamps.Length; i++)
            shares[i] = total += lamps[i].Reach(hit.Position, hit.Normal) * lamps[i].Power.Y;
        if (total <= 0)
            return default;

        var (light, chosen, start) = (Vector3.Zero, 0, dice[0].X);
        for (var i = 0; i < rays; i++)
        {
            while (chosen < lamps.Length - 1 && shares[chosen] <= total * (i + start) / rays)
                chosen++;
            ref readonly var lamp = ref lamps[chosen];
            var offset = lamp.Position + dice.Direction(i) * lamp.Radius - hit.Lifted;
            var distance = offset.Length();
            if (!tree.IsShaded(hit.Lifted, offset / distance, distance))
                light += lamp.Power / lamp.Power.Y;
        }
        return light * total / rays;
    }

    private Vector3 Sunshine(Room room, in Hit hit, Dice dice, int rays)
    {
        if (room.ToSun is not { } toSun || Vector3.Dot(toSun, hit.Normal) <= 0)
            return default;
        var clear = 0;
        for (var i = 0; i < rays; i++)
            clear += tree.IsShaded(hit.Lifted, toSun + dice.Direction(i) * SunWidth, SunDistance) ? 0 : 1;
        return Sunlight * Vector3.Dot(toSun, hit.Normal) * clear / rays;
    }
}
