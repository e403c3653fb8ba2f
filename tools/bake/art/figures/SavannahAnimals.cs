/*
 * Paints four grassland animals side-on, working from the far legs through the body to the
 * features of the head. The near legs are joined to the body in one path, so they share its
 * outline, and patterns are painted in a callback bounded by that path. The zebra supplies only
 * its colours and a striping action; the common horse build does the rest and runs that action
 * more than once. Leg ends and the hooves or nails on them are written as separate numbers that
 * have to agree.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The animals of warm, open country.</summary>
internal static class SavannahAnimals
{
    public static void Giraffe(Brush b)
    {
        Tone coat = 0xF4DCA4,
            patch = 0xB4662C,
            dark = 0x4E3324;
        // The far legs use a tone halfway between coat and patch, because no pattern is painted on
        // them.
        b.Form(
            Union(
                Limb("84,112,8 88,140,4.4 90,158,3.4 94,190,2.6"),
                Limb("116,112,10 112,140,5 120,160,3.4 113,190,2.6")
            ),
            coat.Mix(patch, 0.5f).Shade(0.15f)
        );
        b.Lines("134,102 141,116 142,138", patch, 1.8f);
        b.Form(Leaf(new(142, 134), 88, 22, 6), dark);
        b.Line(Curve("46,10 57,34 72,62 88,84"), patch.Shade(0.2f), 5);
        b.Lines("37,6 36,-5|42,6 43,-5", patch, 2.6f);
        b.Fill(Union(Disc(36, -6, 2.1f), Disc(43, -6, 2.1f)), dark);
        var body = Union(
            Blob(
                "13,23 15,17 27,10 37,3 46,8 56,36 72,65 88,84 110,93 130,98 138,112 128,126 102,129 76,124 64,106 58,80 47,48 38,24 28,25 18,27"
            ),
            Limb("75,112,10 73,140,4.8 72,158,3.7 70,190,2.7"),
            Limb("126,110,12 128,138,6 137,160,3.6 137,190,2.7")
        );
        b.Form(
            body,
            coat,
            () =>
            {
                // The grid starts at x = 38 and y = 24, so the muzzle gets none of these patches,
                // and the body's outline trims those that fall outside.
                for (var row = 0; row < 17; row++)
                for (var column = 0; column < 12; column++)
                {
                    // Odd rows shift by half a column, 4.8, so the patches interlock like a
                    // honeycomb. The small random offsets keep the grid from showing.
                    var centre = new Vector2(
                        38 + column * 9.6f + row % 2 * 4.8f + b.Any(-1, 1),
                        24 + row * 8.4f + b.Any(-1, 1)
                    );
                    // Six corners sit 60 degrees apart and each may stray by 16, so neighbours
                    // stay at least 28 degrees apart and the corners never change order. The shape
                    // is uneven but cannot cross itself.
                    b.Fill(
                        Polygon(
                            Enumerable
                                .Range(0, 6)
                                .Select(i => centre + Polar(30 + i * 60 + b.Any(-16, 16), b.Any(3.8f, 5)))
                        ),
                        b.Vary(patch).Alpha((17 - row) / 5f)
                    );
                }
                b.Fill(Oval(16, 20, 9, 7), patch, 2.4f);
            }
        );
        b.Form(Leaf(new(44, 10), -18, 16, 7), coat, () => b.Fill(Leaf(new(46, 9.4f), -18, 11, 3), patch));
        b.Eye(33, 13, 2.3f);
        b.Lines("15,19.6 17,18.6|15,24.4 21,23.6", Tone.Ink, 0.8f);
        // These are the x positions where the four legs end at y = 190 in the limbs above. Keep
        // them in step.
        foreach (var x in new[] { 70, 94, 113, 137 })
            b.Form(Box(x - 4, 189, 7.4f, 5, 1.6f), dark);
    }

    public static void Zebra(Brush b)
    {
        Tone dark = 0x26242A;
        Horse(
            b,
            0xF8F4EA,
            dark,
            () =>
            {
                // Stripes stand 4 apart up to x = 34 and 7 apart from x = 38, with thinner leaves
                // in the first group, so the head gets fine stripes and the body broad ones.
                for (var x = 14; x < 112; x += x < 36 ? 4 : 7)
                    b.Fill(
                        Leaf(
                            new(x + Math.Max(0, 76 - x) * 0.3f, Math.Min(x - 44, 30)),
                            92 + Math.Max(0, 90 - x) * 0.3f,
                            x < 66 ? 62 : 52,
                            x < 36 ? 1.9f : 3.8f,
                            0.05f
                        ),
                        dark
                    );
                // The rump stripes curve, so they are given as drawn lines instead of leaves.
                b.Lines(
                    "122,38 115,56 113,76|134,38 122,54 119,74|148,42 131,54 125,68|156,52 138,60 128,72|156,63 142,68 130,77|152,74 130,83",
                    dark,
                    3.4f
                );
                // Each bar is 46 long, so the pair starting at x = 64 and 112 crosses all four
                // legs. The outline being painted keeps the bars off the space between them.
                for (var y = 80; y < 128; y += 6)
                    foreach (var x in new[] { 64, 112 })
                        b.Fill(Leaf(new(x, y + 6), -4, 46, 2.2f), dark);
            }
        );
    }

    /// <summary>The build that the zebra shares with the three-toed horse. Its hooves stand at <see cref="Hooves"/>.</summary>
    public static void Horse(Brush b, Tone coat, Tone dark, Action markings)
    {
        b.Form(b.Shaggy(Limb("149,47,2.5 160,60,3.4 163,88,4"), 86, 10), dark);
        b.Form(
            Union(Limb("84,66,9 88,88,5.4 90,105,3.7 93,130,3"), Limb("128,62,12 122,84,7 131,103,4 125,130,3")),
            coat.Shade(0.25f),
            markings
        );
        // The mane is painted before the trunk, so the neck hides its roots. Hairs shorten from 12
        // to 7 along the curve. Of each three bands, two are dark and one has the coat's tone: t =
        // 0.1 gives band 1, dark, and t = 0.2 gives band 2, coat.
        foreach (var (at, way, t) in Along(Curve("30,11 42,13 58,25 74,38"), 1.5f))
            b.Fill(Leaf(at + new Vector2(0, 2), way - 82, 12 - 5 * t, 2.4f), (int)(t * 14) % 3 == 2 ? coat : dark);
        var trunk = Blob(
            "9,39 8,33 16,22 26,10 36,9 52,18 68,34 84,40 108,43 132,39 148,45 154,60 146,76 126,79 102,83 78,80 64,68 54,50 41,34 32,36 22,40 15,43"
        );
        b.Form(
            Union(
                trunk,
                Limb("76,62,11 74,86,6 73,104,3.9 72,130,3"),
                Limb("138,58,16 137,80,9.5 149,102,4.3 148,130,3")
            ),
            coat,
            () =>
            {
                // Markings go first, so the dark muzzle and the pale patch around the eye cover
                // any stripes there.
                markings();
                b.Fill(Disc(9, 39, 9), dark.Light(0.1f), 1.6f);
                b.Fill(Disc(25, 21, 3.6f), coat.Light(0.3f));
            }
        );
        b.Form(Leaf(new(33, 15), -78, 17, 6), coat, () => b.Fill(Leaf(new(33, 13), -78, 12, 2.6f), dark));
        b.Eye(25, 21, 2.2f);
        b.Lines("11,34 12.5,33|11,40 17,38.5", Tone.Ink, 1);
        foreach (var x in Hooves)
            b.At(x, 0, 1, () => b.Form(Blob("-3.5,131! 3.5,131! 4.5,137! -5,137!"), dark));
    }

    /// <summary>
    /// The x positions of the leg ends in Horse, near and far legs mixed, from left to right. Each
    /// read builds a new array, so changing the result does not affect later reads.
    /// </summary>
    public static float[] Hooves => [72, 93, 125, 148];

    public static void Elephant(Brush b)
    {
        Tone hide = 0x948E90;
        // Cutting the far legs with a box that ends at y = 146 gives them flat soles. The near
        // legs are cut at 148, so they stand slightly lower and look closer.
        b.Form(
            Union(Limb("98,84,14 102,116,11 106,140,11"), Limb("150,84,16 144,116,11 142,140,11"))
                .Op(Box(0, 0, 220, 146), SKPathOp.Intersect),
            hide.Shade(0.3f)
        );
        b.Lines("184,48 193,70 193,96", hide.Shade(0.15f), 3);
        b.Fill(Leaf(new(193, 92), 90, 16, 5), Tone.Ink);
        // The far tusk goes behind the trunk and the near one is painted after the body.
        b.Form(Limb("36,70,3 20,82,2.6 4,80,0.6"), 0xD8CCB0);
        var trunk = Limb("40,46,17 28,76,10 24,104,7 18,124,5.4 6,126,4.2 3,116,3.4");
        var body = Union(
                trunk,
                Blob("26,42 36,20 60,14 86,16 120,22 152,18 178,32 188,64 178,96 148,104 114,106 80,96 62,76 42,72"),
                Limb("80,76,18 78,112,12 76,142,12"),
                Limb("168,70,19 171,112,12 175,142,11.5")
            )
            .Op(Box(-9, 0, 220, 148), SKPathOp.Intersect);
        b.Form(
            body,
            hide,
            () =>
            {
                b.Spots(body, hide.Shade(0.2f).Alpha(0.5f), 900, 0.7f);
                b.Lines(
                    "18,68 28,70|17,76 27,78|16,84 26,86|16,92 25,94|16,100 24,102|68,114 78,116 86,114|69,119 78,121 85,119|163,112 171,114 180,111|98,74 97,90 93,102|150,66 150,84 155,100",
                    hide.Shade(0.35f),
                    0.9f
                );
            }
        );
        var ear = Blob("58,30 72,14 98,12 112,32 106,58 92,74 80,88! 66,70 58,50");
        // A soft dark copy of the ear goes under it as a shadow, setting it off from a body of
        // nearly the same tone.
        b.Fill(ear, Tone.Ink.Alpha(0.4f), 2.4f);
        b.Form(ear, hide.Light(0.08f), () => b.Fill(Blob("66,36 78,24 98,24 100,48 82,72"), 0xB89C98, 4));
        b.Form(Limb("44,70,4.4 34,86,3.8 18,93,2.4 6,90,0.6"), 0xF8EFD8);
        // This short piece of hide covers the near tusk's root, so the tusk seems to grow out from
        // under the lip.
        b.Form(Limb("47,62,5 43,72,5"), hide);
        b.Eye(42, 45, 2.4f, 0x8A5A30);
        // Three nails per near foot, spaced 7 apart around the legs that end at x = 76 and 175.
        // Their y of 148 is the level at which the feet are cut, so change both together.
        foreach (var x in new[] { 68f, 75, 82, 167, 174, 181 })
            b.Fill(Arch(x, 148, 5.4f, 5), 0xE4DCC8);
    }

    public static void Kangaroo(Brush b)
    {
        Tone coat = 0xC47C4C,
            cream = 0xF0DCBC;
        // The far leg, far foot and far ear share one darker shape, painted first so that the body
        // hides where they join.
        b.Form(
            Union(Limb("78,104,12 66,118,7 84,146,4"), Limb("84,147,4 48,148,2.6"), Leaf(new(39, 20), -100, 26, 9)),
            coat.Shade(0.28f)
        );
        var body = Union(
            Blob("14,31 17,25 32,16 45,18 52,36 72,52 98,70 112,100 106,124 80,130 56,116 46,88 42,60 36,40 24,37"),
            Limb("100,108,16 122,134,9 152,147,5 190,146,1.4")
        );
        b.Form(
            body,
            coat,
            () =>
            {
                // The cream throat and belly are one wide stroke beneath the fur, trimmed by the
                // body's outline.
                b.Line(Curve("20,38 36,44 42,70 48,100 66,128"), cream, 15, 2.4f);
                b.Fur(body, coat, 900, 60, 4);
            }
        );
        // The young one is drawn about its own face, tilted by -20 degrees. It has to come after
        // the body and before the cream pouch, which covers its lower edge so that it peeps out.
        b.At(
            48,
            92,
            1,
            -20,
            () =>
            {
                b.BothSides(() => b.Form(Leaf(new(2, -3), -68, 14, 5), coat));
                b.Form(Blob("0,-7 6,-2 3,6 -3,9 -7,4 -6,-3"), coat.Light(0.12f));
                b.Eye(-3.4f, 0, 1.1f);
                b.Eye(2, 0, 1.1f);
                b.Fill(Disc(-2.4f, 6, 1.4f), Tone.Ink);
            }
        );
        b.Form(Blob("45,100! 56,101 66,96! 70,116 62,121 50,114"), cream);
        // Thigh, shank and long foot are joined and painted over the body, so the haunch keeps an
        // outline of its own.
        var leg = Union(Limb("92,100,19 78,118,9 98,148,4.4"), Limb("98,150,4.4 76,151,3.6 58,152,2.6"));
        b.Form(leg, coat.Light(0.06f), () => b.Fur(leg, coat, 260, 80, 4));
        b.Form(Limb("58,58,7 52,74,4.4 36,78,2.8 32,83,2.4"), coat.Shade(0.06f));
        b.Form(Leaf(new(43, 22), -66, 29, 11), coat, () => b.Fill(Leaf(new(44, 19), -66, 22, 5), 0xE8B8A0));
        b.Eye(30, 24, 2.2f);
        b.Fill(Oval(15.6f, 29, 2.6f, 2.3f), Tone.Ink);
        b.Lines("17,33.6 24,34", Tone.Ink, 0.7f);
    }
}
