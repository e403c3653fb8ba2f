/*
 * Draws extinct land animals, one to a method, for the exhibits that name these methods as their
 * figures. A method works in small coordinates of its own, with y growing downwards and the head
 * at the left. Order is what gives depth: later shapes cover earlier ones, so far legs come first
 * in a darker shade, then the body with its markings, then near parts, claws and eyes. Moving a
 * call up or down therefore changes what hides what.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The extinct animals of the land.</summary>
internal static class AncientLandAnimals
{
    private static readonly Tone Ivory = 0xF8EFD8;

    /// <summary>
    /// Leaves the animal itself to SavannahAnimals.Horse and passes it the two colours and the
    /// markings as a callback. What sets this horse apart are the small toes, added afterwards at
    /// each of the places listed in Hooves.
    /// </summary>
    public static void Hipparion(Brush b)
    {
        Tone coat = 0xC98C4E,
            dark = 0x4E3324;
        SavannahAnimals.Horse(
            b,
            coat,
            dark,
            () =>
            {
                b.Fill(Oval(105, 83, 9, 6), Ivory, 2.4f);
                // The stripes follow the neck down and then the back: they start at y 12, 19, 26
                // and 33 for the first four, and the minimum holds the rest at 37.
                for (var x = 46; x < 150; x += 7)
                    b.Fill(Leaf(new(x, Math.Min(x - 34, 37)), 98, b.Any(18, 25), 2.4f, 0.08f), Ivory.Alpha(0.55f));
                b.Lines(
                    "66,94 82,95|66,100 82,101|66,106 82,107|138,93 152,90|141,99 154,96|143,106 156,104",
                    dark.Alpha(0.55f),
                    1.5f
                );
                b.Lines("88,58 87,72 82,82|123,56 122,68 127,80|38,22 38,30 32,35", coat.Shade(0.35f), 0.9f);
            }
        );
        foreach (var x in SavannahAnimals.Hooves)
            b.At(x, 0, 1, () => b.BothSides(() => b.Form(Limb("2.6,124,1.3 5,129,1.7 6,132,1.5"), dark.Light(0.12f))));
    }

    public static void Diplodocus(Brush b)
    {
        Tone hide = 0x7F9468;
        b.Form(
            Union(Limb("106,84,8 110,104,6 112,122,5.8"), Limb("138,78,12 133,102,7.5 131,122,6.4")),
            hide.Shade(0.3f)
        );
        // One limb runs from head to tail. The tail turns back after x 218 and ends at 178, so its
        // thin end adds nothing to the animal's width.
        var spine = Limb(
            "18,-8,4.2 32,2,4.8 50,32,7 70,58,10.5 96,73,18 122,74,23 148,70,19 174,66,10.5 200,60,6 218,44,3.6 217,24,2.2 200,12,1.2 178,14,0.4"
        );
        // The spines are painted before the body, with their roots sunk 3 into the back so that it
        // hides them. They lean 10 degrees towards the tail and grow from 6 long at either end to
        // 10 in the middle.
        foreach (var (at, way, t) in Along(Curve("30,-4 44,10 58,30 76,48 100,54 124,51 150,51 176,56 198,54"), 4))
            b.Fill(Leaf(at + Polar(way + 90, 3), way - 80, 6 + 4 * float.SinPi(t), 2.6f), 0xC0703F);
        var body = Union(
            spine,
            Blob("0,-4 2,-8 10,-12 17,-15 24,-10 21,-3 10,-2"),
            Limb("96,78,11 95,102,7 91,122,6.4"),
            Limb("146,72,16 148,100,9 154,122,7")
        );
        b.Form(
            body,
            hide,
            () =>
            {
                b.Line(Curve("4,-1 24,3 42,34 62,64 84,86"), 0xE2DBAE, 6, 1.5f);
                b.Fill(Oval(121, 98, 17, 9), 0xE2DBAE, 3);
                for (var x = 60; x < 214; x += 9)
                    b.Fill(Leaf(new(x, 42), 96, b.Any(24, 36), 4.4f, 0.08f), hide.Shade(0.4f).Alpha(0.5f));
                b.Spots(body, hide.Light(0.4f).Alpha(0.6f), 1300, 0.9f);
                b.Lines(
                    "107,76 106,88 103,98|132,74 133,86 138,97|91,104 98,105|144,103 153,102",
                    hide.Shade(0.4f),
                    0.8f
                );
            }
        );
        // These nails lie over the two near feet, so they have to follow the body; the far feet
        // get none.
        foreach (var x in new[] { 87f, 91, 150, 154, 158 })
            b.Fill(Oval(x, 126.5f, 1.7f, 1.8f), Ivory);
        b.Eye(16, -9.6f, 1.6f, Tone.Amber);
        b.Lines("1,-4.6 8,-4.6 13,-5.6", Tone.Ink, 0.6f);
    }

    public static void Inostrancevia(Brush b)
    {
        Tone hide = 0x94684A;
        b.Form(
            Union(
                Limb("86,52,11 98,72,7.5 94,94,5.5"),
                Oval(90, 98, 10, 4),
                Limb("146,50,12 134,72,8 140,94,5"),
                Oval(135, 98, 10, 4)
            ),
            hide.Shade(0.3f)
        );
        // The inside of the mouth comes first. The lower jaw and then the head cover its edges,
        // and what stays visible between them, roughly y 40 to 51 near the snout, is the open
        // gape.
        b.Fill(Blob("12,38! 50,34! 48,50! 16,56!"), 0x7E2F32);
        b.Form(Blob("9,55! 26,51 46,42 58,42 54,55 34,60 16,65 10,62"), hide.Light(0.15f));
        var trunk = Blob(
            "3,34 5,24 18,19 40,14 56,16 70,20 88,17 116,22 146,24 168,32 190,50 214,60! 186,60 164,54 140,62 110,67 80,65 62,56 50,46 42,39 24,40 8,41"
        );
        var body = Union(
            trunk,
            Limb("78,42,16 82,68,10 70,93,6"),
            Oval(65, 98, 11, 4.5f),
            Limb("154,44,15 152,68,10 168,82,6 167,95,5.4"),
            Oval(162, 98, 11, 4.5f)
        );
        b.Form(
            body,
            hide,
            () =>
            {
                b.Fill(Oval(116, 69, 24, 10), 0xD9BD93, 3);
                // The start drops by a tenth of the way along, from y 12.2 at x 62 to 25.4 at x
                // 194, because the back slopes down towards the tail.
                for (var x = 62; x < 200; x += 11)
                    b.Fill(
                        Leaf(new(x, 12 + (x - 60) * 0.1f), 96, b.Any(26, 36), 6, 0.1f),
                        hide.Shade(0.45f).Alpha(0.6f)
                    );
                b.Spots(body, hide.Light(0.35f).Alpha(0.5f), 900, 0.9f);
                b.Lines(
                    "94,44 95,58 92,68|139,44 138,56 142,66|54,24 57,36 53,46|29,22 36,20.5 42,23",
                    hide.Shade(0.45f),
                    1
                );
            }
        );
        // The long fang and the teeth belong on top of both jaws, so they come after the body.
        // Angles near 90 point down and those near -90 point up, which is why the lower tooth
        // alone has a negative one.
        b.Form(Blob("13,38! 20,38! 20,49 18,59! 14,49"), Ivory);
        foreach (var x in new[] { 7f, 10, 25, 29, 33 })
            b.Fill(Leaf(new(x, 39), 88, 5.5f, 2), Ivory);
        b.Fill(Leaf(new(11, 56), -95, 8, 2.6f), Ivory);
        // Three claws for each near foot; 150 degrees points them down and forward, towards the
        // head.
        foreach (var x in new[] { 57f, 62, 67, 154, 159, 164 })
            b.Fill(Leaf(new(x + 1, 98), 150, 7, 2), Ivory);
        b.Eye(36, 25.5f, 2.5f, Tone.Amber);
        b.Fill(Oval(8, 27, 1.6f, 1.1f), Tone.Ink);
    }

    public static void Velociraptor(Brush b)
    {
        Tone plumage = 0xB5683A,
            teal = 0x2F6670,
            skin = 0x8B7A5A;
        // Draws one whole leg and is called twice: before the body, shifted by 20 and shaded, for
        // the far leg, and after the body for the near one. The skin takes up some of the tone, so
        // the far shin darkens along with its thigh.
        void Leg(Tone tone)
        {
            b.Form(
                Union(Limb("92,76,6 110,96,3.2 103,114,2.6"), Limb("103,114,2.6 94,117,2 87,117,1.2")),
                skin.Mix(tone, 0.3f)
            );
            b.Form(Blob("101,113! 94,111 91,105 85,103 81,108! 86,106 89,112 96,116!"), 0x33292A);
            var thigh = b.Shaggy(Limb("104,56,14 93,76,8 101,87,4"), 55, 6);
            b.Form(thigh, tone, () => b.Fur(thigh, tone, 140, 70, 7));
        }
        b.At(20, 0, 1, () => Leg(plumage.Shade(0.3f)));
        // A feather on either side at each point of the tail. The spread narrows from 30 degrees
        // to 10 while the length grows from 16 to 25, and the colour changes with every eighth of
        // the way: teal at t 0.1, pale at 0.2.
        foreach (var (at, way, t) in Along(Curve("140,46 170,38 200,27"), 4))
        foreach (var side in new[] { -1, 1 })
            b.Form(
                Leaf(at, way + side * (30 - 20 * t), 16 + 9 * t, 4.4f),
                (int)(t * 8) % 2 == 0 ? teal : Ivory.Shade(0.1f)
            );
        // The crest fans out from -40 degrees, up and back, to 15, slightly downwards, in steps of
        // 11.
        for (var i = 0; i < 6; i++)
            b.Fill(Leaf(new(34 + i * 2, 13 + i), -40 + i * 11, 17, 3.6f), b.Vary(teal));
        var body = b.Shaggy(
            Limb("38,18,7 48,28,7 55,45,9.5 76,55,16 104,52,15 130,47,7.5 165,39,3.8 202,26,1.2"),
            20,
            6
        );
        b.Form(
            body,
            plumage,
            () =>
            {
                b.Line(Curve("38,28 46,46 60,64 84,72"), Ivory, 10, 2);
                b.Fur(body, plumage, 1200, 15, 7);
                b.Spots(Oval(92, 44, 38, 6), teal.Shade(0.3f), 44, 1.5f);
            }
        );
        b.Form(Blob("6,25! 22,23 38,18 40,26 26,28"), Ivory.Shade(0.15f));
        // The teeth stand between the lower jaw and the head in the order of painting, so the head
        // hides their roots.
        for (var x = 7; x < 27; x += 3)
            b.Fill(Leaf(new(x, 20), 85, 4.6f, 1.5f), Tone.White);
        b.Form(
            Blob("2,19 4,14 14,14 26,10 36,10 43,16 38,22 24,21 8,21.6"),
            plumage,
            () => b.Line(Curve("0,14 16,16 30,15 44,18"), teal.Shade(0.3f), 5, 0.8f)
        );
        b.Eye(30, 15, 2.5f, 0xF2C441);
        b.Fill(Oval(6.5f, 16.5f, 1.3f, 0.8f), Tone.Ink);
        Leg(plumage);
        // The wing feathers open from 35 towards 75 degrees. The ring around each root has a
        // radius of 15 to 21 where the feather is 18 to 27 long, so it crosses the feather short
        // of the tip as a pale bar. The arm is painted next and covers the roots.
        foreach (var (at, _, t) in Along(Curve("76,62 66,70 54,74"), 2.6f))
            b.Form(
                Leaf(at, 35 + 40 * t, 18 + 9 * t, 4.6f),
                b.Vary(teal),
                () => b.Line(Disc(at.X, at.Y, 15 + 6 * t), Ivory, 2)
            );
        b.Form(Limb("68,52,6 74,63,4.6 54,73,2.8"), plumage.Light(0.1f));
        b.Lines("53,73 46,75 44,80|53,74 49,79 49,83", 0x33292A, 1.4f);
    }

    public static void Mammoth(Brush b)
    {
        Tone wool = 0x80502F;
        b.Form(
            Union(Limb("100,90,14 106,140,11"), Limb("150,94,14 144,140,11"), Limb("184,70,3 192,88,3 192,102,4")),
            wool.Shade(0.42f)
        );
        // The far tusk goes behind the body and head; the near one is painted after the head and
        // so passes in front of the trunk.
        b.Form(Limb("34,70,4.4 18,94,4.2 -6,96,3.4 -20,76,2.2 -14,58,0.6"), Ivory.Shade(0.18f));
        // The parts are joined before the outline is made shaggy, so no fringe runs along the
        // seams between body and legs. The same shape then serves for the fill and the fur.
        var body = b.Shaggy(
            Union(
                Blob("56,34 74,14 96,12 128,28 162,42 184,64 184,98 160,114 116,116 76,110 56,84"),
                Limb("80,90,17 77,138,12"),
                Limb("168,90,17 174,138,11.5")
            ),
            90,
            12
        );
        b.Form(
            body,
            wool,
            () =>
            {
                b.Fill(Oval(86, 24, 30, 22), wool.Shade(0.35f), 7);
                b.Fur(body, wool, 2200, 88, 14);
            }
        );
        var head = b.Shaggy(
            Union(
                Blob("26,44 30,18 46,2 64,10 72,38 66,70 44,74"),
                Limb("38,52,14 28,84,9 28,112,6.4 36,130,4.8 47,130,3.6")
            ),
            90,
            6
        );
        b.Form(
            head,
            wool.Light(0.08f),
            () =>
            {
                b.Fur(head, wool.Light(0.06f), 800, 95, 8);
                b.Fur(Oval(46, 10, 16, 9), wool.Shade(0.3f), 150, 110, 12);
            }
        );
        b.Form(b.Shaggy(Oval(66, 42, 7, 10), 90, 5), wool.Shade(0.2f));
        b.Form(Limb("48,72,5 38,100,5 12,112,4.2 -10,100,2.8 -8,80,0.6"), Ivory);
        // This tuft covers the root of the near tusk, which begins at (48, 72), and makes it seem
        // to grow out of the wool.
        b.Form(b.Shaggy(Oval(49, 67, 7, 7), 100, 6), wool);
        b.Eye(42, 42, 2.5f, 0xC08840);
        foreach (var x in new[] { 70f, 77, 84, 167, 174, 181 })
            b.Form(Oval(x, 150, 3.2f, 3), Ivory.Shade(0.2f));
    }

    public static void WoollyRhinoceros(Brush b)
    {
        Tone wool = 0x8A6240,
            horn = 0xD9C7A2;
        b.Form(
            Union(Limb("98,80,12 102,112,8.5"), Limb("152,80,13 146,112,8.5"), Limb("188,50,3 196,66,2.6 196,80,3.6")),
            wool.Shade(0.4f)
        );
        // Both horns come before the head, which then covers their bases.
        b.Form(
            Blob("18,76! 4,58 -2,34 4,8! 8,34 18,54 32,64!"),
            horn,
            () => b.Lines("0,56 14,48|-2,44 10,40|6,66 22,56", horn.Shade(0.2f), 0.8f)
        );
        b.Form(Blob("32,64! 30,50 33,36! 38,48 46,55!"), horn);
        // Only the trunk is made shaggy; the legs are joined to it afterwards and keep a smooth
        // outline. The head below mixes the two in the same way, with a smooth face and a shaggy
        // cheek.
        var trunk = b.Shaggy(
            Blob("52,46 66,28 88,15 112,22 138,28 166,28 186,42 191,66 180,88 150,93 116,96 84,92 60,84"),
            88,
            11
        );
        var body = Union(trunk, Limb("82,70,16 80,96,11 77,113,9.5"), Limb("170,66,18 172,94,11 176,113,9.5"));
        b.Form(
            body,
            wool,
            () =>
            {
                b.Fill(Oval(88, 24, 28, 22), wool.Shade(0.35f), 6);
                b.Fur(body, wool, 1700, 84, 12);
            }
        );
        var head = Union(
            Blob("14,84 16,73 30,63 46,52 62,46 72,62 64,82 44,90 24,94"),
            b.Shaggy(Oval(56, 70, 15, 18), 80, 8)
        );
        b.Form(
            head,
            wool.Light(0.08f),
            () =>
            {
                b.Fill(Disc(18, 86, 12), 0x54443C, 3);
                b.Fur(Oval(54, 66, 20, 22), wool, 200, 50, 7);
            }
        );
        b.Form(
            Leaf(new(62, 52), -72, 20, 8),
            wool.Light(0.1f),
            () => b.Fill(Leaf(new(62, 50), -72, 14, 3.6f), wool.Shade(0.5f))
        );
        b.Eye(42, 68, 2.3f);
        b.Lines("16,88 24,88.6 31,86|19,80 22,78", Tone.Ink, 1.1f);
        foreach (var x in new[] { 71f, 77, 83, 170, 176, 182 })
            b.Form(Oval(x, 120, 2.9f, 2.8f), horn.Shade(0.15f));
    }

    public static void Glyptodont(Brush b)
    {
        Tone skin = 0x74584A,
            shell = 0xB68C58;
        b.Form(Union(Limb("78,84,9 80,108,7.5"), Limb("128,84,10 126,108,8")), skin.Shade(0.35f));
        // Counts down from the tip, so each ring overlaps the thinner one behind it. Ring 7 lies
        // at (209, 104.4) with a radius of 3.55, ring 0 at (160, 82) with 13. Odd rings are
        // darker, and each spike is painted before its ring, which hides the root.
        for (var ring = 7; ring >= 0; ring--)
        {
            var (x, y, radius) = (160 + ring * 7f, 82 + ring * 3.2f, 13 - ring * 1.35f);
            b.Fill(Leaf(new(x + 1, y - radius + 3), -58, 8, 4), shell.Light(0.3f));
            b.Form(Oval(x, y, 7, radius), shell.Shade(ring % 2 * 0.15f));
        }
        var body = Union(
            Blob("6,82 8,70 20,59 38,58 56,66 56,88 36,93 16,93"),
            Limb("60,82,11 56,108,8"),
            Oval(52, 112, 11, 5),
            Limb("146,82,13 149,108,9"),
            Oval(146, 112, 12, 5)
        );
        b.Form(body, skin, () => b.Fur(body, skin.Light(0.1f), 900, 70, 5));
        b.Form(
            Blob("11,66! 19,56 34,54 41,61! 26,63"),
            shell,
            () => b.Spots(Box(10, 52, 32, 14), shell.Shade(0.3f), 26, 1.2f)
        );
        b.Form(Oval(39, 67, 3.4f, 5), skin.Light(0.2f));
        // The shell goes over the finished body. Its dark fill is what shows as seams between the
        // lighter plates.
        var dome = Blob("44,88! 43,60 62,28 100,14 140,24 163,54 167,88! 108,95");
        b.Form(
            dome,
            shell.Shade(0.35f),
            () =>
            {
                // The plates lie on a globe, so they shrink towards the rim.
                for (var row = 0; row < 11; row++)
                for (var column = -9; column <= 9; column++)
                {
                    // Columns are 10 degrees apart and rows 8, and odd rows shift by half a
                    // column, as bricks do.
                    var (across, up) = (Polar((column + row % 2 * 0.5f) * 10, 1), Polar(row * 8, 1));
                    // Column 0 of row 0 lands at (105, 90), column 6 at about (162, 90). The
                    // square root keeps the upper rows wider than a true globe would: 0.42 of full
                    // width in row 10 instead of 0.17.
                    var at = new Vector2(105 + 66 * across.Y * MathF.Sqrt(up.X), 90 - 78 * up.Y);
                    var (rx, ry) = (5.4f * across.X * MathF.Sqrt(up.X) + 0.3f, 5.9f * up.X + 0.4f);
                    // Starting at 30 degrees puts a corner at the top and the bottom and upright
                    // sides left and right. In the middle of row 0 a plate is about 11.1 wide and
                    // the next centre 11.5 away, which leaves a thin seam.
                    b.Fill(
                        Polygon(
                            Enumerable.Range(0, 6).Select(i => at + Polar(30 + i * 60, 1.12f) * new Vector2(rx, ry))
                        ),
                        b.Vary(shell)
                    );
                    b.Fill(Oval(at.X, at.Y, rx * 0.45f, ry * 0.45f), shell.Light(0.35f));
                }
            }
        );
        // A row of knobs along the shell's lower edge covers the line where the plates end.
        foreach (var (at, _, _) in Along(Curve("46,88 108,94 166,88"), 7.4f))
            b.Form(Oval(at.X, at.Y, 3.8f, 4.6f), shell.Light(0.2f));
        foreach (var x in new[] { 45f, 50, 55, 139, 144, 149 })
            b.Fill(Oval(x, 114.5f, 2.3f, 2.4f), Ivory.Shade(0.15f));
        b.Eye(24, 71, 2.3f);
        b.Lines("8,86 15,87 22,85|9,77 11,76", Tone.Ink, 1.1f);
    }
}
