/*
 * Paints a small camp scene in four layers: the rock at the back, then the tent, the hunter, and
 * the fire in front. Each of the first three has its own helper, and only the hunter is drawn in
 * local coordinates and placed by the caller. The two shared tones tie the scene together, one for
 * the rock paintings and the other for leather and for the specks on the stone.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>A hide tent, a painted rock and a hunter by the fire.</summary>
internal static class HuntersCamp
{
    private static readonly Tone Ochre = 0xA83E26;
    private static readonly Tone Hide = 0xA87448;

    public static void Draw(Brush b)
    {
        PaintedRock(b);
        Tent(b);
        // The hunter's own y = 0 is the ground, so 150 sets where the feet stand.
        b.At(186, 150, 1, () => Hunter(b));
        // Logs, outer flame, inner flame, then stones. The six stones run from x = 100 to 140 and
        // cover the lower ends of the logs.
        b.Lines("104,148 134,140|106,140 136,148", 0x54382A, 5);
        b.Form(Blob("108,136 110,122 114,114! 117,120 121,100! 130,118 133,130 128,141 116,142"), 0xF0782C);
        b.Fill(Blob("114,136 117,128 121,118! 127,132 122,141"), 0xFFE070);
        for (var x = 100; x < 144; x += 8)
            b.Form(Oval(x, 149, 4.6f, 3.4f), b.Vary(0x84808C));
    }

    private static void PaintedRock(Brush b)
    {
        var rock = Blob("84,140! 80,70 92,28! 128,10! 176,16! 204,44! 210,140!");
        b.Form(rock, 0xD4B48C, () => b.Spots(rock, Hide.Alpha(0.3f), 260, 1));
        b.At(
            104,
            32,
            1,
            () =>
            {
                // The ochre body comes first and the dark strokes after it, adding legs, tail and
                // horns and going over the back again.
                b.Fill(Blob("2,22 6,10 18,2 34,6 50,8 55,18 50,27 30,28 14,29 7,28"), Ochre);
                b.Lines(
                    "16,26 14,38|22,26 23,38|44,25 42,37|50,24 54,37|54,13 60,20|8,11 3,6 5,1|6,10 18,2 34,6 50,8",
                    0x3C2824,
                    1.8f
                );
            }
        );
        b.At(
            112,
            84,
            1,
            () =>
                b.Lines(
                    "0,6 18,6|2,6 0,16|6,6 7,16|15,6 13,16|18,6 22,15|1,6 -3,0 -7,1|-3,0 -1,-7 4,-10|-1,-6 -6,-10",
                    0x3C2824,
                    2
                )
        );
        b.Icon("hand-back-right", 180, 42, 17, Ochre);
        b.Icon("hand-back-left", 153, 88, 14, Ochre);
    }

    private static void Tent(Brush b)
    {
        // The poles are painted before the cover, so only their crossed tops stand out above it.
        b.Lines("38,38 58,80|58,38 38,80|48,34 48,70", 0x54382A, 2.2f);
        var cover = Blob("0,146! 16,102 43,56! 53,56! 80,102 96,146!");
        b.Form(
            cover,
            Hide,
            () =>
            {
                b.Fur(cover, Hide, 500, 90, 6);
                b.Lines("20,92 48,98 76,92|6,122 48,128 90,122|36,60 30,94|64,96 72,124", Hide.Shade(0.4f), 1);
            }
        );
        // The doorway is a dark shape laid over the finished cover, not a hole in it, so it must
        // follow the cover and its seams.
        b.Fill(Blob("33,146! 37,118 48,102! 59,118 63,146!"), 0x34221E);
        // Moving the origin to the tent's middle at x = 48 lets one curved piece be mirrored to
        // frame both sides of the doorway.
        b.At(48, 0, 1, () => b.BothSides(() => b.Form(Limb("19,146,3.2 21,124,2.8 13,104,2 1,94,0.6"), 0xF8EFD8)));
    }

    /// <summary>
    /// Drawn upwards from the ground, with the feet at y = 0 and the rest at negative y.
    /// </summary>
    private static void Hunter(Brush b)
    {
        Tone skin = 0xB87C58,
            fur = 0xF0E4CC;
        // The shaft goes down first so that the hand can close over it. At y = -49 the shaft is at
        // x = -21.9, which is where the left hand's disc is centred; move one and the other must
        // follow.
        b.Lines("-23,0 -21,-88", 0x54382A, 1.8f);
        b.Form(Leaf(new(-21, -85), -89, 15, 5.4f), 0x606C7C);
        b.BothSides(() => b.Form(Union(Limb("6,-28,5 6,-5,4.2"), Oval(7, -2.6f, 6, 3)), Hide.Shade(0.4f)));
        b.Form(
            Union(
                Blob("-15,-24! -11,-56 0,-62 11,-56 15,-24!"),
                Limb("-8,-54,4.6 -15,-44,4 -20,-48,3.2"),
                Limb("9,-54,4.6 16,-42,4 16,-34,3.2")
            ),
            Hide.Shade(0.15f)
        );
        b.Form(b.Shaggy(Box(-15, -27, 30, 4), 90, 4), fur);
        b.Fill(Union(Disc(-22, -49, 3), Disc(16, -30, 3)), skin);
        b.Form(b.Shaggy(Disc(0, -69, 11.5f), 90, 4), fur);
        // The face is smaller than the fur disc under it, which leaves a ring of fur as the hood.
        // The hair is painted in the callback, so the face's outline trims it.
        b.Form(Disc(-1, -68, 7.6f), skin, () => b.Fill(Oval(0, -76, 9, 4), 0x34221E));
        b.Eye(-4.4f, -68.5f, 1);
        b.Eye(1.4f, -68.5f, 1);
        b.Lines("-4,-64.6 -1.5,-63.6 1,-64.6", Tone.Ink, 0.6f);
    }
}
