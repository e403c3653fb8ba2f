namespace Tarvelle.Bake.Halls;

/// <summary>A space with its own lamps, which light nothing outside it.</summary>
/// <param name="Ambient">Stands in for the light that has bounced more than once.</param>
/// <param name="ToSun">The direction of the sun, if any can get in.</param>
internal sealed record Room(Bounds Bounds, Lamp[] Lamps, Vector3 Ambient, Vector3? ToSun);

/// <summary>A ball of light. With an aim it is a spotlight whose beam fades out at 75 degrees from it.</summary>
internal readonly record struct Lamp(Vector3 Position, float Radius, Vector3 Power, Vector3? Aim)
{
    /// <summary>The share of its power that reaches a surface if nothing is in the way.</summary>
    public float Reach(Vector3 position, Vector3 normal)
    {
        var offset = Position - position;
        var facing = Vector3.Dot(offset, normal);
        if (facing <= 0)
            return 0;
        var distance = offset.Length();
        var beam = Aim is { } aim ? Noise.Ramp(0.26f, 0.85f, -Vector3.Dot(offset, aim) / distance) : 1;
        return beam * facing / distance / (distance * distance + 6 * Radius * Radius);
    }
}
