/*
 * Paints two big cats from one drawing, with a coat colour and a striped flag as the only
 * differences passed in. The shared method lays down the tail, the far legs, the trunk joined with
 * the near legs, and finally the face, each covering the joints of what came before. The face has
 * its own method with the origin between its features, so it can be scaled, tilted and mirrored as
 * one piece. A change to any outline therefore alters both animals.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The tiger and the cave lion: one build in two coats.</summary>
internal static class BigCats
{
    public static void Tiger(Brush b) => Cat(b, 0xE58A2C, striped: true);

    public static void CaveLion(Brush b) => Cat(b, 0xC9A26A, striped: false);

    private static void Cat(Brush b, Tone coat, bool striped)
    {
        Tone cream = 0xFAF0DC,
            dark = 0x2E2220;
        // Called from inside the body's callback, after the cream patches, so fur and stripes
        // cross the cream. Both coats get the fur; only the striped one goes on past the return.
        void Markings(SKPath area)
        {
            b.Fur(area, coat, 700, 50, 5);
            if (!striped)
                return;
            for (var x = 52; x < 168; x += 9)
            {
                // The back stripes fan out around x = 100: the angle is about 99 degrees at x = 52
                // and 83 at x = 160. The line below adds shorter stripes that rise from the belly,
                // set 4 units along so that they fall between these.
                b.Fill(Leaf(new(x, 12), 92 - (x - 100) * 0.15f, b.Any(30, 44), 3.6f, b.Any(-0.12f, 0.12f)), dark);
                b.Fill(Leaf(new(x + 4, 72), -92, b.Any(18, 28), 2.6f, 0.1f), dark);
            }
            for (var y = 72; y < 96; y += 7)
                foreach (var x in new[] { 128 - y * 0.62f, 98, 142, 176 })
                    b.Fill(Leaf(new(x, y), 186, 15, 2), dark);
        }
        var tail = Limb("160,28,5 175,42,3.8 182,64,3.4 193,73,3.2 202,65,3");
        b.Form(
            tail,
            coat,
            () =>
                b.Lines(
                    striped ? "166,42 178,34|172,52 184,47|176,63 188,58|186,76 189,64|197,62 204,70" : "197,62 204,68",
                    dark,
                    striped ? 3.4f : 9
                )
        );
        var far = Union(
            Limb("80,50,12 86,74,8.5 88,98,6.5"),
            Oval(85, 102, 9, 5),
            Limb("140,46,13 128,66,10 136,84,6 130,98,5.5"),
            Oval(126, 102, 9, 5)
        );
        b.Form(far, coat.Shade(0.25f));
        var trunk = Blob(
            "30,18 46,16 62,19 76,16 96,21 122,21 146,18 162,24 168,40 160,58 138,61 112,67 86,69 64,63 48,54 32,46"
        );
        // Joining the trunk and near legs into one path gives them a single outline, with no edge
        // where a leg meets the body. The fold lines in the callback then mark the legs off again.
        var body = Union(
            trunk,
            Limb("70,40,17 70,64,11 62,86,7.5 57,99,7"),
            Oval(53, 102, 10, 5),
            Limb("150,38,18 148,60,13 164,80,7 167,98,6"),
            Oval(163, 102, 9.5f, 5)
        );
        b.Form(
            body,
            coat,
            () =>
            {
                b.Fill(Oval(108, 70, 26, 12), cream, 3);
                b.Fill(Oval(46, 56, 14, 12), cream, 3);
                Markings(body);
                b.Lines(
                    "85,44 84,58 80,70|133,42 133,54 137,66|48,102 47,106|53,102 52,107|158,102 157,106|163,102 162,107",
                    coat.Shade(0.45f),
                    0.9f
                );
            }
        );
        b.At(32, 32, 1.05f, -5, () => CatFace(b, coat, striped));
    }

    /// <summary>
    /// Expects the origin at the middle of the face. Ears come first, then the ruff, then the head
    /// over both, so the order of these calls matters.
    /// </summary>
    private static void CatFace(Brush b, Tone coat, bool striped)
    {
        Tone cream = 0xFAF0DC,
            dark = 0x2E2220;
        b.BothSides(() =>
            b.Form(
                Oval(14, -16, 6, 6.5f),
                coat.Shade(0.15f),
                () => b.Fill(Oval(13.5f, -15, 3.4f, 4), cream.Shade(0.2f))
            )
        );
        b.Form(b.Shaggy(Oval(0, 4, 21, 15), 90, 5), striped ? cream : coat.Light(0.3f));
        b.Form(Blob("0,-19 13,-16 18,-4 15,8 8,17 -8,17 -15,8 -18,-4 -13,-16"), coat);
        b.Form(Oval(0, 16, 6, 5), cream);
        b.BothSides(() =>
        {
            b.Fill(Oval(8, -4, 5, 4.4f), cream.Alpha(0.85f), 0.8f);
            b.Fill(Oval(4.4f, 11, 5.6f, 4.6f), cream);
            b.Fill(Leaf(new(4, -2), -18, 8.5f, 4.4f), dark);
            b.Lines("0,9 0,12.5 4,14.6 8,13.4|4.4,-2 3.8,2 4.4,5", dark.Alpha(0.8f), 0.7f);
            b.Lines("6,10 15,9.6 24,12|6,11.6 15,12.6 22,16", Tone.White, 0.3f);
            if (striped)
                b.Lines(
                    "0,-16 5,-15.4|0,-12.6 4,-12 7,-13|0,-9 3,-8.6|12,-11 15,-6 15.6,-1|12,2 14,5 12,9|19,1 18,8 15,13",
                    dark,
                    1.4f
                );
        });
        b.Eye(-8, -3.4f, 2.3f, 0xE3BC4A);
        b.Eye(8, -3.4f, 2.3f, 0xE3BC4A);
        b.Fill(Blob("-4,5.4 0,5 4,5.4 0,9.6!"), 0xA85E56);
    }
}
