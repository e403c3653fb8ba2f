/*
 * Carries size, weight, colour and alignment as one value, which Visuals.Value copies onto a
 * label, together with a smallest font size of 0.8 times Size.
 */
namespace Tarvelle.Museum;

/// <summary>A rank of text. All are light, for dark grounds; <see cref="In"/> gives another colour.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    public static TextStyle Title => new(42, FontWeight.Bold, Palette.Parchment);

    public static TextStyle Heading => new(30, FontWeight.Bold, Palette.Parchment);

    public static TextStyle Strong => new(22, FontWeight.SemiBold, Palette.Parchment);

    public static TextStyle Body => new(22, FontWeight.Regular, Palette.Parchment);

    public static TextStyle Caption => new(18, FontWeight.Regular, Palette.Sage);

    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>
    /// Returns a changed copy and leaves this style as it was, so it can be chained with Aligned or
    /// "with".
    /// </summary>
    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Aligned(Vector2 anchor) => this with { Alignment = anchor };
}
