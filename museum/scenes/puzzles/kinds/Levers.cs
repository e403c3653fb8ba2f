/*
 * Builds a row of levers with lamps and notched plates, and registers them with a LeverPuzzle_Rk.
 * One loop fills the puzzle's parallel lists, so an index means the same lever in the lists of
 * tiles, lamps, positions, directions and links, and in Solution. The length of Solution sets how
 * many levers there are and, through Spacing, how far apart they and the link arrows stand.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>A row of levers, each under its lamp. All start at the top.</summary>
/// <param name="Solution">Each lever's notch, counted from the top.</param>
public sealed record Levers(PuzzleTheme Theme, int Notches, int[] Solution, params Link[] Links) : PuzzleDesign(Theme)
{
    /// <summary>
    /// Keep it even, since half of it is taken in integer division: 96 gives a start angle of 48
    /// and a movement of 96.
    /// </summary>
    private const int Swing = 96;
    private const float Arm = 0.2f;
    private const float LampY = 0.255f;
    private const float PivotY = -0.085f;

    /// <summary>
    /// The row keeps its width whatever the count: four levers stand 0.215 apart.
    /// </summary>
    private float Spacing => 0.86f / Solution.Length;

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var field = cabinet.AddPortraitAndField();
        // These arrows hang on the field itself, so LampY applies as it is, and they lie level
        // with the lamps.
        field.Model("Links", Stuff.Ivory, Links.Select(link => link.Arrow(Solution.Length, Spacing).Moved(0, LampY)));
        return cabinet.Root.Add<LeverPuzzle_Rk>(puzzle =>
        {
            (puzzle.HowManyLeverPosition, puzzle.startAngle, puzzle.totalMovement) = (Notches, Swing / 2, Swing);
            puzzle.LeverSolutionList = [.. Solution];
            puzzle.Emission_On = Color.Hex(0xFFD25A);
            puzzle.a_KeyPressed = Media.Sound("lever");
            for (var i = 0; i < Solution.Length; i++)
            {
                var place = field.Part($"{i}", new(InRow(i, Solution.Length, Spacing), PivotY, 0));
                AddQuadrant(place);
                puzzle.tilesList.Add(Lever(place));
                // The lamp is a child of a place that already sits at PivotY, so that is taken off
                // again: 0.255 + 0.085 = 0.34 above the pivot.
                puzzle.lightList.Add(Lamp(place.Part("Lamp", new(0, LampY - PivotY, 0))));
                puzzle.LeverPositionList.Add(0);
                puzzle.LeverDirectionUpList.Add(false);
                // Holds the indices of the levers that this one drags along; the list is empty if
                // no link starts here.
                puzzle.linkLever.Add(new() { _leverList = Link.Followers(Links, i) });
            }
        });
    }

    private static SolidRenderer Lamp(SceneObject lamp)
    {
        lamp.CastShadow(Vector3.Zero, new(0.1f));
        lamp.Model("Socket", Stuff.Brass, Disc(0.052f, 0.016f), Hoop(0.045f, 0.007f).Moved(0, 0, -0.018f));
        return lamp.Model("Bulb", Stuff.Lamp(Color.Black), Dome(0.041f).Moved(0, 0, -0.018f));
    }

    private void AddQuadrant(SceneObject place)
    {
        var size = new Vector2(0.135f, 0.47f);
        place.CastBoxShadow(Vector3.Zero, size);
        place.Model("Plate", Stuff.Brass, Slab(size, 0.012f, 0.04f), Bar(0.062f, 0.07f));
        // The marks span 0.34 from first to last, so five notches lie 0.085 apart. Notches must be
        // at least 2, as the gap is divided by Notches - 1.
        place.Model(
            "Slot",
            Stuff.Ebony,
            Enumerable
                .Range(0, Notches)
                .Select(notch =>
                    Slab(new(0.095f, 0.012f), 0.014f, 0.005f).Moved(0, InRow(notch, Notches, 0.34f / (Notches - 1)))
                )
                .Append(Slab(new(0.032f, 0.4f), 0.014f, 0.015f))
                .Append(Bar(0.064f, 0.032f))
        );
    }

    private SceneObject Lever(SceneObject place)
    {
        // The arm reaches from the pivot towards the player only, so the box takes twice its
        // length, plus room for the knob.
        var lever = Clickable(place.Part("Lever"), new(Spacing * 0.9f, 0.3f, 2 * Arm + 0.08f));
        var looks = lever.Looks(place);
        looks.Model("Arm", Stuff.Steel, Disc(0.012f, Arm));
        looks.Model("Knob", Stuff.Enamel(Palette.Terracotta), Meshes.Sphere(0.042f, 24).Moved(0, 0, -Arm));
        return lever;
    }
}
