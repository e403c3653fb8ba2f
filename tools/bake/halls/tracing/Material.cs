namespace Tarvelle.Bake.Halls;

/// <summary>A surface's colour, in linear light, at a place in the world with the given texture coordinate.</summary>
internal delegate Vector3 Paint(Vector3 position, Vector2 uv);

internal sealed record Material(Paint Paint)
{
    public Material(Vector3 colour)
        : this((_, _) => colour) { }

    /// <summary>How much it mirrors when seen square on; more at a glancing angle.</summary>
    public float Gloss { get; init; }

    public float Roughness { get; init; }

    /// <summary>Its reflections take its own colour.</summary>
    public bool Metal { get; init; }

    /// <summary>The light that it gives off, as a multiple of its colour.</summary>
    public float Glow { get; init; }

    /// <summary>How far it answers to the light that falls on it.</summary>
    public float Lit { get; init; } = 1;

    /// <summary>The surface is absent where this picture is transparent.</summary>
    public Texture? Outline { get; init; }

    public Rays Stops { get; init; } = Rays.All;

    /// <summary>Glass or haze: the eye sees through it, and it only adds its glow.</summary>
    public bool IsSheer => Stops == Rays.Eye;
}

[Flags]
internal enum Rays
{
    Eye = 1,
    Mirror = 2,
    Bounce = 4,
    Shadow = 8,
    All = Eye | Mirror | Bounce | Shadow,
}
