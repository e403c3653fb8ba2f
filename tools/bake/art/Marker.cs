/*
 * Paints a marker in layers: the backdrop, tinted panes, the dark lines between them, and the
 * figure with a double outline on top. PaneCentres scatters the seeds, and Pane cuts out for each
 * one the area nearest to it, so the panes fill the sheet without gaps or overlaps.
 */
using SkiaSharp;
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>
/// A marker is its exhibit as a stained-glass window. A painted sky gives a tracker nothing to hold;
/// panes of every size, light beside dark, give it corners all over, and no two windows are cut alike.
/// </summary>
internal static class Marker
{
    private const int Width = 1024;
    private const int Height = 768;

    public static SKImage Paint(Exhibit exhibit, SKImage figure, SKImage backdrop) =>
        Pictures.Paint(
            Width,
            Height,
            b =>
            {
                b.Picture(backdrop, -64, 0, Width + 128);
                var seeds = PaneCentres(b);
                var panes = seeds.Select(seed => Polygon(Pane(seed, seeds))).ToArray();
                foreach (var pane in panes)
                {
                    var glass = b.OneOf(
                        Tone.White,
                        Tone.White,
                        Tone.Parchment,
                        Tone.Amber,
                        Tone.Pine,
                        Tone.Pine,
                        Tone.Moss
                    );
                    b.Fill(pane, glass.Alpha(b.OneOf(0, 0.15f, 0.4f, 0.62f)));
                }
                // The lines wait until every pane is filled, or a neighbour's glass would cover
                // half of a line already drawn.
                foreach (var pane in panes)
                    b.Line(pane, Tone.Ink.Alpha(0.8f), 2.4f);

                var size = exhibit.Size * 0.76f;
                // Centres the painted part of the figure, then lowers it by 30: a figure 532 high
                // gets its feet at (768 + 532) / 2 + 30 = 680.
                var feet = (Height + size * Pictures.PaintedArea(figure).Height / figure.Height) / 2 + 30;
                // The wider ink goes first, so the parchment over it leaves a dark rim 4 wide.
                Outline(b, figure, feet, size, 11, Tone.Ink);
                Outline(b, figure, feet, size, 7, Tone.Parchment);
                b.Stand(figure, Width / 2f, feet, size);
            },
            $"marker {exhibit.Name}"
        );

    private static void Outline(Brush b, SKImage figure, float feet, float size, float width, Tone tone)
    {
        using var paint = Pictures.Silhouette(tone);
        // Stamps 24 silhouettes in a circle around the figure's place, which together make one
        // silhouette grown by the given width.
        for (var degrees = 0; degrees < 360; degrees += 15)
            b.Stand(figure, Width / 2f + Polar(degrees, width).X, feet + Polar(degrees, width).Y, size, paint);
    }

    /// <summary>Large panes everywhere, with knots of small ones among them.</summary>
    private static List<Vector2> PaneCentres(Brush b)
    {
        var seeds = new List<Vector2>();
        var sheet = Box(0, 0, Width, Height);
        b.Scatter(sheet, 210, seeds.Add);
        b.Scatter(sheet, 22, knot => b.Scatter(Disc(knot.X, knot.Y, b.Any(40, 80)), 16, seeds.Add));
        return seeds;
    }

    /// <summary>The part of the sheet that is nearer to this seed than to any other.</summary>
    private static List<Vector2> Pane(Vector2 seed, List<Vector2> seeds)
    {
        // Starts 99 beyond the sheet, so the outermost lines fall outside the picture.
        List<Vector2> corners =
        [
            new(-99, -99),
            new(Width + 99, -99),
            new(Width + 99, Height + 99),
            new(-99, Height + 99),
        ];
        foreach (var other in seeds.Where(other => other != seed))
        {
            // Negative on this seed's side of the midline, positive on the other's. With seeds at
            // (0, 0) and (10, 0), the point (2, 0) gives -30 and (8, 0) gives 30.
            float Beyond(Vector2 point) => Vector2.Dot(point - (seed + other) / 2, other - seed);
            var kept = new List<Vector2>();
            for (var i = 0; i < corners.Count; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % corners.Count]);
                if (Beyond(from) <= 0)
                    kept.Add(from);
                // An edge that crosses the midline gains a corner there: from -30 to 30 the share
                // is -30 / -60, halfway. The signs differ, so the divisor can't be zero.
                if (Beyond(from) <= 0 != Beyond(to) <= 0)
                    kept.Add(Vector2.Lerp(from, to, Beyond(from) / (Beyond(from) - Beyond(to))));
            }
            corners = kept;
        }
        return corners;
    }
}
