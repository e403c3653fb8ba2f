/*
 * Builds the fixed parts of a theatre around its stage from generated meshes. Plinth works in the
 * space of the theatre's root, while Build and its helpers work in that of the box, which leans
 * and sways, so the plinth stays still under a moving house. In the box, the stage runs from Z = 0
 * back to Depth, and what stands out in front has a negative Z. TheatreSet fills the stage
 * afterwards.
 */
using static Tarvelle.Museum.Joinery;
using static Tarvelle.Museum.Theatre;

namespace Tarvelle.Museum;

/// <summary>What every <see cref="Theatre"/> has: its plinth, case, arch, curtains and footlights.</summary>
internal static class TheatreHouse
{
    /// <summary>
    /// Both curtains carry this name. Theatre.OpenCurtains looks for it among the box's direct
    /// children only, so a curtain put under another part would not be drawn.
    /// </summary>
    public const string Curtain = "Curtain";

    private const float Post = 0.09f;
    private const float Apron = 0.13f;

    private static readonly Material Velvet = new(Shaders.Lit)
    {
        Color = Color.Hex(0xB23A32),
        Gloss = 0.2f,
        TwoSided = true,
    };
    private static readonly Material Paint = Stuff.Enamel(Palette.Moss);
    private static readonly Material Bulb = Stuff.Lamp(Color.Hex(0xFFE2A0));

    /// <summary>The board on the marker, and the two props that the theatre leans on.</summary>
    public static void Plinth(SceneObject root)
    {
        // Lifting a prop by 0.265, half of its length, stands it on the marker. Nothing here is
        // derived from Theatre's Lean or BoxPosition, so the props must be matched by hand if
        // either changes.
        var prop = Meshes.Cylinder(0.018f, 0.53f);
        root.Model("Plinth", Stuff.Wood, Meshes.RoundedBox(new(1.45f, 0.05f, 0.8f), 0.02f).Moved(0, 0.025f, -0.1f));
        root.Model("Props", Stuff.Brass, prop.Moved(-0.55f, 0.265f, 0.22f), prop.Moved(0.55f, 0.265f, 0.22f));
    }

    public static void Build(SceneObject box, StageScript stage)
    {
        Case(box);
        Arch(box);
        Curtains(box);
        Footlights(box);
        Sample(box, stage);
    }

    private static void Case(SceneObject box)
    {
        // The back board starts at Z 0.342 and the base ends 0.002 below the floor, so that
        // neither shares a plane with the habitat sheet and flickers. The base reaches forward to
        // Z -0.13, a ledge for the footlights.
        var (outer, middle) = (Width + 2 * Post, Depth / 2);
        var side = Meshes.Box(new(0.03f, Height + 0.04f, Depth));
        box.Model(
            "Case",
            Stuff.Wood,
            side.Moved(-Width / 2 - 0.015f, Height / 2, middle),
            side.Moved(Width / 2 + 0.015f, Height / 2, middle),
            Meshes.Box(new(Width + 0.06f, 0.02f, Depth)).Moved(0, Height + 0.02f, middle),
            Meshes.Box(new(Width + 0.06f, Height + 0.04f, 0.02f)).Moved(0, Height / 2, Depth + 0.012f),
            Meshes
                .RoundedBox(new(outer + 0.08f, Apron, Depth + 0.14f), 0.015f)
                .Moved(0, -Apron / 2 - 0.002f, middle - 0.06f)
        );
        box.Model("Beading", Stuff.Brass, Bar(0.007f, outer + 0.04f).Moved(0, -Apron + 0.022f, -0.13f));
    }

    private static void Arch(SceneObject box)
    {
        // The opening is 0.02 narrower than the stage and runs from Y -0.02 to 0.84, so the arch
        // covers the case's inner edges and the habitat's top at 0.88.
        var (opening, middle) = (new Vector2(Width - 0.02f, Height), Height / 2 - 0.02f);
        var front = Slab(
            Outlines.RoundedRectangle(opening + new Vector2(2 * Post, 0.15f), 0.05f),
            0.04f,
            Outlines.RoundedRectangle(opening, 0.09f)
        );
        box.Model("Arch", Stuff.Ivory, front.Moved(0, middle));
        var studs = Enumerable
            .Range(0, 15)
            .Select(i => Dome(0.011f).Moved(InRow(i, 15, 0.105f), Height + 0.026f, -0.04f));
        box.Model("Gilding", Stuff.Brass, [Bezel(opening, 0.016f, 0.052f, 0.09f).Moved(0, middle), .. studs]);
    }

    /// <summary>Each hangs from its outer edge, and is gathered by being scaled towards it.</summary>
    private static void Curtains(SceneObject box)
    {
        const int Folds = 7;
        const float FoldWidth = Width / 2 / Folds;
        var fold = Meshes
            .Cylinder(FoldWidth * 0.58f, Height, sides: 12)
            .Transformed(Vector3.Zero, null, new(1, 1, 0.3f));
        foreach (var side in (int[])[-1, 1])
        {
            // The folds run inwards from the curtain's origin: the left one hangs at X -0.75 with
            // folds centred 0.05 to 0.70 to its right, so at a scale of 1 the two meet in the
            // middle. The 0.13 set below is the open pose, which OpenCurtains reads as its end
            // value; without that call the curtains just stay open.
            var folds = Enumerable.Range(0, Folds).Select(i => fold.Moved(-side * (i + 0.5f) * FoldWidth, 0));
            var curtain = box.Model(Curtain, Velvet, folds).Transform;
            (curtain.LocalPosition, curtain.LocalScale) = (new(side * Width / 2, Height / 2, 0.035f), new(0.13f, 1, 1));
        }

        var swag = Meshes.Sphere(1, 16).Transformed(Vector3.Zero, null, new(0.095f, 0.058f, 0.014f));
        box.Model(
            "Valance",
            Velvet,
            Enumerable.Range(0, 9).Select(i => swag.Moved(InRow(i, 9, 0.16f), Height - 0.03f, 0.008f))
        );
    }

    private static void Footlights(SceneObject box)
    {
        Vector3[] places =
        [
            .. new[] { -0.62f, -0.42f, -0.22f, 0.22f, 0.42f, 0.62f }.Select(x => new Vector3(x, 0.012f, -0.085f)),
        ];
        box.Model("Footlights", Bulb, places.Select(place => Meshes.Sphere(0.016f, 12).Transformed(place)));
        foreach (var place in places)
            box.Decal("Shine", Media.Glow, place - 0.02f * Vector3.UnitZ, new(0.15f), Color.Hex(0xFFD98A, 0.6f));
    }

    /// <summary>The stage's sample, on a medallion below the middle of the stage.</summary>
    private static void Sample(SceneObject box, StageScript stage)
    {
        // This lies just before the base's front face at Z -0.13. The rim and the picture step
        // further towards -Z, so that the disc does not hide them.
        var medallion = box.Part("Sample", new(0, -0.055f, -0.135f));
        medallion.Model("Disc", Paint, Disc(0.075f, 0.012f));
        medallion.Model("Rim", Stuff.Brass, Hoop(0.076f, 0.009f).Moved(0, 0, -0.012f));
        var picture = Media.Sprite($"items/{stage.InventoryItem}.png");
        var sample = medallion.Decal("Picture", picture, new(0, 0, -0.016f), new(0.105f), Color.White);
        sample.SceneObject.Plays(Sway(1.6f, new(0, 0, -7), new(0, 0, 7)));
    }
}
