/*
 * Writes the interface's icons and stretchable shapes as square PNG pictures in "ui", painted in
 * white at varying opacity. Bake first walks the Icons table, then passes a drawing for each
 * remaining shape to Save, which paints it and writes the file. Coordinates are pixels of that
 * picture, so a size and the numbers in its drawing must change together.
 */
using static Tarvelle.Bake.Art.Shapes;

namespace Tarvelle.Bake.Art;

/// <summary>The white shapes and icons that the screens tint and stretch. docs/look.md gives their borders.</summary>
internal static class InterfaceKit
{
    private static readonly Tone White = Tone.White;

    /// <summary>Our name for each icon, and its name among the Material Design icons.</summary>
    private static readonly (string Name, string Source)[] Icons =
    [
        ("map", "map"),
        ("camera", "camera"),
        ("tour", "rotate-360"),
        ("skip", "skip-next"),
        ("reset", "restore"),
        ("hint", "lightbulb-on"),
        ("replay", "replay"),
        ("close", "close-thick"),
        ("next", "chevron-right"),
        ("settings", "cog"),
        ("language", "translate"),
        ("download", "download"),
        ("check", "check-bold"),
        ("lock", "lock"),
        ("warning", "alert"),
        ("play", "play"),
        ("pause", "pause"),
        ("flask", "flask"),
        ("clock", "clock-outline"),
        ("eye", "eye"),
        ("doorway", "location-enter"),
        ("zoom-in", "magnify-plus-outline"),
        ("zoom-out", "magnify-minus-outline"),
        ("arrow-up", "arrow-up-bold"),
        ("arrow-down", "arrow-down-bold"),
        ("arrow-left", "arrow-left-bold"),
        ("arrow-right", "arrow-right-bold"),
        ("hand-open", "hand-back-right"),
        ("reticule", "crosshairs-gps"),
        ("museum", "bank"),
        ("home", "home"),
        ("quality", "image-filter-hdr"),
        ("key", "key-variant"),
        ("paw", "paw"),
        ("pin", "map-marker"),
    ];

    public static void Bake()
    {
        // The first name goes into the file's name, and the second must match an SVG in the icon
        // pack, or reading it fails.
        foreach (var (name, source) in Icons)
            Save($"icon-{name}", 128, b => b.Icon(source, 64, 64, 128, White));
        Save("icon-hand-closed", 128, Fist);

        Save("panel", 128, b => b.Fill(Box(0, 0, 128, 128, 30), White));
        // A stroke lies half on each side of its path. Insetting by 2 puts the 4-wide line's outer
        // edge on the picture's edge, with an outer corner of 28 + 2 = 30, the same as the
        // panel's.
        Save("outline", 128, b => b.Line(Box(2, 2, 124, 124, 28), White, 4));
        Save("pill", 128, b => b.Fill(Box(0, 0, 128, 128, 63), White));
        // The same sum as for the outline: 60.5 + 2.5 gives the pill's corner of 63.
        Save("pill-outline", 128, b => b.Line(Box(2.5f, 2.5f, 123, 123, 60.5f), White, 5));
        // The margin of 40 leaves room for the blur, which has nearly died out after three times
        // 12.
        Save("shadow", 192, b => b.Fill(Box(40, 40, 112, 112, 26), White, 12));
        Save("circle", 256, b => b.Fill(Disc(128, 128, 127), White));
        // The outer edge is 117 + 10 = 127, level with the circle's, which leaves one pixel for
        // smoothing.
        Save("ring", 256, b => b.Line(Disc(128, 128, 117), White, 20));
        Save("glow", 256, b => b.Glow(128, 128, 128, White));
        // Five even stops make an S-shaped rise, slow at both ends, so neither end of the gradient
        // shows a hard edge.
        Save(
            "gradient",
            256,
            b =>
                b.Wash(
                    Box(0, 0, 256, 256),
                    White.Alpha(0),
                    White.Alpha(0.16f),
                    White.Alpha(0.5f),
                    White.Alpha(0.84f),
                    White
                )
        );
        // Blurs a huge box with a rounded hole. The box reaches 512 beyond the picture, so its own
        // blurred outer edge stays out of sight and only the hole's edge shades the picture.
        Save(
            "vignette",
            512,
            b =>
                b.Fill(
                    Box(-512, -512, 1536, 1536).Op(Box(-10, -10, 532, 532, 220), SkiaSharp.SKPathOp.Difference),
                    White,
                    56
                )
        );
        Save(
            "viewfinder",
            256,
            b =>
            {
                // One bracket is drawn at the lower right, relative to the centre, and turned to
                // all four corners.
                for (var degrees = 0; degrees < 360; degrees += 90)
                    b.At(128, 128, 1, degrees, () => b.Lines("120,48! 120,96 113,113 96,120 48,120!", White, 10));
            }
        );
    }

    private static void Save(string name, int size, Action<Brush> draw) =>
        Pictures.Paint(size, size, draw).Save("ui", $"{name}.png");

    private static void Fist(Brush b)
    {
        b.Fill(Blob("30,62! 109,62! 106,98 76,118 44,110 18,80 18,62"), White);
        // The strokes are 18 wide and their centres 20 or 21 apart, so thin gaps part the fingers
        // above the palm.
        b.Lines("38,44 38,66|59,36 59,66|80,38 80,66|100,46 100,66", White, 18);
    }
}
