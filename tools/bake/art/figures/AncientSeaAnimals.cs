/*
 * Paints an ammonite, a trilobite and an armoured fish onto the Brush it is given, layer over
 * layer, so the order of the calls decides what hides what. The ammonite's shell and the trilobite
 * are drawn about the origin by methods that take their tone as an argument, and the caller places
 * them with b.At. No state is kept between calls; the result is whatever has been painted on the
 * brush. Parts that lie behind come first, and many joints are hidden by the shape painted next.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The extinct animals of the sea.</summary>
internal static class AncientSeaAnimals
{
    public static void Ammonite(Brush b)
    {
        Tone flesh = 0xD9705A;
        for (var arm = 0; arm < 9; arm++)
        {
            // Roots step down 2 units per arm while the direction swings by 11 degrees, so the
            // arms fan out from 205 (left and slightly up) to 117 at arm 8 (down and left). The
            // random bends at the far joint and the tip keep the arms from running parallel.
            var (root, way) = (new Vector2(66, 112 + arm * 2), 205 - arm * 11);
            var (middle, far) = (root + Polar(way, 24), root + Polar(way + b.Any(-14, 14), 44));
            b.Form(
                Limb([
                    new(root, 4.4f),
                    new(middle, 3.4f),
                    new(far, 2),
                    new(far + Polar(way + b.Any(-70, 70), 14), 0.6f),
                ]),
                flesh.Shade(arm % 2 * 0.18f)
            );
        }
        var head = Blob("54,116 66,103 100,98 104,138 72,136 58,129");
        b.Form(head, flesh, () => b.Spots(head, flesh.Light(0.5f), 70, 1.1f));
        // The shell must follow the head, because it covers the back of it and makes the animal
        // seem to come out of the opening.
        b.At(112, 66, 1, () => AmmoniteShell(b, 0xE8C48C));
        b.Eye(72, 116, 6, 0xF3D27A);
    }

    /// <summary>The ribbed spiral about the origin, 75 units in radius, opening at the bottom towards the left.</summary>
    public static void AmmoniteShell(Brush b, Tone shell)
    {
        const int Step = 9;
        // A logarithmic spiral: degrees is 0 at the opening, where the radius is 76, and negative
        // further in. One full turn back multiplies the radius by exp(-0.756), about 0.47, and at
        // -1440, four turns in, it is about 3.7. The factors of 0.46 to 0.48 below rest on that
        // ratio, so change them together with 0.0021.
        static Vector2 Outer(float degrees) => Polar(degrees + 108, 76 * MathF.Exp(degrees * 0.0021f));
        b.Fill(Disc(0, 0, 8), shell.Shade(0.5f));
        // Runs from the centre outwards, so each whorl is painted over the edge of the one inside
        // it. The last step starts at -9 and ends exactly at the opening.
        for (var turn = -1440; turn < 0; turn += Step)
        {
            var (from, to) = (Outer(turn), Outer(turn + Step));
            // Each fourth rib takes the darker band, one every 36 degrees: turn -36 gives -4,
            // remainder 0, while turn -27 gives -3 and a plain varied tone. The test against 0
            // also holds for negative remainders.
            var tone = turn / Step % 4 == 0 ? shell.Mix(0x9A4A2C, 0.4f) : b.Vary(shell, 0.06f);
            // Rib thickness is a share of the radius, so the ribs shrink with the spiral instead
            // of crowding at the centre.
            var (middle, thickness) = ((from + to) / 2, from.Length() * 0.066f);
            // A dark wedge lies under each rib and shows as the groove. Its inner edge at 0.46
            // reaches just inside the previous whorl, whose rim is at 0.47, so no gap opens
            // between them.
            b.Fill(Polygon([from * 0.46f, from * 0.97f, to * 0.97f, to * 0.46f]), shell.Shade(0.4f));
            b.Form(
                Limb([
                    new(middle * 0.5f, thickness * 0.55f),
                    new(Outer(turn + 7) * 0.74f, thickness * 0.85f),
                    new(middle * 0.95f, thickness * 1.1f),
                ]),
                tone
            );
        }
        // A second pass, in finer steps of 3 degrees, shades the seam between whorls. It runs
        // after all the ribs so that none of them covers the shadow.
        for (var turn = -1440; turn < -Step; turn += 3)
        {
            var radius = Outer(turn).Length();
            b.Fill(
                Polygon([Outer(turn) * 0.47f, Outer(turn) * 0.58f, Outer(turn + 3) * 0.58f, Outer(turn + 3) * 0.47f]),
                shell.Shade(0.7f).Alpha(0.3f)
            );
            b.Line(Segment(Outer(turn) * 0.48f, Outer(turn + 3) * 0.48f), shell.Shade(0.7f), radius * 0.04f);
        }
    }

    public static void Trilobite(Brush b) => b.At(100, 90, 1, -58, () => TrilobiteFromAbove(b, 0xB57C48));

    public static void Dunkleosteus(Brush b)
    {
        Tone skin = 0x4F7683,
            armour = 0x8E9794,
            bone = 0xEEE6CE;
        // The fins go down before the body, which then hides their roots.
        b.Form(Union(Blob("100,22! 120,0 132,-4! 132,14 142,34!"), Blob("124,80! 142,98! 144,74!")), skin.Shade(0.2f));
        var body = Blob(
            "50,18 86,17 126,27 164,43 182,42 200,22 218,10! 210,36 201,54! 208,68 211,86! 194,76 180,64 160,68 124,84 84,93 50,88"
        );
        b.Form(
            body,
            skin,
            () =>
            {
                b.Fill(Oval(110, 94, 70, 22), 0xD5DFD2, 5);
                for (var x = 92; x < 190; x += 11)
                    b.Fill(Leaf(new(x, 12 + (x - 90) * 0.24f), 95, 36, 5, 0.1f), skin.Shade(0.4f).Alpha(0.5f));
                b.Spots(body, skin.Light(0.5f).Alpha(0.5f), 260, 0.9f);
            }
        );
        // The dark gape comes first, then the bone blades, and the jaw and skull plates last, so
        // that the plates cover the blades' roots.
        b.Fill(Blob("12,48! 54,46! 54,74! 18,80!"), 0x5A2530);
        b.Form(Blob("12,80! 13,63! 21,74! 27,68! 31,72! 46,64! 44,82!"), bone);
        b.Form(Blob("8,46! 11,64! 18,54! 24,62! 29,54! 46,58! 44,44!"), bone);
        b.Form(
            Blob("62,16! 84,17! 90,46 84,70 86,92! 54,90!"),
            armour.Shade(0.15f),
            () => b.Lines("66,44 90,40|62,70 86,68", armour.Shade(0.55f), 1)
        );
        b.Form(Blob("11,78! 28,78 48,67 62,58 68,74 56,89 30,92 16,88"), armour);
        var skull = Blob("5,50! 8,36 24,22 46,15 66,15! 70,36 64,60! 48,60 34,51 20,50");
        b.Form(
            skull,
            armour,
            () =>
            {
                b.Spots(skull, armour.Shade(0.25f), 150, 0.6f);
                b.Lines("18,26 34,28! 44,38! 68,34|34,28 46,15|44,38 42,54|54,36 56,60", armour.Shade(0.55f), 1);
            }
        );
        b.Form(Disc(24, 38, 6.6f), bone.Shade(0.15f));
        b.Eye(24, 38, 4, Tone.Amber);
        b.Form(
            Blob("78,72 90,72 108,92 116,112! 94,102 80,86"),
            skin,
            () => b.Lines("82,76 108,106|86,74 110,100", skin.Shade(0.35f), 0.7f)
        );
    }

    /// <summary>
    /// Drawn upright about the origin with the head towards negative y. The middle line must stay
    /// at x = 0, since BothSides mirrors about it.
    /// </summary>
    public static void TrilobiteFromAbove(Brush b, Tone shell)
    {
        b.BothSides(() => b.Lines("8,-58 16,-78 32,-90 48,-90", shell.Shade(0.3f), 1.6f));
        b.Form(
            Oval(0, 56, 24, 19),
            shell,
            () => b.BothSides(() => b.Lines("4,54 22,64|4,58 15,72|2,62 6,76", shell.Shade(0.4f), 1))
        );
        // Counts down so that each segment overlaps the one behind it. Segment 10 is painted
        // first, over the tail, and the head shield later covers the front of segment 0.
        for (var segment = 10; segment >= 0; segment--)
        {
            // Reach falls with the square of the segment number: 44 at segment 0, 40 at 5 and 28
            // at 10, so the sides curve in slowly and then faster towards the tail.
            var (y, reach) = (-22 + segment * 7.2f, 44 - segment * segment * 0.16f);
            var tone = shell.Shade(segment % 2 * 0.12f);
            b.BothSides(() =>
            {
                b.Line(Segment(new(reach - 8, y + 4), new(reach + 7, y + 5)), shell.Light(0.35f), 1.2f);
                b.Form(
                    Limb([
                        new(6, y, 4),
                        new(reach * 0.65f, y + 1, 4),
                        new(reach, y + 7, 2.4f),
                        new(reach + 2, y + 14, 0.4f),
                    ]),
                    tone
                );
            });
            b.Form(Oval(0, y, 14 - segment * 0.6f, 4.8f), tone.Light(0.22f));
        }
        var shield = Blob(
            "0,-64 28,-57 46,-36 53,-6 53,22! 44,-12 36,-23 0,-24 -36,-23 -44,-12 -53,22! -53,-6 -46,-36 -28,-57"
        );
        b.Form(shield, shell, () => b.Line(shield, shell.Light(0.3f), 6));
        var brow = Blob("0,-58 14,-52 12,-28 0,-24 -12,-28 -14,-52");
        b.Form(brow, shell.Light(0.22f), () => b.Spots(brow, shell.Shade(0.25f), 40, 0.9f));
        b.BothSides(() =>
            b.Form(Oval(25, -39, 5.5f, 7.5f), 0x2F2A2C, () => b.Spots(Oval(25, -39, 5, 7), 0xA7B9B0, 36, 0.6f))
        );
    }
}
