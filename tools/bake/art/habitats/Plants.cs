/*
 * Draws plants at a given point, with y growing downwards, so -90 degrees is straight up. Conifer,
 * Acacia, Broadleaf and Cane use a local space 100 units tall with the foot at the origin, and At
 * scales it by height / 100; the others work in sheet units. Foliage fills the crowns of Acacia
 * and Broadleaf, Frond makes up Palm and Fern, and Grass scatters Tuft. Stems are painted before
 * the leaves that cover their ends, so the order inside each method matters.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Landscape;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>Trees and undergrowth. Each grows from its point (x, y), so many units tall.</summary>
internal static class Plants
{
    private static readonly Tone Bark = 0x5E4433;

    public static void Conifer(this Brush b, float x, float y, float height, Tone needles) =>
        b.At(
            x,
            y,
            height / 100,
            () =>
            {
                b.Fill(Box(-1.5f, -60, 3, 60), Bark.Mix(needles, 0.4f));
                // Twelve tiers from -24 to -101, lowest first, so each overlaps the one beneath.
                // The reach shrinks from about 33 to under 8 on the way up.
                for (var level = -24f; level > -102; level -= 7)
                {
                    var reach = 8 + (level + 100) * 0.33f;
                    // Goes from the outer boughs to the middle one, which ends up on top. The sine
                    // shortens boughs that point at the viewer, to 0.7 of the reach at 90 degrees.
                    // The shade runs from 0.13 at 38 degrees to -0.13 at 142, so the two sides
                    // differ; the divisor must be a float, or it would round to 0.
                    foreach (var degrees in new[] { 38, 142, 56, 124, 76, 104, 90 })
                        b.Fill(
                            Leaf(
                                new(0, level),
                                degrees + b.Any(-4, 4),
                                reach * (1 - 0.3f * Polar(degrees, 1).Y),
                                reach * 0.18f
                            ),
                            b.Vary(needles.Shade((90 - degrees) / 400f), 0.07f)
                        );
                }
            }
        );

    public static void Acacia(this Brush b, float x, float y, float height, Tone leaves) =>
        b.At(
            x,
            y,
            b.OneOf(-1, 1) * height / 100,
            () =>
            {
                // Each entry is x, y and thickness. The second and third boughs start on or close
                // to the first so that the wood joins up, and their tips end inside the crowns
                // painted below.
                foreach (
                    var bough in new[]
                    {
                        "0,0,4 2,-30,2.8 -10,-58,2 -40,-80,0.8",
                        "2,-30,2.6 14,-58,1.8 44,-78,0.7",
                        "-8,-54,1.6 0,-72,1.2 4,-90,0.7",
                    }
                )
                    b.Fill(Limb(bough), Bark.Mix(leaves, 0.25f));
                b.Foliage(Oval(0, 2, 9, 2.4f), leaves, 3);
                b.Foliage(Oval(-38, -82, 30, 6), leaves, 4);
                b.Foliage(Oval(42, -80, 30, 6), leaves, 4);
                b.Foliage(Oval(2, -93, 42, 7), leaves, 4);
            }
        );

    public static void Broadleaf(this Brush b, float x, float y, float height, Tone leaves, Tone? bark = null) =>
        b.At(
            x,
            y,
            b.OneOf(-1, 1) * height / 100,
            () =>
            {
                // One union, so that the bark is modelled and speckled as a single shape without
                // seams where the branches meet.
                var trunk = Union(
                    Limb("0,0,3 1,-24,2.1 -1,-52,1.6 2,-84,0.6"),
                    Limb("0,-36,1.4 -12,-52,1 -19,-66,0.4"),
                    Limb("0,-44,1.2 12,-56,0.9 19,-70,0.4")
                );
                var wood = bark ?? Bark;
                b.Form(trunk, wood, () => b.Scatter(trunk, 500, p => b.Fill(Leaf(p, 4, 3, 0.5f), wood.Shade(0.6f))));
                b.Foliage(Oval(0, 1.6f, 7, 2), leaves, 2.4f);
                foreach (var (dx, dy) in new[] { (0, -86), (-17, -68), (18, -71) })
                    b.Foliage(Oval(dx, dy, 16, 12), leaves, 4.4f);
            }
        );

    /// <summary>
    /// Fills any closed path with leaves. The count follows the area of its bounds divided by the
    /// leaf size squared, so density stays the same for any crown: a 32 by 24 box with leaves of
    /// 4.4 gets 357. The leaf size must be above zero.
    /// </summary>
    public static void Foliage(this Brush b, SKPath crown, Tone leaves, float leaf)
    {
        var box = crown.TightBounds;
        // A darker base, so that gaps between the leaves look like depth and not like background.
        b.Fill(crown, leaves.Shade(0.22f));
        b.Scatter(
            crown,
            (int)(box.Width * box.Height / leaf / leaf * 9),
            p =>
                b.Fill(
                    Leaf(p, b.Any(0, 360), leaf * b.Any(0.8f, 1.4f), leaf * 0.5f),
                    b.Vary(leaves.Shade((p.Y - box.MidY) / box.Height * 0.4f))
                )
        );
    }

    /// <summary>A palm, or with a short trunk a tree fern.</summary>
    public static void Palm(this Brush b, float x, float y, float height, float spread, Tone leaves)
    {
        // The middle knot takes only 0.3 of the lean, so the trunk curves instead of slanting. Its
        // thickness depends on spread and not on height, which is why a short trunk still looks
        // stout.
        var lean = b.Any(-0.12f, 0.12f) * height;
        var trunk = Limb([
            new(x, y, spread * 0.07f),
            new(x + lean * 0.3f, y - height / 2, spread * 0.05f),
            new(x + lean, y - height, spread * 0.045f),
        ]);
        b.Fill(trunk, Bark.Mix(leaves, 0.35f));
        b.Inside(trunk, () => b.Spots(trunk, leaves.Shade(0.5f).Alpha(0.5f), 260, spread * 0.022f));
        // Eleven fronds sweep from just below the horizontal on the left, over the top, to just
        // below it on the right. They start at the trunk's tip and hide its end.
        for (var degrees = -195; degrees <= 15; degrees += 21)
            b.Frond(new(x + lean, y - height), degrees + b.Any(-5, 5), spread * b.Any(0.85f, 1.1f), b.Vary(leaves));
    }

    public static void Fern(this Brush b, float x, float y, float height, Tone tone)
    {
        // Starts with the upright frond and alternates outwards, so the lowest ones lie in front.
        foreach (var degrees in new[] { -90, -110, -68, -132, -46, -156, -24 })
            b.Frond(new(x, y), degrees + b.Any(-6, 6), height * b.Any(0.85f, 1.15f), b.Vary(tone, 0.16f));
    }

    public static void Frond(this Brush b, Vector2 root, float degrees, float length, Tone tone)
    {
        // The sag depends on how level the frond is: none when upright, 0.3 of its length at the
        // tip when horizontal. It grows with the square of the distance, so a level frond of 100
        // drops 7.5 halfway and 30 at the end.
        var droop = new Vector2(0, length * 0.3f * Math.Abs(Polar(degrees, 1).X));
        var stem = Polygon(
            Enumerable.Range(0, 13).Select(i => root + Polar(degrees, length * i / 12) + droop * i * i / 144),
            closed: false
        );
        b.Line(stem, tone.Shade(0.15f), length * 0.012f);
        // Skipping two steps leaves a bare stalk at the root. The leaflets shorten towards the
        // tip, but 1.15 - t keeps them above zero even at t = 1.
        foreach (var (at, way, t) in Along(stem, length / 17).Skip(2))
        foreach (var side in new[] { -1, 1 })
            b.Fill(Leaf(at, way + side * 58, length * 0.21f * (1.15f - t), length * 0.036f), tone.Shade(side * 0.08f));
    }

    public static void BigLeaves(this Brush b, float x, float y, float height, Tone tone)
    {
        foreach (var degrees in new[] { -92, -120, -60, -150, -32 })
        {
            // Drawn once and shared, because blade, rib and veins must agree on the same angle and
            // length.
            var (way, length, green) = (degrees + b.Any(-9, 9), height * b.Any(0.8f, 1.1f), b.Vary(tone, 0.2f));
            var leaf = Leaf(new(x, y), way, length, length * 0.3f);
            var rib = Segment(new(x, y), new Vector2(x, y) + Polar(way, length));
            b.Form(
                leaf,
                green,
                () =>
                {
                    b.Line(rib, green.Light(0.35f), length * 0.012f);
                    // Each pair of veins is a V opening 48 degrees to either side of the rib. The
                    // arms are as long as the leaf itself, so they depend on Form to keep them
                    // inside its outline.
                    foreach (var (at, _, _) in Along(rib, length / 11))
                        b.Line(
                            Polygon([at + Polar(way - 48, length), at, at + Polar(way + 48, length)], closed: false),
                            green.Shade(0.25f),
                            length * 0.006f
                        );
                }
            );
        }
    }

    /// <summary>A jointed stem with leaves at its joints: bamboo, or with whorls a horsetail.</summary>
    public static void Cane(this Brush b, float x, float y, float height, Tone tone, bool whorls = false) =>
        b.At(
            x,
            y,
            height / 100,
            b.Any(-6, 6),
            () =>
            {
                for (var level = -10; level >= -100; level -= 10)
                {
                    // Segments are 9.7 tall but 10 apart, and the 0.3 gap shows as a joint.
                    b.Form(Box(-1.2f, level, 2.4f, 9.7f, 0.6f), tone);
                    // Whorls use six fixed directions, three a side. Otherwise there is one leaf a
                    // side, from mirrored ranges: 140 to 200 on the left, -20 to 40 on the right.
                    float[] ways = whorls ? [-160, -138, -116, -64, -42, -20] : [b.Any(140, 200), b.Any(-20, 40)];
                    foreach (var way in ways)
                        b.Fill(
                            Leaf(
                                new(0, level),
                                way,
                                whorls ? 18 + level * 0.1f : b.Any(6, 14),
                                whorls ? 0.8f : 1.8f,
                                0.08f
                            ),
                            b.Vary(tone)
                        );
                }
            }
        );

    public static void Vines(this Brush b, int count, Tone tone) =>
        b.Across(
            count,
            x =>
            {
                var length = b.Any(160, 480);
                // Hangs from the top edge at y = 0. Using x as the phase makes vines sway
                // differently, and dividing by 29 puts the last of 30 points at the full length.
                var vine = Polygon(
                    Enumerable
                        .Range(0, 30)
                        .Select(i => new Vector2(x + 16 * MathF.Sin(x + i * 0.25f), length * i / 29)),
                    closed: false
                );
                b.Line(vine, tone.Shade(0.3f), 3);
                foreach (var (at, _, _) in Along(vine, 17))
                    b.Fill(Leaf(at, b.OneOf(35, 145) + b.Any(-15, 15), b.Any(24, 38), 15), b.Vary(tone, 0.2f));
            }
        );

    public static void Tuft(this Brush b, Vector2 root, float height, Tone tone)
    {
        // Seven blades from -126 to -54 degrees. The last argument to Leaf runs from -0.225 to
        // 0.225 and is 0 for the upright blade, so the two halves of the tuft mirror each other.
        for (var degrees = -126; degrees < -50; degrees += 12)
            b.Fill(
                Leaf(root, degrees + b.Any(-6, 6), height * b.Any(0.55f, 1.1f), height * 0.055f, (degrees + 90) / 160f),
                b.Vary(tone, 0.2f)
            );
    }

    /// <summary>
    /// Roots may lie up to 20 below the sheet, so blades still rise along its bottom edge. Nearer
    /// tufts are taller: 200 below the top they measure 34 to 66.
    /// </summary>
    public static void Grass(this Brush b, int count, float top, Tone tone) =>
        b.Scatter(Band(top, Height + 20), count, p => b.Tuft(p, 14 + (p.Y - top) * b.Any(0.1f, 0.26f), tone));

    public static void Flowers(this Brush b, int count, float top, params Tone[] petals) =>
        b.Scatter(
            Band(top, Height),
            count,
            p =>
            {
                // p is the middle of the bloom, and the stem hangs down from it. Size grows with
                // nearness, from 6 at the top of the band to 14 at 200 below it.
                var (size, tone) = (6 + (p.Y - top) * 0.04f, b.OneOf(petals));
                b.Line(Segment(p, p + new Vector2(b.Any(-4, 4), size * 2.4f)), Tone.Moss, 2);
                // Adding p.X turns each flower by a different amount without another random draw.
                for (var degrees = 0; degrees < 360; degrees += 60)
                    b.Fill(Leaf(p, degrees + p.X, size, size * 0.6f), tone);
                b.Fill(Disc(p.X, p.Y, size * 0.25f), Tone.Amber);
            }
        );
}
