using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The animals of today's seas.</summary>
internal static class SeaAnimals
{
    public static void Seal(Brush b)
    {
        Tone coat = 0x9AA6B0;
        b.Form(
            Union(
                Blob("160,66! 170,44 186,32! 186,48 178,62! 198,56! 190,72 166,80!"),
                Limb("40,86,6 24,97,5 14,99,2.6")
            ),
            coat.Shade(0.25f)
        );
        var body = Blob("14,30 22,12 42,8 58,22 72,42 108,48 142,62 168,62 172,76 146,92 104,101 60,100 30,84 20,56");
        b.Form(
            body,
            coat,
            () =>
            {
                b.Line(Curve("24,52 36,82 70,100 120,100"), 0xE8E8DC, 26, 6);
                b.Spots(Blob("52,30 110,50 164,66 130,86 60,76"), coat.Shade(0.4f).Alpha(0.6f), 210, 1.7f);
            }
        );
        b.Form(
            Blob("62,76 76,74 88,90 94,104! 74,102 64,90"),
            coat.Shade(0.14f),
            () => b.Lines("78,94 81,103|82,93 86,103|86,93 90,103", Tone.Ink, 0.7f)
        );
        b.At(
            33,
            31,
            1,
            -6,
            () =>
            {
                b.BothSides(() =>
                {
                    b.Form(Oval(4.6f, 8, 6, 5), 0xE8E8DC);
                    b.Lines("6,7 15,6 23,8|6,9 15,10 22,14|5,11 12,14 17,19", Tone.White, 0.45f);
                    b.Lines("0,7 0.6,11 4.6,13 9,11", Tone.Ink, 0.7f);
                });
                b.Eye(-9, -2, 3.7f);
                b.Eye(9, -2, 3.7f);
                b.Fill(Blob("-3.6,3 0,2.6 3.6,3 0,7.6!"), Tone.Ink);
            }
        );
    }

    public static void Octopus(Brush b)
    {
        Tone skin = 0xE0684C;
        string[] arms =
        [
            "-12,76,9 -44,76,7 -68,56,5 -66,30,3 -52,28,1.8 -52,38,0.7",
            "12,76,9 46,80,7 74,64,5 80,38,3 68,28,1.8 62,36,0.7",
            "-12,82,9 -40,100,7.4 -72,104,5 -92,88,3 -86,74,1.8 -78,80,0.7",
            "12,82,9 42,102,7.4 72,112,5 94,100,3 92,86,1.8 83,88,0.7",
            "-8,84,9 -24,114,7.4 -48,134,5 -70,132,3 -72,120,1.8 -64,119,0.7",
            "8,84,9 28,116,7.4 48,138,5 68,140,3 74,130,1.8 66,126,0.7",
            "-4,84,9 -8,116,7 -14,140,4.6 -28,150,2.8 -37,144,0.8",
            "6,84,9 10,114,7 10,138,4.6 20,151,2.8 31,148,0.8",
        ];
        b.At(
            100,
            0,
            1,
            () =>
            {
                foreach (var (index, arm) in arms.Index())
                {
                    b.Form(Limb(arm), skin.Shade(0.2f - index / 2 * 0.06f));
                    foreach (var joint in Smooth(Joints(arm), 4).Skip(3))
                    {
                        b.Fill(Disc(joint.X, joint.Y + joint.Z * 0.55f, joint.Z * 0.42f), 0xFBE0C4);
                        b.Fill(Disc(joint.X, joint.Y + joint.Z * 0.55f, joint.Z * 0.18f), skin);
                    }
                }
                var mantle = Blob("8,0 36,12 38,42 24,62 26,82 14,94 -12,94 -25,82 -22,60 -28,34 -18,8");
                b.Form(mantle, skin, () => b.Spots(Oval(6, 28, 32, 28), skin.Light(0.45f).Alpha(0.7f), 90, 1.8f));
                foreach (var x in new[] { -16, 16 })
                {
                    b.Form(Disc(x, 67, 9), skin.Light(0.08f));
                    b.Eye(x, 68, 5.6f, 0xF8DC8C);
                }
            }
        );
    }

    public static void Reef(Brush b)
    {
        b.Coral(70, 150, 108, 0xEE6458);
        b.Coral(132, 152, 84, 0xA868C8);
        b.Sponges(164, 156, 50, 0xF0B040);
        b.Form(Blob("22,164! 34,146 80,140 140,142 178,150 186,164!"), 0x8C80A0);
        for (var degrees = -170; degrees < 0; degrees += 9)
            b.Form(
                Limb([
                    new(104, 156, 2),
                    new(new Vector2(104, 154) + Polar(degrees, 14), 2),
                    new(new Vector2(106, 150) + Polar(degrees + b.Any(-9, 9), 25), 2.4f),
                ]),
                b.Vary(0x7CD8AC)
            );
        b.Form(
            Oval(48, 152, 17, 12),
            0xE8C060,
            () => b.Lines("34,150 40,144 46,150 52,143 60,149|36,157 43,153 50,158 56,153 62,157", 0xB88838, 1.4f)
        );
        b.At(50, 34, 1.2f, -6, () => Fish(b, 0xF47C28, 14, Tone.White));
        b.At(154, 56, -0.85f, 6, () => Fish(b, 0xF8D038, 22, 0x2C5CB8));
        b.At(18, 106, 0.6f, () => Fish(b, 0x3C78D8, 17, 0xF8D038));
    }

    private static void Fish(Brush b, Tone scales, float depth, Tone bands)
    {
        var fins = Union(Oval(4, -depth * 0.8f, 15, 8), Oval(8, depth * 0.8f, 9, 7), Blob("20,0! 34,-12 39,0 34,12"));
        b.Form(fins, scales.Shade(0.08f), () => b.Line(fins, Tone.Ink, 2.4f));
        b.Form(
            Union(Oval(0, 0, 26, depth), Oval(-23, 2, 6, 4)),
            scales,
            () =>
            {
                const string Bands = "-12,-24 -9,0 -12,24|5,-24 3,0 6,24|21,-24 20,0 21,24";
                b.Lines(Bands, Tone.Ink, 7);
                b.Lines(Bands, bands, 5);
            }
        );
        b.Form(Leaf(new(-6, 4), 25, 14, 8), scales.Light(0.15f));
        b.Eye(-18, -3, 3, Tone.Parchment);
    }

    public static void Humpback(Brush b)
    {
        Tone slate = 0x3B5470,
            pale = 0xE4ECEC;
        b.Form(Blob("62,70! 54,92 40,112! 56,104 76,76!"), slate.Light(0.3f));
        var flukes = Blob("186,40! 182,24 184,6! 194,18 199,30! 212,28 226,33! 212,41 194,46!");
        var body = Union(
            flukes,
            Blob(
                "4,46 14,38 44,29 80,27 112,32 126,35! 137,29! 139,38! 164,44 190,34 197,42 174,60 140,75 100,85 60,83 26,70 8,56"
            )
        );
        b.Form(
            body,
            slate,
            () =>
            {
                var throat = Blob("0,52! 24,52 46,57 62,68 100,76 150,70! 100,100 10,90!");
                b.Form(
                    throat,
                    pale,
                    () =>
                        b.Lines(
                            "8,55 36,60 70,73 110,81|12,59 38,65 70,77 100,83|18,64 42,71 70,81|26,69 48,77 62,82",
                            slate.Light(0.35f),
                            0.9f
                        )
                );
                b.Spots(Blob("70,40 130,44 170,52 120,68 76,62"), pale.Alpha(0.22f), 90, 1.2f);
            }
        );
        b.Lines("5,48 20,45 38,48 50,56 57,56", slate.Shade(0.6f), 1.3f);
        foreach (var (at, _, _) in Along(Curve("12,42 26,37 48,34"), 6))
            b.Form(Disc(at.X, at.Y + b.Any(-1, 1.5f), 1.5f), slate.Light(0.25f));
        var edge = Curve("72,70 82,92 100,112 120,123");
        var flipper = Union([
            Blob("71,66 84,66 96,88 112,108 124,124! 102,114 82,94"),
            .. Along(edge, 7).Select(p => Disc(p.At.X + 1, p.At.Y - 0.5f, 2)),
        ]);
        b.Form(flipper, pale, () => b.Fill(Oval(82, 66, 16, 22), slate, 4));
        b.Eye(57, 51, 2.3f, 0x8FA6B5);
    }
}
