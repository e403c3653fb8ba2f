/*
 * Paints a golden eagle, a polar bear and a gelada, each by one call that covers the brush from
 * the farthest part to the nearest. Outlines that should look hairy or feathered are roughened
 * first, and the same path then often bounds the strokes painted inside it. The eagle's two wings
 * come from one helper, called before and after the body with different tones and placings. The
 * gelada is built around a vertical middle line so that its limbs and face can be mirrored.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The animals of high mountains and the Arctic.</summary>
internal static class ColdCountryAnimals
{
    public static void GoldenEagle(Brush b)
    {
        Tone brown = 0x65412A,
            gold = 0xD49A43;
        // The far wing is painted before the body, at 0.86 of full size and in darker tones, so it
        // reads as further away and its root is hidden. The near wing follows after the body.
        b.At(92, 92, -0.86f, 6, () => Wing(b, brown.Shade(0.15f), gold.Shade(0.25f)));
        // Seven tail feathers turn from 8 to 62 degrees in steps of 9, with alternate ones darker
        // so that neighbours stay distinct.
        for (var i = 0; i < 7; i++)
            b.Form(Leaf(new(120, 118), 8 + i * 9, 56, 12), brown.Shade(i % 2 * 0.15f));
        b.Form(
            Union(Limb("108,118,10 100,138,6.5 92,148,3.5"), Limb("118,120,9 115,140,6 108,152,3.5")),
            brown.Light(0.12f)
        );
        b.Lines(
            "92,149 84,151 81,156|92,149 88,157|92,149 97,156|108,153 100,156 98,161|108,153 105,162|108,153 114,159",
            0xF0BB3C,
            2.8f
        );
        var body = Blob("62,90 78,84 100,88 122,102 136,122 120,130 96,126 76,112");
        b.Form(body, brown, () => b.Fur(body, brown.Light(0.2f), 220, 35, 9));
        b.At(102, 100, 1, 4, () => Wing(b, brown, gold.Shade(0.1f)));
        var head = b.Shaggy(Blob("50,86 58,78 72,78 84,88 86,102 74,108 62,98 52,95"), 35, 7);
        b.Form(head, gold, () => b.Fur(head, gold.Shade(0.25f), 90, 35, 6));
        b.Form(
            Blob("54,84! 45,85 40,91 42,99! 46,94 60,94! 54,90"),
            0xF0BB3C,
            () => b.Fill(Box(36, 80, 11, 22), 0x3C3A40)
        );
        b.Eye(60, 86.5f, 2.6f, Tone.Amber);
        b.Lines("55,85 60,83.4 66,84", brown.Shade(0.4f), 1.4f);
    }

    public static void PolarBear(Brush b)
    {
        Tone fur = 0xF7F1DF;
        // The far legs are one greyer shape beneath the body, which hides where they join.
        b.Form(
            Union(
                Limb("98,60,14 104,88,11 108,108,9"),
                Oval(104, 113, 13, 6),
                Limb("146,60,16 138,86,12 138,108,9"),
                Oval(133, 113, 13, 6)
            ),
            0xC9CBC8
        );
        var trunk = b.Shaggy(
            Blob(
                "36,29 48,26 64,24 82,17 104,19 130,14 156,13 176,24 184,44 182,62 170,76 140,80 112,81 88,76 68,62 50,56 36,53"
            ),
            70,
            5
        );
        var head = Blob("8,46 11,41 22,37 31,29 44,27 52,40 42,55 24,55 12,52");
        // Only the trunk was roughened; head, legs and paws join it with smooth edges. The union
        // leaves one outline, so the lines in the callback have to show where the near legs begin.
        var body = Union(
            trunk,
            head,
            Limb("88,48,20 84,78,13 78,100,10 76,110,9"),
            Oval(71, 113, 14, 6),
            Limb("160,46,23 162,76,16 174,96,10 176,109,9"),
            Oval(171, 113, 14, 6)
        );
        b.Form(
            body,
            fur,
            () =>
            {
                // The fur area starts at x = 46, not at the body's own edge, so that most of the
                // head, which reaches from 8 to 52, stays free of strokes.
                b.Fur(Box(46, 10, 140, 100), 0xE4DBC4, 700, 65, 7);
                b.Lines("104,50 102,68 96,84|140,48 140,64 146,80", fur.Shade(0.2f), 1.1f);
            }
        );
        b.Form(Disc(45, 28, 5), fur, () => b.Fill(Disc(44.5f, 29, 2.6f), 0xA79E96));
        b.Fill(Blob("7,44 11,41 15,42 13,47 9,48"), Tone.Ink);
        b.Lines("11,50.5 19,51 26,49|60,114 59,117|65,114 64,118|160,114 159,117|165,114 164,118", 0x4A4745, 1);
        b.Eye(28, 38.5f, 1.9f);
    }

    public static void Gelada(Brush b)
    {
        Tone cape = 0xB98A4E,
            dark = 0x4C382E;
        // The tail is drawn in the outer coordinates, ahead of the body that hides its root.
        // Everything after it is relative to a middle line at x = 64.
        b.Form(Union(Limb("96,136,4 120,142,3 136,132,2.6 138,112,2.4"), Leaf(new(138, 118), -86, 24, 10)), 0x7A593A);
        b.At(
            64,
            0,
            1,
            () =>
            {
                b.Form(Oval(0, 116, 36, 30), 0x6D4F37);
                b.BothSides(() =>
                    b.Form(Union(Limb("22,132,12 38,112,11 36,140,6"), Oval(40, 144, 11, 4.5f)), 0x7A593A)
                );
                // The mane covers the shoulders and the upper body, so it must follow the haunches
                // and come before the chest patch, arms and face.
                var mane = b.Shaggy(
                    Blob("0,10 22,16 32,40 42,70 40,98 22,108 0,112 -22,108 -40,98 -42,70 -32,40 -22,16"),
                    90,
                    12
                );
                b.Form(mane, cape, () => b.Fur(mane, cape, 900, 90, 15));
                b.Fill(Oval(0, 84, 17, 21), 0xE8DCC4, 2.5f);
                b.Form(Blob("-10,68! 0,69 10,68! 3,80 13,94 0,98 -13,94 -3,80"), 0xDA4A45);
                b.BothSides(() =>
                {
                    b.Form(Union(Limb("29,98,7 22,120,5.5 12,138,4.4"), Oval(10, 143, 7, 4.5f)), dark);
                    // This tuft falls over the top of the arm just painted, so the arm seems to
                    // come out from under the cape.
                    b.Fur(Oval(29, 88, 8, 10), cape, 90, 100, 15);
                    // Nine pale leaves spread from one point, from -25 to 63 degrees, and are
                    // mirrored into whiskers on both sides. The dark face painted next covers
                    // their roots.
                    for (var i = 0; i < 9; i++)
                        b.Fill(Leaf(new(8, 38), -25 + i * 11, 24, 5, 0.1f), b.Vary(0xE6CFA0));
                });
                b.Form(Blob("0,25 11,24 15,32 10,42 12,52 7,61 -7,61 -12,52 -10,42 -15,32 -11,24"), dark);
                b.Form(Oval(0, 51, 10, 7), dark.Light(0.16f));
                b.BothSides(() =>
                {
                    b.Fill(Oval(6, 30.5f, 4, 2.6f), 0xEBCDBD);
                    b.Eye(6, 33, 2.5f, 0xC07A2C);
                    b.Lines("1.5,47 3.4,46|0,55 5,54.6 8,53|5,38 6,43", Tone.Ink, 1);
                });
            }
        );
    }

    /// <summary>
    /// Draws a wing about its own root, near the origin, with the arm rising to (36, -60). The
    /// caller places, scales and tilts it.
    /// </summary>
    private static void Wing(Brush b, Tone flight, Tone coverts)
    {
        var arm = Curve("4,4 8,-22 16,-44 36,-60");
        // The rows go from longest to shortest, so each shorter row lies on top and leaves the
        // tips of the longer one showing.
        foreach (var (length, tone) in new[] { (50f, flight.Shade(0.2f)), (32, flight.Light(0.08f)), (17, coverts) })
        foreach (var (at, _, t) in Along(arm, 4.2f))
            b.Form(Leaf(at, 14 - 80 * t * t, length * (0.8f + 0.3f * t), 8, -0.06f), b.Vary(tone, 0.07f));
        // Painted last to cover the bases of all three rows.
        b.Form(Limb("2,2,7 8,-22,5 16,-44,4 36,-60,1.5"), coverts);
    }
}
