namespace Tarvelle.Bake.Halls;

/// <summary>The materials that all halls share.</summary>
internal static class Finishes
{
    public static Vector3 WarmLight { get; } = new(1, 0.9f, 0.77f);

    public static Material Plaster { get; } = Matt("#F0E9DA");

    public static Material Pine { get; } = Matt("#1B4038");

    public static Material Iron { get; } = Matt("#39413D");

    public static Material Walnut { get; } = Wood("#6E4830");

    public static Material Oak { get; } = Wood("#8F6340");

    public static Material Leather { get; } = Polished("#8C3B2A") with { Roughness = 0.5f };

    public static Material Brass { get; } = Polished("#D6A95C") with { Metal = true, Gloss = 0.62f, Roughness = 0.28f };

    public static Material Stone { get; } = Marble("#E4D6BA", "#C4B090");

    public static Material Serpentine { get; } = Marble("#2C4A41", "#55756A");

    public static Material Glass { get; } = Haze((_, uv) => new Vector3(0.8f, 1, 1) * (0.012f + 0.04f * Streak(uv)));

    public static Material LampGlobe { get; } = Luminous(new(1, 0.72f, 0.36f), 3.6f);

    /// <summary>Frosted glazing. Its glow lights the hall, and the sun shines through it.</summary>
    public static Material Skylight { get; } =
        Pane(
            (at, _) =>
                Vector3.Lerp(
                    new(0.22f, 0.38f, 0.64f),
                    new(0.8f, 0.78f, 0.74f),
                    Noise.Ramp(0.3f, 0.75f, Noise.Cloudy(at * 0.45f))
                )
        );

    /// <summary>A window with the park's trees, out of focus, under the sky.</summary>
    public static Material WindowPane { get; } =
        Pane(
            (at, _) =>
            {
                var trees = Vector3.Lerp(
                    new(0.04f, 0.11f, 0.04f),
                    new(0.26f, 0.34f, 0.1f),
                    Noise.Ramp(0.25f, 0.75f, Noise.Cloudy(at * 5))
                );
                var sky = Vector3.Lerp(new(0.75f, 0.72f, 0.62f), new(0.2f, 0.36f, 0.62f), Noise.Ramp(1.5f, 4.5f, at.Y));
                return Vector3.Lerp(trees, sky, Noise.Ramp(-0.07f, 0.07f, at.Y - 1.3f - 2 * Noise.Cloudy(at * 1.3f)));
            }
        );

    public static Material Matt(string colour) => new(Colours.Linear(colour));

    public static Material Polished(string colour) => Matt(colour) with { Gloss = 0.05f, Roughness = 0.15f };

    /// <summary>Something that shines to the eye. A <see cref="Lamp"/> must do the lighting for it.</summary>
    public static Material Luminous(Vector3 colour, float glow) =>
        new(colour)
        {
            Glow = glow,
            Lit = 0,
            Stops = Rays.Eye | Rays.Mirror,
        };

    public static Material Haze(Paint paint) => new(paint) { Glow = 1, Stops = Rays.Eye };

    /// <summary>A picture as if under a lamp of its own, which keeps its colours true.</summary>
    public static Material Printed(Texture picture) => new((_, uv) => picture.ColourAt(uv)) { Glow = 0.4f, Lit = 0.5f };

    /// <summary>A picture whose transparent parts are cut away.</summary>
    public static Material CutOut(Texture picture) => Printed(picture) with { Outline = picture };

    public static Material Mottled(Vector3 colour, float grain, float contrast) =>
        new((at, _) => colour * (1 + contrast * (2 * Noise.Cloudy(at * grain) - 1)));

    /// <summary>How much of a marble's vein runs through a point, from 0 to 1.</summary>
    public static float Vein(Vector3 at) =>
        1
        - Noise.Ramp(
            0,
            0.6f,
            MathF.Abs(MathF.Sin((at.X + at.Y * 0.8f + at.Z * 0.6f) * 2.5f + 9 * Noise.Cloudy(at * 1.7f)))
        );

    private static Material Marble(string body, string vein)
    {
        var (plain, veined) = (Colours.Linear(body), Colours.Linear(vein));
        return new((at, _) => Vector3.Lerp(plain, veined, 0.6f * Vein(at * 1.5f))) { Gloss = 0.05f, Roughness = 0.12f };
    }

    private static Material Wood(string colour)
    {
        var plain = Colours.Linear(colour);
        return new((at, _) => plain * (0.82f + 0.36f * Noise.Smooth(at * new Vector3(14, 1.2f, 14))))
        {
            Gloss = 0.035f,
            Roughness = 0.3f,
        };
    }

    private static Material Pane(Paint paint) =>
        new(paint)
        {
            Glow = 1.7f,
            Lit = 0,
            Stops = Rays.All & ~Rays.Shadow,
        };

    private static float Streak(Vector2 uv) => Noise.Ramp(0.45f, 0.9f, Noise.Smooth(new(uv.X * 5 - uv.Y * 3, 0, 0)));
}
