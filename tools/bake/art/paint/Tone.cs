using SkiaSharp;

namespace Tarvelle.Bake.Art;

/// <summary>A paint colour, written as 0xRRGGBB and mixed the way a painter would.</summary>
internal readonly record struct Tone(SKColor Color)
{
    public static readonly Tone Pine = 0x14302B;
    public static readonly Tone Moss = 0x2F5D50;
    public static readonly Tone Parchment = 0xF6EEDD;
    public static readonly Tone Amber = 0xE9A23B;
    public static readonly Tone Terracotta = 0xC8553D;
    public static readonly Tone Ink = 0x1D2321;
    public static readonly Tone Mint = 0x8FE8CB;
    public static readonly Tone White = 0xFFFFFF;

    public static implicit operator Tone(int rgb) => new(new SKColor(0xFF000000 | (uint)rgb));

    public Tone Mix(Tone other, float amount)
    {
        byte Channel(byte from, byte to) => (byte)float.Lerp(from, to, Math.Clamp(amount, 0, 1));
        var (a, b) = (Color, other.Color);
        return new(new SKColor(Channel(a.Red, b.Red), Channel(a.Green, b.Green), Channel(a.Blue, b.Blue), a.Alpha));
    }

    /// <summary>Shadows lean to a cool violet and lights to a warm cream, never to black or white.</summary>
    public Tone Shade(float amount) => amount >= 0 ? Mix(0x161428, amount) : Mix(0xFFF6DC, -amount);

    public Tone Light(float amount) => Shade(-amount);

    public Tone Alpha(float opacity) => new(Color.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1))));
}
