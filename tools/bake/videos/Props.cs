using Tarvelle.Bake.Art;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Videos;

/// <summary>The moving things that several shots share. <c>t</c> is the shot's time.</summary>
internal static class Props
{
    private static readonly string[] ArkAnimals =
    [
        "node9",
        "node2",
        "node10",
        "node23",
        "node1",
        "node5",
        "node17",
        "node7",
    ];

    /// <summary>A fixed number from 0 to 1 for each particle and each of its traits, the same in every frame.</summary>
    public static float Trait(int particle, int trait) =>
        MathF.Abs(MathF.Sin(particle * 12.9898f + trait * 78.233f) * 437.585f) % 1;

    public static void Ark(this Brush b, float x, float turn, float scramble)
    {
        b.Glow(x, 520, 520, Tone.Mint.Mix(Tone.Terracotta, scramble).Alpha(0.45f));
        b.Fill(Oval(x, 852, 250, 20), Tone.Ink.Alpha(0.5f));
        b.At(x, 850, 3.2f, () => Laboratory.Ark(b, turn, scramble));
    }

    /// <summary>An exhibit's picture in a round frame.</summary>
    public static void Medallion(this Brush b, string exhibit, Vector2 at, float radius)
    {
        var disc = Disc(at.X, at.Y, radius);
        b.Inside(
            disc,
            () => b.Picture(Sets.Baked($"exhibits/{exhibit}.jpg"), at.X - radius, at.Y - radius * 1.08f, radius * 2.1f)
        );
        b.Line(disc, Tone.Amber, radius * 0.07f);
    }

    /// <summary>The Ark's animals, floating on both sides of it. As <paramref name="lost"/> nears 1 they go out one by one.</summary>
    public static void Records(this Brush b, float t, float lost)
    {
        foreach (var (i, animal) in ArkAnimals.Index())
        {
            var at =
                new Vector2(768, 515)
                + Polar(i % 2 * 180 - 51 + i / 2 * 34, 1) * new Vector2(540, 315)
                + Polar(t * 200 + i * 80, 9);
            var gone = Sets.Ease(lost, i * 0.09f, i * 0.09f + 0.35f);
            b.Glow(at.X, at.Y, 160, Tone.Mint.Alpha(0.5f * (1 - gone)));
            b.Medallion(animal, at, 84);
            b.Fill(Disc(at.X, at.Y, 88), Tone.Pine.Alpha(gone * 0.88f));
        }
    }

    /// <summary>Specks of light that wander and twinkle, and are back where they began when t reaches 1.</summary>
    public static void Motes(this Brush b, float t, int count, Tone tone)
    {
        for (var i = 0; i < count; i++)
        {
            var at =
                new Vector2(Trait(i, 0) * Landscape.Width, 120 + Trait(i, 1) * 720)
                + Polar(360 * (t + Trait(i, 2)), 8 + 22 * Trait(i, 3));
            var shine = 0.5f + 0.5f * float.SinPi(2 * (t + Trait(i, 4)));
            b.Glow(at.X, at.Y, 18, tone.Alpha(shine * 0.6f));
            b.Fill(Disc(at.X, at.Y, 2.4f), tone.Light(0.5f).Alpha(shine));
        }
    }

    public static void Narrator(this Brush b, float x, float y, float scale, Tavi pose) =>
        b.At(x, y, scale, () => pose.Draw(b));

    /// <summary>Tavi saying the shot's line. The mouth follows neither language, only the span that both fill.</summary>
    public static Tavi Speaking(float t) =>
        new()
        {
            Phase = t * 2,
            Mouth = t is > 0.08f and < 0.75f ? MathF.Abs(MathF.Sin(t * 61) * MathF.Sin(t * 23 + 1)) : 0,
            Blinking = t % 0.45f > 0.425f,
            HeadTilt = 4 * float.SinPi(t * 3),
            RightArm = 55 + 18 * float.SinPi(t * 4),
        };
}
