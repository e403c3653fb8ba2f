/*
 * Builds the case round a puzzle as children of the puzzle's root, with its front towards negative
 * z. PuzzleDesign.Build makes a cabinet and passes it to Furnish, where a kind of puzzle can call
 * AddPortraitAndField to get a ground for its pieces. What must appear on solving hangs below
 * Solved, put there by the constructor or through WhenSolvedOver, so switching that one object
 * shows it all.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>
/// The walnut case that every puzzle is set in. It stands in its root's XY plane, centred, with its enamel face at
/// z = 0, and lights up when the puzzle is solved.
/// </summary>
public sealed class Cabinet
{
    /// <summary>From the face to the back.</summary>
    public const float Depth = 0.14f;

    private const float FrameWidth = 0.05f;
    private const float FrameHeight = 0.035f;
    private const float PortraitX = -0.515f;

    internal Cabinet(SceneObject root, PuzzleTheme theme)
    {
        (Root, Theme) = (root, theme);
        // The frame takes its width off both sides, which leaves an opening of 1.5 by 0.8.
        var opening = Size - new Vector2(2 * FrameWidth);
        var body = root.Part("Cabinet");
        // The extruded shape is centred on z = 0, so the shift makes the case run from -0.035, in
        // front of the face, to 0.14 at the back.
        body.Model(
            "Case",
            Stuff.Wood,
            Meshes
                .Extrude(
                    Outlines.RoundedRectangle(Size, 0.06f),
                    Depth + FrameHeight,
                    0.014f,
                    Outlines.RoundedRectangle(opening, 0.03f)
                )
                .Moved(0, 0, (Depth - FrameHeight) / 2)
        );
        // Reaches 0.015 under the frame on each side, so no gap shows round it. Moving it back by
        // its own height puts its front at z = 0.
        body.Model(
            "Face",
            Stuff.Enamel(theme.Enamel),
            Slab(opening + new Vector2(0.03f), Depth - 0.01f).Moved(0, 0, Depth - 0.01f)
        );
        body.Decal("Shade", Media.Vignette, new(0, 0, -0.0005f), opening, Color.Black.Faded(0.4f)).SortingOrder = -1;
        body.Model(
            "Trim",
            Stuff.Brass,
            Corners(Size / 2 - new Vector2(0.034f))
                .Select(corner => Dome(0.012f).Moved(corner.X, corner.Y, -FrameHeight))
                .Append(Bezel(opening - new Vector2(0.018f), 0.012f, 0.02f, 0.022f))
        );
        Solved = BuildSolvedSign(opening);
    }

    public static Vector2 Size => new(1.6f, 0.9f);

    /// <summary>The room that the portrait leaves for the pieces.</summary>
    internal static Vector2 FieldSize => new(0.96f, 0.73f);

    public SceneObject Root { get; }

    public PuzzleTheme Theme { get; }

    /// <summary>Shown once the puzzle is solved.</summary>
    public SceneObject Solved { get; }

    /// <summary>
    /// Keeps the field clear of the portrait: it runs from x = -0.252 to 0.708, while the
    /// portrait's frame ends at -0.307.
    /// </summary>
    private static Vector3 FieldCenter => new(0.228f, 0, -0.004f);

    /// <summary>Hangs the exhibit's picture and its locked sample on the left, and returns the field beside them.</summary>
    internal SceneObject AddPortraitAndField()
    {
        var size = new Vector2(0.39f);
        var portrait = Root.Part("Portrait", new(PortraitX, 0.155f, 0));
        portrait.CastBoxShadow(Vector3.Zero, size + new Vector2(0.03f));
        portrait.Model("Picture", Stuff.Print(Theme.Picture), Slab(size, 0.014f));
        portrait.Model("Frame", Stuff.Brass, Bezel(size - new Vector2(0.01f), 0.018f, 0.028f));
        AddSample(new(PortraitX, -0.22f, 0));

        var field = Root.Part("Field", FieldCenter);
        // Moved back by its own height, so that the field's own z = 0 is the surface pieces stand
        // on.
        field.Model("Ground", Stuff.Enamel(Theme.Deep), Slab(FieldSize, 0.004f).Moved(0, 0, 0.004f));
        field.Model("Edge", Stuff.Brass, Bezel(FieldSize - new Vector2(0.012f), 0.011f, 0.014f).Moved(0, 0, 0.004f));
        return field;
    }

    /// <summary>A part of the solved sign that lies exactly over another part of the puzzle.</summary>
    internal SceneObject WhenSolvedOver(SceneObject place)
    {
        // Solved sits at the root's origin, unturned and unscaled, so a position local to the root
        // holds below it too. The place is read once: its turn isn't copied, and later moves
        // aren't followed.
        var part = Solved.Part(place.Name, Root.Transform.PointToLocal(place.Transform.Position));
        part.Transform.LocalScale = place.Transform.Scale / Root.Transform.Scale;
        return part;
    }

    private void AddSample(Vector3 position)
    {
        const float radius = 0.115f;
        // A square of 0.161 has a diagonal of about 0.228, so the picture just fits the well's
        // diameter of 0.23.
        var size = new Vector2(radius * 1.4f);
        var well = Root.Part("Sample", position);
        well.CastShadow(Vector3.Zero, new(2 * radius));
        well.Model("Ground", Stuff.Enamel(Theme.Deep), Disc(radius, 0.01f));
        well.Model("Rim", Stuff.Brass, Hoop(radius, 0.012f).Moved(0, 0, -0.012f));
        well.Decal("Silhouette", Theme.SampleSilhouette, new(0, 0, -0.012f), size, Palette.Parchment.Faded(0.3f));

        var won = WhenSolvedOver(well);
        // Its front, at -0.015, hides the silhouette at -0.012, and the sample in colour then lies
        // before both.
        won.Model("Light", Stuff.Lamp(Palette.Parchment), Disc(radius - 0.005f, 0.015f));
        won.Decal("Sample", Theme.Sample, new(0, 0, -0.03f), size, Color.White);
    }

    private SceneObject BuildSolvedSign(Vector2 opening)
    {
        // PuzzleParts.Add finds this object by its name, so the two must change together.
        var solved = Root.Part("Solved");
        // Wider and taller than the trim's brass bezel, which it therefore swallows when lit.
        solved.Model(
            "Rim",
            Stuff.Lamp(Palette.Mint),
            Bezel(opening - new Vector2(0.022f), 0.018f, FrameHeight, 0.022f)
        );

        var seal = solved.Part("Seal", new(0, Size.Y / 2 - 0.075f, -0.09f));
        seal.Decal("Glow", Media.Glow, Vector3.Zero, new(0.36f), Palette.Mint.Faded(0.8f));
        seal.Model("Rim", Stuff.Brass, Hoop(0.062f, 0.009f).Moved(0, 0, -0.014f));
        seal.Model("Face", Stuff.Lamp(Palette.Mint), Disc(0.06f, 0.014f));
        seal.Decal("Tick", Media.Icon("check"), new(0, 0, -0.016f), new(0.1f), Palette.Pine);
        seal.Plays(
            new Clip { Name = "Seal" }
                .Scale("", (0, 0.1f), (0.35f, 1))
                .Eased(Ease.Overshoot)
        );
        solved.SetActive(false);
        return solved;
    }
}
