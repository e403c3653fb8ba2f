/*
 * Paints the parts of an underwater scene as extension methods on Brush: the water, drifting
 * bubbles and fish, and the growths and animals of the sea bed. Each method draws straight onto
 * the brush's canvas, so later calls cover earlier ones and Depths, which lays down the sky and
 * the reefs, has to come before the rest. Sizes, tilts and places come from the brush's seeded
 * chance, so adding or reordering a random draw changes what follows it in the same picture.
 */
using static Tarvelle.Bake.Art.Landscape;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>What furnishes an underwater scene.</summary>
internal static class SeaLife
{
    /// <summary>Open water under a rippling surface, with dim reefs far off.</summary>
    public static void Depths(this Brush b, Tone surface, Tone deep)
    {
        b.Sky(surface, surface.Mix(deep, 0.65f), deep);
        // The streaks fade with depth: opacity is 0.4 at y = 0 and 0.025 at y = 120. A band
        // reaching below y = 128 would ask for a negative opacity.
        b.Scatter(
            Band(0, 120),
            170,
            p => b.Fill(Leaf(p, b.Any(-5, 5), b.Any(50, 150), b.Any(3, 10)), Tone.White.Alpha(0.4f - p.Y / 320))
        );
        b.Mountains(6, 820, 300, deep.Mix(surface, 0.2f), deep);
        b.Sunbeams(b.Any(400, 1100), surface.Light(0.7f));
    }

    public static void Bubbles(this Brush b) =>
        b.Across(
            7,
            x =>
                b.Scatter(
                    Box(x, b.Any(40, 400), 46, 340),
                    11,
                    p =>
                    {
                        var radius = b.Any(3, 12);
                        b.Line(Disc(p.X, p.Y, radius), Tone.White.Alpha(0.55f), 1.8f);
                        // The glint sits about 0.47 of the radius from the centre and is a quarter
                        // of it wide each way, so it stays within the rim.
                        b.Fill(Disc(p.X - radius / 3, p.Y - radius / 3, radius / 4), Tone.White.Alpha(0.8f));
                    }
                )
        );

    public static void Shoal(this Brush b, float x, float y, float size, Tone tone)
    {
        // Chosen once, outside the scatter, so the whole shoal swims one way. The fish is drawn
        // with its eye at x = -10, so 1 faces left, and -1 mirrors it without turning it upside
        // down.
        var facing = b.OneOf(-1, 1);
        b.Scatter(
            Oval(x, y, 230, 90),
            34,
            p =>
                b.At(
                    p.X,
                    p.Y,
                    facing * size * b.Any(0.7f, 1.2f),
                    b.Any(-10, 10),
                    () =>
                    {
                        b.Wash(
                            Blob("-16,0! -4,-6 10,-1! 18,-6! 15,0! 18,6! 10,1! -4,6"),
                            tone.Shade(0.15f),
                            tone.Light(0.3f)
                        );
                        b.Fill(Disc(-10, -1, 1.1f), Tone.Ink);
                    }
                )
        );
    }

    public static void Kelp(this Brush b, float x, float y, float height, Tone tone)
    {
        // Dividing by 39 makes the last of the 40 points land exactly at y - height. Starting the
        // sine at x gives stems at different places a different sway.
        var stem = Polygon(
            Enumerable
                .Range(0, 40)
                .Select(i => new Vector2(x + height * 0.04f * MathF.Sin(x + i * 0.2f), y - height * i / 39)),
            closed: false
        );
        b.Line(stem, tone.Shade(0.2f), 5);
        // The sign flips inside the leaf's angle, before its curve is worked out, so both use the
        // new side and the leaves alternate, starting with -1.
        var side = 1;
        foreach (var (at, way, t) in Along(stem, 24))
            b.Fill(Leaf(at, way + (side = -side) * b.Any(25, 50), 110 - 45 * t, 22, -0.2f * side), b.Vary(tone, 0.16f));
    }

    public static void Coral(this Brush b, float x, float y, float height, Tone tone)
    {
        // Recurses from forks = 4 at the trunk to 0 at the tips, 1 + 2 + 4 + 8 + 16 = 31 segments.
        // Width falls from about 0.1 of the height to 0.029, while the tone lightens by 0.08 a
        // level.
        void Branch(Vector2 root, float degrees, float length, int forks)
        {
            var tip = root + Polar(degrees, length);
            b.Line(Segment(root, tip), tone.Light((4 - forks) * 0.08f), height * 0.018f * (forks + 1.6f));
            for (var side = -1; forks > 0 && side <= 1; side += 2)
                Branch(tip, degrees + side * b.Any(14, 36), length * b.Any(0.65f, 0.9f), forks - 1);
        }
        // The height is only a guide, since lengths shrink by chance: the five levels laid end to
        // end measure from 0.71 to 1.15 of it.
        Branch(new(x, y), -90, height * 0.28f, 4);
    }

    public static void Sponges(this Brush b, float x, float y, float height, Tone tone)
    {
        // One number gives both place and lean: at a height of 140, the tube for 17 stands 17
        // units to the right and tilts 17 degrees the same way.
        foreach (var degrees in new[] { -3, 17, -22 })
            b.At(
                x + degrees * height / 140,
                y,
                height / 100 * b.Any(0.6f, 1),
                degrees,
                () =>
                {
                    var tube = Blob("-8,0! -15,-60 -15,-100! 15,-100! 15,-60 8,0!");
                    b.Form(tube, tone, () => b.Spots(tube, tone.Shade(0.25f), 40, 2));
                    // The mouth is drawn after the Form, not as its marking, because its upper
                    // half rises above the tube's edge and would be clipped away.
                    b.Fill(Oval(0, -100, 15, 6), tone.Light(0.35f));
                    b.Fill(Oval(0, -100, 10, 3.6f), tone.Shade(0.55f));
                }
            );
    }

    /// <summary>A crinoid, the stalked cousin of the starfish that carpeted the ancient seas.</summary>
    public static void SeaLily(this Brush b, float x, float y, float height, Tone tone)
    {
        var cup = new Vector2(x + b.Any(-50, 50), y - height);
        foreach (var joint in Smooth([new(x, y, 0), new(x - 14, y - height / 2, 0), new(cup, 0)], (int)(height / 16)))
            b.Fill(Oval(joint.X, joint.Y, 6, 4.4f), b.Vary(tone.Shade(0.15f)));
        // Seven fronds, from -138 to -42 degrees, spread evenly about straight up. The cup comes
        // after them to cover their roots.
        for (var degrees = -138; degrees < -40; degrees += 16)
            b.Frond(cup, degrees, 70 + height * 0.16f, b.Vary(tone));
        b.Form(Oval(cup.X, cup.Y, 13, 16), tone);
    }

    public static void Starfish(this Brush b, int count, Tone tone) =>
        b.Scatter(
            Band(Ground, Height),
            count,
            p =>
            {
                // The point's x serves as the turn in degrees, so stars differ without another
                // random draw. Squashing y to 0.7 lays them flat on the ground, and the union lets
                // Form shade the five arms as one body.
                var star = Union([
                    .. Enumerable
                        .Range(0, 5)
                        .Select(i => Limb([new(p, 9), new(p + Polar(i * 72 + p.X, 32) * new Vector2(1, 0.7f), 3)])),
                ]);
                b.Form(star, tone, () => b.Spots(star, tone.Light(0.6f), 70, 1.6f));
            }
        );
}
