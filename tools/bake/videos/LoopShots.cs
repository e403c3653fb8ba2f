/*
 * Draws the backgrounds that Film plays as single silent shots. Such a shot lasts 192 frames and
 * its last is followed by its first, so whatever moves must complete its cycle as t goes from 0 to
 * 1; a motion that did not would jump at the seam.
 */
using Tarvelle.Bake.Art;
using static Tarvelle.Bake.Videos.Sets;

namespace Tarvelle.Bake.Videos;

/// <summary>Backgrounds for text: dim, slow, and the same at t = 1 as at t = 0.</summary>
internal static class LoopShots
{
    public static void Laboratory(Brush b, float t) =>
        b.Camera(
            768,
            540,
            1,
            () =>
            {
                b.Room(0.1f);
                b.Ark(768, t, 0);
                // The veil dims only what is already drawn; the motes come after it and keep their
                // brightness.
                b.Fill(Sheet, Tone.Pine.Alpha(0.5f));
                b.Motes(t, 22, Tone.Mint);
            }
        );

    public static void Museum(Brush b, float t) =>
        b.Camera(
            768,
            512,
            1,
            () =>
            {
                b.Museum(MuseumFront.Night);
                b.Fill(Sheet, Tone.Pine.Alpha(0.4f));
                b.Motes(t, 30, Tone.Amber);
            }
        );

    public static void Error(Brush b, float t) =>
        b.Camera(
            768,
            512,
            1,
            () =>
            {
                b.Void();
                b.Faded(0.3f, () => b.At(1370, 512, 1, 98, () => Art.Laboratory.Helix(b, 1000, 80, t, 0.7f)));
                // The blink falls on frames 97 to 99 of 192, far from the seam, so the eyes are
                // open at both ends of the loop.
                b.Narrator(
                    170,
                    700,
                    1.6f,
                    new Tavi
                    {
                        Phase = t * 2,
                        Worried = true,
                        HeadTilt = 6,
                        Blinking = t is > 0.5f and < 0.52f,
                    }
                );
                b.Motes(t, 12, Tone.Terracotta);
            }
        );

    public static void Dna(Brush b, float t) =>
        b.Camera(
            768,
            512,
            1,
            () =>
            {
                b.Void();
                // The fainter, narrower helix goes first, to lie behind, and takes -t so that the
                // two move in opposite senses.
                b.Faded(0.16f, () => b.At(400, 230, 1, -24, () => Art.Laboratory.Helix(b, 1300, 52, -t)));
                b.Faded(0.5f, () => b.At(1230, 740, 1, -38, () => Art.Laboratory.Helix(b, 1500, 100, t)));
                b.Motes(t, 26, Tone.Mint);
            }
        );
}
