/*
 * Makes the materials that the cabinet and the puzzles are modelled with, all on the lit shader.
 * The properties are created once and handed to every caller, while Enamel, Lamp and Print make a
 * new material at each call, for colours and pictures that differ by puzzle.
 */
namespace Tarvelle.Museum;

/// <summary>What the puzzles are made of. The plain materials are shared: change none of them.</summary>
internal static class Stuff
{
    public static Material Brass { get; } = Metal(0xE2B35A);

    public static Material Copper { get; } = Metal(0xE88F5C);

    public static Material Steel { get; } = Metal(0xCFD6DA);

    public static Material Ivory { get; } = Enamel(Palette.Parchment);

    public static Material Ebony { get; } = Enamel(Color.Hex(0x181B1A));

    public static Material Wood { get; } = new(Shaders.Lit) { MainTexture = Grain(), Gloss = 0.45f };

    public static Material Enamel(Color color) => new(Shaders.Lit) { Color = color, Gloss = 0.4f };

    /// <summary>Glows by itself, whatever light falls on it.</summary>
    public static Material Lamp(Color light) =>
        new(Shaders.Lit)
        {
            Color = Color.Hex(0x1E2421),
            Emission = light,
            Gloss = 0.9f,
        };

    public static Material Print(Picture picture) => new(Shaders.Lit) { MainTexture = picture, Gloss = 0.15f };

    private static Material Metal(uint color) =>
        new(Shaders.Lit)
        {
            Color = Color.Hex(color),
            Metallic = 0.8f,
            Gloss = 0.7f,
        };

    /// <summary>Walnut, its grain running across.</summary>
    private static Picture Grain()
    {
        var (dark, light) = (Color.Hex(0x5A3620), Color.Hex(0x8A5A34));
        return Picture.FromEncoded(Picture.Paint(256, 256, PixelFormat.Opaque, ColorAt).EncodePng(), "Walnut");

        Color ColorAt(int x, int y)
        {
            // The waves bend each line by at most 4.2 pixels and change slowly with x, so the
            // streaks follow y and the grain runs across.
            var ring = y + 3 * MathF.Sin(x * 0.021f + y * 0.05f) + 1.2f * MathF.Sin(x * 0.067f + y * 0.13f);
            // The three strengths add up to 0.46, so the blend below stays between 0.04 and 0.96
            // and never needs clamping.
            var streak =
                0.2f * MathF.Sin(ring * 0.37f) + 0.16f * MathF.Sin(ring * 1.13f) + 0.1f * MathF.Sin(ring * 2.3f);
            return Color.Lerp(dark, light, 0.5f + streak);
        }
    }
}
