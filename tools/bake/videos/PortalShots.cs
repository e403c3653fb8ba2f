/*
 * Draws the four shots in which the Ark is mended. Its scramble is handed from shot to shot: 1 to
 * 0.6 in Samples, 0.6 in PortalOpens, down to 0.35 in Procession and to 0 in LastStrand, so an end
 * value and the next shot's start must change together. Fly carries one picture along its path and
 * Portal draws the gate; both depend only on the times they are given.
 */
using Tarvelle.Bake.Art;
using static Tarvelle.Bake.Art.Shapes;
using static Tarvelle.Bake.Videos.Props;
using static Tarvelle.Bake.Videos.Sets;

namespace Tarvelle.Bake.Videos;

/// <summary>The mending: the samples and the extinct animals go into the Ark, and it wakes.</summary>
internal static class PortalShots
{
    public static readonly Shot[] All = [Samples, PortalOpens, Procession, LastStrand];

    /// <summary>
    /// The centre of the portal and also the point the animals fly out of, so the two move
    /// together.
    /// </summary>
    private static readonly Vector2 Gate = new(400, 510);

    private static void Samples(Brush b, float t) =>
        b.Camera(
            768,
            570,
            1,
            () =>
            {
                b.Room(0.55f);
                b.Ark(768, t, 1 - 0.4f * Ease(t, 0.2f, 1));
                string[] samples =
                [
                    "feather",
                    "shell",
                    "mango",
                    "fish",
                    "bamboo",
                    "coral",
                    "nut",
                    "spiral",
                    "fern",
                    "tusk",
                    "ice",
                    "handprint",
                ];
                // Even indexes start on the left and odd ones on the right, 638 from the middle,
                // in rows at 340, 530 and 720. One leaves every 0.05 and flies for 0.42, so the
                // twelfth lands at 0.55 + 0.42 = 0.97, within the shot.
                foreach (var (i, sample) in samples.Index())
                    Fly(
                        b,
                        $"items/{sample}.png",
                        new(i % 2 == 0 ? 130 : 1406, 340 + i / 2 % 3 * 190),
                        new(768, 520),
                        170,
                        (t - i * 0.05f) / 0.42f
                    );
            }
        );

    private static void PortalOpens(Brush b, float t) =>
        b.Camera(
            768,
            570,
            1,
            () =>
            {
                b.Room(0.65f);
                b.Ark(1200, t, 0.6f);
                Portal(b, t, Ease(t, 0.1f, 0.55f));
                b.Narrator(850, 600, 1.7f, Speaking(t) with { LeftArm = 100, RightArm = 22 });
            }
        );

    private static void Procession(Brush b, float t) =>
        b.Camera(
            768,
            570,
            1,
            () =>
            {
                b.Room(0.65f);
                b.Ark(1200, t, 0.6f - 0.25f * t);
                // Takes the swirl on from 1, where PortalOpens ends. During the dissolve both
                // shots pass the same time, so their portals coincide.
                Portal(b, 1 + t, 1);
                // The first animal is already on its way at t = 0, with a flight of 0.04 / 0.44,
                // and the fifth arrives just as t reaches 1.
                foreach (var (i, animal) in new[] { "node19", "node17", "node22", "node23", "node24.1" }.Index())
                    Fly(b, $"figures/{animal}.png", Gate, new(1200, 520), -360, (t + 0.04f - i * 0.15f) / 0.44f);
            }
        );

    private static void LastStrand(Brush b, float t) =>
        b.Camera(
            768,
            560,
            1.5f - 0.5f * Ease(t, 0.45f, 0.8f),
            () =>
            {
                // Waking begins at 0.42, the moment the scramble reaches 0, so the Ark is whole
                // before it lights up.
                var awake = Ease(t, 0.42f, 0.8f);
                b.Room(0.65f * (1 - awake));
                for (var ray = 0; ray < 12; ray++)
                    b.Fill(
                        Leaf(new(768, 520), ray * 30 + t * 20, 1100 * awake + 1, 90),
                        Tone.Parchment.Alpha(0.16f * awake)
                    );
                b.Ark(768, t * 1.5f, 0.35f * (1 - Ease(t, 0.1f, 0.42f)));
                // A flash: the sine is 0 when awake is 0 or 1 and peaks halfway.
                b.Glow(768, 520, 800, Tone.Parchment.Alpha(0.7f * float.SinPi(awake)));
                b.Faded(awake, () => b.Motes(t, 40, Tone.Mint));
            }
        );

    /// <summary>A picture that swells, arcs over and shrinks away while its flight goes from 0 to 1. A negative size mirrors it.</summary>
    private static void Fly(Brush b, string picture, Vector2 from, Vector2 to, float size, float flight)
    {
        // Callers pass every picture in every frame; one that has not left yet, or has landed, is
        // dropped here.
        if (flight is <= 0 or >= 1)
            return;
        // Goes from 0 to 1 and back. Multiplied by 1.7 and capped at 1, it gives full size from a
        // flight of about 0.2 to 0.8 and leaves the swelling and shrinking to the two ends.
        var arc = float.SinPi(flight);
        var at = Vector2.Lerp(from, to, flight) - new Vector2(0, 110 * arc);
        b.At(
            at.X,
            at.Y,
            size * Math.Min(1, arc * 1.7f),
            () =>
            {
                b.Glow(0, 0, 0.8f, Tone.Parchment.Alpha(0.6f));
                b.Picture(Baked(picture), -0.5f, -0.55f, 1);
            }
        );
    }

    private static void Portal(Brush b, float t, float open) =>
        b.At(
            Gate.X,
            Gate.Y,
            1,
            () =>
            {
                const int Radius = 270;
                b.Glow(0, 0, 560, Tone.Mint.Alpha(0.7f * open));
                b.Form(Blob("-110,250! 110,250! 170,340! -170,340!"), Tone.Amber.Shade(0.35f));
                b.Fill(Disc(0, 0, Radius), Tone.Pine);
                b.Inside(
                    Disc(0, 0, Radius * open),
                    () =>
                    {
                        b.Stand(Baked("exhibits/node17-backdrop.jpg"), 0, Radius, Radius * 3);
                        for (var arm = 0; arm < 14; arm++)
                        {
                            // Each arm is rooted on the rim of the opening. Its leaf points 118
                            // degrees away from the outward direction, not 180, so it passes
                            // beside the centre and the arms form a swirl.
                            var degrees = arm * 360f / 14 + t * 150;
                            b.Fill(
                                Leaf(Polar(degrees, Radius * open), degrees + 118, 230, 20, 0.2f),
                                Tone.Mint.Light(arm % 2 * 0.6f).Alpha(0.6f)
                            );
                        }
                    }
                );
                // The wider, darker ring goes first and shows as an edge 7 wide on both sides of
                // the next.
                b.Line(Disc(0, 0, Radius), Tone.Amber.Shade(0.3f), 42);
                b.Line(Disc(0, 0, Radius), Tone.Amber, 28);
                for (var lamp = 0; lamp < 16; lamp++)
                {
                    var at = Polar(lamp * 22.5f - 90, Radius);
                    // Lamps light in turn as the portal opens: at 0.5, 8 > lamp holds for lamps 0
                    // to 7; at 0 none is lit, and at 1 all 16 are.
                    b.Fill(Disc(at.X, at.Y, 9), open * 16 > lamp ? Tone.Mint.Light(0.5f) : Tone.Pine);
                }
            }
        );
}
