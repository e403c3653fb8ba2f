/*
 * Paints five figures of woodland animals, each from back to front on the brush passed in. Hairy
 * parts share one recipe: roughen a path, fill it, then stroke fur inside that same roughened
 * path. The two apes also share a helper for eyes, nostrils and mouth, which works in face
 * coordinates and so has to be called inside b.At. Where an animal grips something, the limb is
 * painted partly before and partly after the object, or the hand goes over it.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The animals that live among trees.</summary>
internal static class ForestAnimals
{
    public static void Gorilla(Brush b)
    {
        Tone fur = 0x3E4048,
            skin = 0x5C5A62;
        b.Form(
            Union(
                Limb("44,60,15 32,96,12 32,126,9"),
                Oval(31, 133, 11, 7),
                Limb("124,86,16 112,110,11 118,130,8"),
                Oval(112, 135, 14, 5)
            ),
            fur.Shade(0.3f)
        );
        // The foot is joined on after the roughening, so it keeps a smooth edge while the rest of
        // the outline is hairy. The near arm and its hand are built the same way.
        var body = Union(
            b.Shaggy(
                Union(
                    Blob("40,34 66,20 94,32 118,50 146,56 158,78 146,102 112,106 76,100 46,80"),
                    Limb("142,80,18 138,108,13 148,128,8.5")
                ),
                80,
                5
            ),
            Oval(143, 135, 14, 5.4f)
        );
        b.Form(
            body,
            fur,
            () =>
            {
                // The pale saddle goes under the fur, so dark hairs break up its edge.
                b.Line(Curve("94,42 116,60 142,70"), 0xB4B8BC, 30, 6);
                b.Fur(body, 0x666870, 900, 65, 6);
            }
        );
        var arm = Union(b.Shaggy(Limb("78,52,21 80,92,14 70,124,10"), 85, 6), Oval(68, 134, 12, 7));
        b.Form(
            arm,
            fur,
            () =>
            {
                b.Fur(arm, fur.Light(0.08f), 500, 88, 7);
                b.Lines("61,133 61,140|67,134 67,141|73,134 73,141", Tone.Ink, 1);
            }
        );
        b.At(
            42,
            40,
            1.1f,
            -4,
            () =>
            {
                var head = b.Shaggy(Blob("2,-32 15,-22 22,0 19,18 0,27 -19,18 -22,0 -13,-22"), 90, 4);
                b.Form(head, fur, () => b.Fur(Oval(0, -20, 12, 11), 0x6A5044, 120, -90, 5));
                // Skin, then muzzle, then features: the nostrils and mouth of ApeFace fall on the
                // muzzle and would be lost if it were painted later.
                b.Form(Blob("0,-9 13,-10 15,-1 11,6 14,16 0,24 -14,16 -11,6 -15,-1 -13,-10"), skin);
                b.Form(Oval(0, 14, 12, 8.5f), skin.Light(0.14f));
                ApeFace(b, skin, 6.4f);
                // The brow comes after the eyes so that it overhangs them.
                b.BothSides(() => b.Form(Limb("0,-6,2 7,-8,2.4 13,-5,1.6"), fur.Shade(0.2f)));
            }
        );
    }

    public static void Orangutan(Brush b) =>
        b.At(
            90,
            0,
            1,
            () =>
            {
                Tone hair = 0xC45E24,
                    skin = 0x5C4C4C;
                // The roughened path is kept in a variable so that the fill and the hairs share
                // exactly the same ragged edge.
                void Hairy(SkiaSharp.SKPath part, Tone tone)
                {
                    var shaggy = b.Shaggy(part, 90, 11);
                    b.Form(shaggy, tone, () => b.Fur(shaggy, tone, 600, 90, 13));
                }
                Hairy(Blob("0,40 32,52 40,92 32,128 -32,128 -40,92 -32,52"), hair.Shade(0.15f));
                b.Fill(Oval(0, 90, 17, 24), skin.Alpha(0.7f), 5);
                b.BothSides(() =>
                {
                    Hairy(Limb("14,126,11 38,114,11 22,134,7"), hair.Shade(0.05f));
                    b.Form(Oval(14, 141, 11, 5.4f), skin);
                });
                // One arm hangs to y = 130 and the other bends up to (66, 46). Both are painted
                // before the head, whose hair covers the shoulders.
                Hairy(Limb("-32,58,12 -58,92,10 -62,130,6.5"), hair);
                b.Form(Oval(-62, 140, 9, 6.5f), skin);
                Hairy(Limb("32,58,12 62,80,10 66,46,6.5"), hair);
                // The fruit lies between the raised arm and the hand painted next, so the hand
                // appears to hold it.
                b.Noto("mango", 65, 26, 24);
                b.Form(Oval(66, 38, 8, 6.5f), skin);
                Hairy(Oval(0, 32, 21, 26), hair);
                b.At(
                    0,
                    34,
                    1,
                    () =>
                    {
                        b.BothSides(() => b.Form(Oval(13, 0, 13, 19), skin.Shade(0.12f)));
                        b.Fur(Oval(0, 18, 11, 4), Tone.Amber.Shade(0.1f), 140, 90, 13);
                        b.Form(Oval(0, -1, 11, 14), skin.Light(0.12f));
                        b.Form(Oval(0, 14, 11, 8.5f), 0xA88870);
                        ApeFace(b, skin, 5);
                    }
                );
            }
        );

    public static void Sloth(Brush b)
    {
        Tone fur = 0xA08868,
            mask = 0x54402E;
        // Works like the ape's version, but with shorter tufts and many more strokes per part.
        // Each call uses the full 1100 strokes whatever the size of the part, so small parts come
        // out denser.
        void Hairy(SkiaSharp.SKPath part, Tone tone)
        {
            var shaggy = b.Shaggy(part, 90, 7);
            b.Form(shaggy, tone, () => b.Fur(shaggy, tone, 1100, 88, 9));
        }
        // The far limbs come before the branch and the near ones after it, which makes the animal
        // hang around the branch instead of in front of it.
        Hairy(Limb("60,70,10 52,40,8 54,18,6"), fur.Shade(0.3f));
        Hairy(Limb("130,76,12 144,44,9 142,14,6"), fur.Shade(0.3f));
        b.Form(Limb("0,22,5.4 60,16,5 130,13,4.4 180,4,3.4"), 0x7A5638);
        foreach (
            var (x, y, degrees) in new[]
            {
                (14, 20, -120),
                (20, 20, 110),
                (166, 7, -70),
                (174, 6, 50),
                (178, 4, -15),
                (98, 12, -60),
            }
        )
            b.Form(Leaf(new(x, y), degrees, 26, 12), b.Vary(0x62A84C));
        Hairy(
            Union(
                Blob("48,72 76,66 110,70 138,66 144,90 120,112 84,114 56,100"),
                Limb("78,80,14 76,46,9.5 76,22,6.5"),
                Limb("124,82,15 118,48,10 120,20,6.5")
            ),
            fur
        );
        // These two points are the ends of the near limbs in the union above. Move a limb and its
        // claws must move too. The strokes rise about 14 units from there, across the branch.
        foreach (var (x, y) in new[] { (76, 22), (120, 20) })
            b.At(x, y, 1, () => b.Lines("-4,0 -5,-7 -3,-13|0,-1 -0.6,-8 1,-14|4,0 4,-7 5,-13", 0xF4E8CC, 2.4f));
        b.At(
            44,
            80,
            1,
            -16,
            () =>
            {
                Hairy(Oval(0, -1, 24, 21), fur.Light(0.06f));
                b.Form(Oval(0, 2, 19, 15), 0xF0E2C4);
                b.BothSides(() => b.Fill(Limb("7.4,-1,4.4 13,1,3.6 18,5,1.6"), mask));
                b.Eye(-7.6f, -1, 2.3f, 0xA87440);
                b.Eye(7.6f, -1, 2.3f, 0xA87440);
                b.Form(Oval(0, 4.4f, 4, 2.9f), Tone.Ink);
                b.Lines("-7,9.6 -3,11.8 3,11.8 7,9.6", mask, 1.1f);
            }
        );
    }

    public static void Chipmunk(Brush b)
    {
        Tone coat = 0xC48E54,
            cream = 0xF8ECD4,
            dark = 0x3E2A20;
        // The tail is painted first, so the body and haunch hide its base.
        var tail = b.Shaggy(Limb("100,112,6 126,100,10 132,66,12 136,38,10 150,26,4"), -60, 8);
        b.Form(tail, 0x94785C, () => b.Fur(tail, 0x846850, 1100, -65, 10));
        b.Form(Oval(35, 18, 5, 8), coat.Shade(0.25f));
        var body = Blob("12,43 20,31 36,21 54,24 64,42 88,54 106,78 110,106 96,122 62,122 44,104 39,76 36,58 22,53");
        b.Form(
            body,
            coat,
            () =>
            {
                // Inside the body the order is pale belly, fur, then stripes. The fur softens the
                // belly's edge, while the stripes stay sharp on top of it.
                b.Line(Curve("18,54 36,60 42,86 50,112"), cream, 17, 2);
                b.Fur(body, coat, 1200, 60, 4);
                // One stripe shape is repeated five times, each copy 4.2 units further left and 3
                // lower. The last is moved by (-16.8, 12), and the tones alternate with dark on
                // both outer edges.
                foreach (var (offset, tone) in new[] { (0, dark), (1, cream), (2, dark), (3, cream), (4, dark) })
                    b.At(
                        -offset * 4.2f,
                        offset * 3,
                        1,
                        () => b.Fill(Limb("68,45,0.4 88,58,2.5 102,80,2.7 107,106,0.4"), tone)
                    );
                b.Lines("20,35 34,29.6 48,31|24,44 36,42 50,40", cream, 2.8f);
                b.Lines("18,39 34,36 50,35.4|30,47 42,46 52,44", dark.Alpha(0.7f), 2);
            }
        );
        var haunch = Union(Oval(80, 106, 19, 17), Limb("82,121,4.4 52,123,3.2"));
        b.Form(haunch, coat.Light(0.06f), () => b.Fur(haunch, coat, 260, 100, 4));
        var cone = Oval(24, 72, 9, 13);
        // Scatter hands each point to the callback, which paints one small scale there. Seventy of
        // them overlap into the cone's surface.
        b.Form(cone, 0x5E3C28, () => b.Scatter(cone, 70, p => b.Form(Oval(p.X, p.Y, 2.8f, 2.2f), 0x98683C)));
        // The forelimb follows the cone, so the paw lies over it and seems to hold it.
        b.Form(Limb("56,66,7 46,79,4.6 31,76,3"), coat.Light(0.08f));
        b.Form(Oval(50, 20, 6, 9), coat, () => b.Fill(Oval(49.4f, 21, 3, 5.6f), 0xE0A890));
        b.Eye(33, 36, 4);
        b.Fill(Oval(13, 42, 2.4f, 2), 0x8A4A44);
        b.Lines("18,46 8,50 2,55|19,47 12,54 9,60|14,47 19,49", dark, 0.4f);
    }

    /// <summary>
    /// Draws only the features, not the face under them, so the caller must paint skin and muzzle
    /// first. The origin lies on the middle line a little below the eyes. eyeGap is the distance
    /// from that line to each eye, so the eyes stand 12.8 apart for a gap of 6.4.
    /// </summary>
    private static void ApeFace(Brush b, Tone skin, float eyeGap)
    {
        b.Eye(-eyeGap, -2.6f, 2.4f, 0xB4702C);
        b.Eye(eyeGap, -2.6f, 2.4f, 0xB4702C);
        b.BothSides(() =>
        {
            b.Fill(Limb("1.8,8,1.1 3.8,6.4,1.4"), Tone.Ink);
            b.Lines("0,16.6 5,16.2 8.4,14.4", skin.Shade(0.7f), 1);
        });
    }
}
