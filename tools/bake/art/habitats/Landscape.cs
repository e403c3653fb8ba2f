/*
 * Paints sky, land, water and weather as extension methods on Brush, in sheet units with y growing
 * downwards. The class holds only constants, and each method paints over what is already there, so
 * the caller's order decides what hides what. The larger shapes are built once as a path, washed
 * with a few tones, and the same path then clips or places the loose detail. Band and Across
 * supply the strips and the left-to-right spread that the other methods work in, and b.Any varies
 * places and sizes.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>Sky, land and water, on a sheet of <see cref="Width"/> by <see cref="Height"/>. Paint from far to near.</summary>
internal static class Landscape
{
    public const int Width = 1536;
    public const int Height = 1024;

    /// <summary>Where an animal's feet go.</summary>
    public const int Ground = 880;

    public static SKPath Band(float top, float bottom) => Box(0, top, Width, bottom - top);

    /// <summary>Visits evenly spread, slightly jittered places from left to right.</summary>
    public static void Across(this Brush b, int count, Action<float> draw)
    {
        // Each item gets a slot Width / count wide and lands between 10% and 90% of it, so
        // neighbours never swap order. With a count of 9 the slots are about 171 wide and the
        // first item falls between 17 and 154. A count of 0 draws nothing.
        for (var i = 0; i < count; i++)
            draw((i + b.Any(0.1f, 0.9f)) * Width / count);
    }

    public static void Sky(this Brush b, params Tone[] tones)
    {
        // The last tone covers the whole sheet first, so the wash above it ends at 720 in the same
        // tone without a seam. At least one tone is required, as tones[^1] throws on an empty
        // array.
        b.Fill(Band(0, Height), tones[^1]);
        b.Wash(Band(0, 720), tones);
    }

    public static void Sun(this Brush b, float x, float y, float radius, Tone tone)
    {
        // Goes from widest to smallest so that the translucent discs build up towards the solid
        // one. A radius of 44 gives a glow of 264 and halos of about 75 and 57.
        b.Glow(x, y, radius * 6, tone.Alpha(0.6f));
        b.Fill(Disc(x, y, radius * 1.7f), tone.Alpha(0.14f));
        b.Fill(Disc(x, y, radius * 1.3f), tone.Alpha(0.22f));
        b.Fill(Disc(x, y, radius), tone);
    }

    public static void Stars(this Brush b, int count) =>
        b.Scatter(
            Band(0, 620),
            count,
            p => b.Fill(Disc(p.X, p.Y, b.Any(0.8f, 2.6f)), Tone.Parchment.Alpha(b.Any(0.3f, 1)))
        );

    public static void Clouds(this Brush b, int count, Tone tone) =>
        b.Across(count, x => b.At(x, b.Any(80, 380), b.Any(0.6f, 1.3f), () => b.Cloud(tone)));

    /// <summary>
    /// Drawn around its own origin, so callers place and scale it through At.
    /// </summary>
    public static void Cloud(this Brush b, Tone tone)
    {
        // Seven overlapping discs, 36 apart, shrink from the middle outwards: 52, 41, 30 and 19
        // before the random factor. The query is lazy and must be enumerated just once, since a
        // second pass would draw different puffs.
        var puffs = Enumerable
            .Range(-3, 7)
            .Select(i => Disc(i * 36 + b.Any(-8, 8), -6, (52 - Math.Abs(i) * 11) * b.Any(0.8f, 1.3f)));
        // The clip ends at y = 10, level with the bottom of the rounded bar, and so cuts the puffs
        // off to a flat base.
        b.Inside(
            Box(-220, -90, 440, 100),
            () =>
                b.Wash(
                    Union([Box(-165, -8, 330, 18, 9), .. puffs]),
                    tone.Alpha(0.95f),
                    tone.Alpha(0.75f),
                    tone.Alpha(0.1f)
                )
        );
    }

    public static void Birds(this Brush b, float x, float y, Tone tone) =>
        b.Scatter(
            Oval(x, y, 190, 70),
            11,
            p =>
                b.At(
                    p.X,
                    p.Y,
                    b.Any(0.6f, 1.2f),
                    b.Any(-20, 20),
                    () => b.Fill(Blob("-18,-5! -8,-8 0,-1! 8,-9 19,-7! 8,-4 0,4! -8,-3"), tone)
                )
        );

    public static void Mountains(
        this Brush b,
        int count,
        float foot,
        float height,
        Tone rock,
        Tone haze,
        bool snow = false
    ) => b.Across(count, x => b.Peak(x, foot, height * b.Any(0.65f, 1.1f), rock, haze, snow));

    /// <summary>
    /// Three ridges run down from one summit: left and right form the outline, and the spine
    /// between them divides the lit side from the shaded one.
    /// </summary>
    public static void Peak(this Brush b, float x, float foot, float height, Tone rock, Tone haze, bool snow)
    {
        var top = new Vector2(x, foot - height);
        // Returns an array, not a lazy query, because the right ridge is used twice and its jitter
        // must match both times. Steps of an eighth run to i = 9, so the ridge ends height / 8
        // below the foot, where nearer ground can cover the base.
        Vector2[] Ridge(float run) =>
            [
                top,
                .. Enumerable
                    .Range(1, 9)
                    .Select(i => top + new Vector2(run * i / 8 + b.Any(-0.05f, 0.05f) * height, height * i / 8)),
            ];
        var (left, spine, right) = (
            Ridge(-height * b.Any(1, 1.4f)),
            Ridge(height * b.Any(-0.1f, 0.3f)),
            Ridge(height * b.Any(1, 1.4f))
        );
        var outline = Polygon([.. left.Reverse(), .. right]);
        b.Wash(outline, rock.Light(0.12f), rock, haze);
        b.Inside(
            outline,
            () =>
            {
                // Angles run clockwise from the right because y points down: 125 streaks down to
                // the left and 55 down to the right, following each flank.
                b.Scatter(
                    outline,
                    70,
                    p =>
                        b.Fill(
                            Leaf(p, p.X < x ? 125 : 55, height * 0.2f, height * 0.016f),
                            rock.Shade(0.3f).Alpha(0.3f)
                        )
                );
                // The first point is one height above the summit, so the cap's sides clear the
                // slopes and the clip trims them. The lower edge zigzags, since i & 1 is 1 for odd
                // i, negative ones included. For a height of 200 the snow ends 50 to 90 below the
                // summit.
                if (snow)
                    b.Fill(
                        Polygon([
                            top + new Vector2(0, -height),
                            .. Enumerable
                                .Range(-9, 19)
                                .Select(i =>
                                    top + new Vector2(i * 0.07f, 0.3f + (i & 1) * 0.1f + b.Any(-0.05f, 0.05f)) * height
                                ),
                        ]),
                        0xFBF7EE
                    );
                // Comes after the snow so that the shadow falls across the cap as well as the
                // rock.
                b.Wash(Polygon([.. spine.Reverse(), .. right]), rock.Shade(0.45f).Alpha(0.42f), haze.Alpha(0));
            }
        );
    }

    /// <summary>Rolling ground from about that level down.</summary>
    public static void Hill(this Brush b, float level, float swell, Tone tone)
    {
        // Seven knots, 256 apart, reach from x = 0 to x = 1536, so the crest spans the full width.
        // Z is left at 0 and dropped again after smoothing; the two bottom corners then close the
        // shape.
        Vector3[] knots =
        [
            .. Enumerable.Range(0, 7).Select(i => new Vector3(i * Width / 6f, level + b.Any(-swell, swell), 0)),
        ];
        var hill = Polygon([.. Smooth(knots, 16).Select(p => p.AsVector2()), new(Width, Height), new(0, Height)]);
        b.Wash(hill, tone.Light(0.14f), tone.Shade(0.06f), tone.Shade(0.2f));
        b.Inside(
            hill,
            () =>
                b.Scatter(
                    hill,
                    220,
                    p => b.Fill(Leaf(p, b.Any(-3, 3), b.Any(30, 130), b.Any(2, 8)), b.Vary(tone, 0.25f).Alpha(0.45f))
                )
        );
    }

    public static void Water(this Brush b, float level, Tone far, Tone near)
    {
        b.Wash(Band(level, Height), far, near, near.Shade(0.25f));
        // Ripples lengthen and thicken with their distance below the waterline, which gives depth:
        // 200 below it they gain 40 in length and are 3.9 thick.
        b.Scatter(
            Band(level + 4, Height),
            420,
            p =>
                b.Fill(
                    Leaf(p, 0, b.Any(16, 40) + (p.Y - level) * 0.2f, 1.5f + (p.Y - level) * 0.012f),
                    Tone.White.Alpha(b.Any(0.1f, 0.55f))
                )
        );
    }

    public static void Rock(this Brush b, float x, float y, float size, Tone tone)
    {
        // Corners go from 170 to about 370 degrees, over the top from left to right. Both ends lie
        // slightly below y, so the closing edge makes a nearly flat base, about 0.13 of the size
        // below it.
        var rock = Polygon(
            Enumerable
                .Range(0, 7)
                .Select(i =>
                    new Vector2(x, y) + Polar(170 + i * 33.3f, size * b.Any(0.8f, 1.1f)) * new Vector2(1, 0.75f)
                )
        );
        b.Fill(Oval(x, y + size * 0.12f, size * 1.15f, size * 0.12f), Tone.Ink.Alpha(0.2f));
        b.Wash(rock, tone.Light(0.25f), tone.Shade(0.08f));
        b.Inside(
            rock,
            () =>
            {
                // A shaded facet for the right side. Its corners reach well outside the rock, and
                // the clip gives it the rock's own edge.
                b.Fill(
                    Polygon([
                        new(x + size * 0.1f, y - size),
                        new(x + size * b.Any(0, 0.45f), y - size * 0.3f),
                        new(x, y + size),
                        new(x + size * 2, y),
                    ]),
                    tone.Shade(0.5f).Alpha(0.35f)
                );
                b.Spots(rock, tone.Shade(0.4f).Alpha(0.35f), 22, size * 0.03f);
            }
        );
    }

    public static void Rocks(this Brush b, int count, float top, float size, Tone tone) =>
        b.Scatter(Band(top, Height), count, p => b.Rock(p.X, p.Y, size * b.Any(0.3f, 1), b.Vary(tone)));

    public static void Floes(this Brush b, int count, float top, float bottom) =>
        b.Scatter(Band(top, bottom), count, p => b.Floe(p.X, p.Y, b.Any(20, 50) + (p.Y - top) * 0.35f));

    public static void Floe(this Brush b, float x, float y, float size)
    {
        // Eleven corners, 32.7 degrees apart, make almost a full turn, squashed to a fifth of the
        // height so that the floe is seen nearly edge on.
        var sheet = Polygon(
            Enumerable
                .Range(0, 11)
                .Select(i => new Vector2(x, y) + Polar(i * 32.7f, size * b.Any(0.8f, 1.1f)) * new Vector2(1, 0.2f))
        );
        // The sheet already has absolute coordinates, so At only shifts it down. The strip left
        // showing under the pale top reads as the ice's thickness.
        b.At(0, size * 0.07f, 1, () => b.Fill(sheet, 0x86BBD2));
        b.Wash(sheet, 0xF4F7F6, 0xC5DDE8);
    }

    public static void Sunbeams(this Brush b, float x, Tone tone)
    {
        // Beams are 2 to 6 degrees wide and start at least 7 apart, so they never overlap. The
        // source lies 420 above the sheet, so they have already spread on entry; one pointing
        // straight down ends at y = 1030, just past the bottom edge.
        for (var degrees = 52f; degrees < 130; degrees += b.Any(7, 15))
        {
            var source = new Vector2(x, -420);
            b.Wash(
                Polygon([source, source + Polar(degrees, 1450), source + Polar(degrees + b.Any(2, 6), 1450)]),
                tone.Alpha(0.36f),
                tone.Alpha(0)
            );
        }
    }

    public static void Snowfall(this Brush b) => b.Spots(Band(0, Height), Tone.White.Alpha(0.8f), 380, 3.4f);

    public static void Aurora(this Brush b)
    {
        foreach (
            var (curtain, tone) in new (string, Tone)[]
            {
                ("0,330 300,210 640,290 960,170 1536,270", 0x6FF0B8),
                ("200,420 620,400 980,330 1300,380 1536,330", 0xB79CF0),
            }
        )
        foreach (var (at, _, t) in Along(Curve(curtain), 6))
        {
            // Bars 9 wide stand on the curve at steps of 6, overlapping into a curtain. The sine
            // fades the curtain at both ends of the curve, where t is 0 or 1, and gives the full
            // 0.6 halfway.
            var height = b.Any(110, 230);
            b.Wash(
                Box(at.X, at.Y - height, 9, height),
                tone.Alpha(0),
                tone.Alpha(0.18f),
                tone.Alpha(0.6f * float.SinPi(t))
            );
        }
    }
}
