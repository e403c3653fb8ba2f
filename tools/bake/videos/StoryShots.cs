/*
 * Paints the shots of the story's opening, one method a shot, handed out as delegates through one
 * array. Each method points the camera and paints back to front, so a later call covers an earlier
 * one. Movement comes from t through Ease, which holds its end values outside its two moments.
 * Frames are drawn side by side, so a shot must work from t alone and keep no state between
 * frames.
 */
using Tarvelle.Bake.Art;
using static Tarvelle.Bake.Art.Shapes;
using static Tarvelle.Bake.Videos.Props;
using static Tarvelle.Bake.Videos.Sets;

namespace Tarvelle.Bake.Videos;

/// <summary>The opening: the storm scrambles the Ark, and Tavi asks for help.</summary>
internal static class StoryShots
{
    /// <summary>
    /// The order carries the Ark's state across the cuts: its last argument is 0 in TheArk, rises
    /// to 1 in Scrambled and stays 1 in TaviAsks.
    /// </summary>
    public static readonly Shot[] All = [Nightfall, TheArk, Storm, Scrambled, TaviAsks, Gallery];

    private static void Nightfall(Brush b, float t) =>
        b.Camera(
            768,
            540,
            1 + 0.05f * t,
            () =>
            {
                b.Museum(MuseumFront.Dusk);
                // Night is laid over a dusk that stays fully painted, so nothing shows through
                // half way. The stills are named by the hour's Dark value, which keeps the two
                // skies apart in the cache.
                b.Faded(Ease(t, 0.2f, 0.8f), () => b.Museum(MuseumFront.Night));
                b.Motes(t, 16, Tone.Amber);
            }
        );

    private static void TheArk(Brush b, float t) =>
        b.Camera(
            768,
            570,
            1,
            () =>
            {
                b.Room(0.4f);
                b.Ark(768, t, 0);
                b.Faded(Ease(t, 0.2f, 0.5f), () => b.Records(t, 0));
            }
        );

    private static void Storm(Brush b, float t)
    {
        // The music's thunder comes half way through the shot.
        var flash = t < 0.495f ? 0 : 1 - Ease(t, 0.5f, 0.68f);
        // The flash jumps to 1 at t = 0.495, is down to 0.5 at 0.59 and is gone from 0.68 on.
        b.Camera(
            768,
            470,
            1.02f,
            () =>
            {
                b.Museum(
                    MuseumFront.Night,
                    () =>
                    {
                        b.Fill(Sheet, Tone.Ink.Alpha(0.5f * Ease(t, 0, 0.4f)));
                        // The easing starts before the shot does, so the clouds are already moving
                        // at t = 0, about 500 to the left, and come to rest at 0.55. Only the
                        // cached picture is shifted; its random puffs are not painted anew for
                        // each frame.
                        b.At(-700 * (1 - Ease(t, -0.3f, 0.55f)), 0, 1, () => b.Scenery("storm clouds", StormClouds));
                    }
                );
                for (var i = 0; i < 70; i++)
                {
                    // The remainder sends a drop back to the top after 1000 units, seven times in
                    // a shot: a trait of 0.5 at t = 0.1 gives 1.2, so 200 units down. The streak
                    // uses the same angle of 102 and so lies along its path.
                    var drop = new Vector2(Trait(i, 0) * 1700, 0) + Polar(102, (Trait(i, 1) + t * 7) % 1 * 1000);
                    b.Line(Segment(drop, drop + Polar(102, 46)), Tone.White.Alpha(0.22f * Ease(t, 0.1f, 0.4f)), 2);
                }
                var spire = MuseumFront.Spire;
                b.Fill(Sheet, Tone.White.Alpha(flash * 0.3f));
                b.Glow(spire.X, spire.Y, 420, Tone.Parchment.Alpha(flash));
                b.At(
                    spire.X,
                    spire.Y,
                    1,
                    () =>
                    {
                        // The points count from the spire, where the first stroke ends at 0,0. The
                        // other two strokes start on points of the first, so a moved fork must be
                        // changed in both places.
                        const string Bolt =
                            "190,-170! 110,-118! 128,-92! 44,-60! 60,-40! 0,0!|110,-118! 40,-124! 10,-96!|128,-92! 190,-50! 176,-20! 230,30!";
                        b.Lines(Bolt, Tone.Amber.Alpha(flash * 0.6f), 18);
                        b.Lines(Bolt, Tone.White.Alpha(flash * 2), 7);
                    }
                );
            }
        );
    }

    private static void StormClouds(Brush b)
    {
        foreach (var (y, tone) in new (int, Tone)[] { (290, 0x2C3850), (200, 0x3A4660), (110, 0x485470) })
            b.Across(7, x => b.At(230 + x * 0.7f, y + b.Any(-24, 24), b.Any(1.1f, 1.5f), () => b.Cloud(tone)));
    }

    private static void Scrambled(Brush b, float t) =>
        b.Camera(
            768,
            570,
            1,
            () =>
            {
                b.Room(0.6f);
                b.Ark(768, t, Ease(t, 0.05f, 0.35f));
                // The records start to scatter at 0.25, before the Ark is done at 0.35, and go on
                // to the end of the shot.
                b.Records(t, Ease(t, 0.25f, 1));
            }
        );

    private static void TaviAsks(Brush b, float t) =>
        b.Camera(
            768,
            570,
            1,
            () =>
            {
                b.Room(0.65f);
                b.Ark(1130, t, 1);
                var x = float.Lerp(-250, 540, Ease(t, -0.15f, 0.22f));
                b.Glow(x, 480, 480, Tone.Amber.Alpha(0.35f));
                // The left arm goes from 22 to 102 by t = 0.2, stays there until 0.4 and is back
                // at 22 from 0.5.
                b.Narrator(
                    x,
                    520,
                    3.3f,
                    Speaking(t) with
                    {
                        Worried = t > 0.75f,
                        LeftArm = 22 + 80 * (Ease(t, 0.1f, 0.2f) - Ease(t, 0.4f, 0.5f)),
                    }
                );
            }
        );

    private static void Gallery(Brush b, float t) =>
        b.Camera(
            768,
            540,
            1,
            () =>
            {
                b.Void();
                b.Wash(Landscape.Band(790, Landscape.Height), 0x6E4A34, 0x3C2A24);
                foreach (var (i, exhibit) in new[] { "node1", "node2", "node5", "node9", "node17", "node23" }.Index())
                {
                    // The row slides left by 1296 in a shot: node1 starts at 300, behind the
                    // narrator, and node23 ends at 1504.
                    var x = 300 + i * 500 - t * 1296;
                    var frame = Arch(x, 730, 410, 480);
                    b.Glow(x, 260, 330, Tone.Amber.Alpha(0.4f));
                    b.Inside(frame, () => b.Stand(Baked($"exhibits/{exhibit}.jpg"), x, 730, 480));
                    b.Line(frame, Tone.Amber, 12);
                }
                // Painted after the exhibits, so that it subdues those that pass behind the
                // narrator.
                b.Glow(300, 620, 330, Tone.Pine);
                b.Narrator(300, 610, 2.2f, t < 0.72f ? Speaking(t) with { RightArm = 100 } : Tavi.Waving(t * 3));
            }
        );
}
