/*
 * Builds the digit rings that locks derived from this record share, and the cylinderPuzzle_Rk that
 * runs them. A derived lock models its body and then calls AddRings with an axle and the rings'
 * measures. Start sets the number of rings and their first digits, and the stage's answer gives
 * the solution. Ring i has entry i in the puzzle's lists, and links refer to it by that index.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>A lock of rings that bear the ten digits; the stage's answer opens it.</summary>
/// <param name="Start">The digits that the rings show at first.</param>
public abstract record RingLock(PuzzleTheme Theme, string Start, Link[] Links) : PuzzleDesign(Theme)
{
    private const int Digits = 10;

    /// <summary>Puts the rings in a row along the X axis of <paramref name="axle"/>, and adds the puzzle.</summary>
    private protected cylinderPuzzle_Rk AddRings(Cabinet cabinet, SceneObject axle, float radius, float spacing) =>
        cabinet.Root.Add<cylinderPuzzle_Rk>(puzzle =>
        {
            (puzzle.puzzleType, puzzle.HowManyCylinderPosition) = (cylinderPuzzle_Rk.Rolling, Digits);
            puzzle.CylinderPositionList = Positions(Start);
            // The answer should have as many digits as Start, since Start alone decides how many
            // rings are built.
            puzzle.CylinderSolutionList = Positions(Theme.Stage.Puzzle!.Answer!);
            puzzle.a_KeyPressed = Media.Sound("cylinder_click");
            for (var i = 0; i < Start.Length; i++)
            {
                var place = axle.Part($"{i}", new(InRow(i, Start.Length, spacing), 0, 0));
                // The click box belongs to the parent, and the drum inside it is what the puzzle
                // gets as its tile.
                var ring = Clickable(place.Part("Ring"), new(spacing, 2 * radius, 2 * radius)).Part("Drum");
                AddDrum(ring.Looks(axle), radius, spacing * 0.86f);
                puzzle.tilesList.Add(ring);
                puzzle.linkCylinder.Add(new() { _CylinderList = Link.Followers(Links, i) });
            }
            AddReadingFrame(axle, radius, spacing * Start.Length);
        });

    /// <summary>
    /// Subtracting '0' makes a digit its own position, so "407" gives 4, 0, 7. The text must hold
    /// only the digits 0 to 9, as other characters give numbers off the ring.
    /// </summary>
    private static List<int> Positions(string digits) => [.. digits.Select(digit => digit - '0')];

    private static void AddDrum(SceneObject drum, float radius, float width)
    {
        // The side of a regular ten-sided drum whose faces lie at the given radius. A radius of
        // 0.145 gives about 0.094.
        var faceHeight = 2 * radius * MathF.Tan(MathF.PI / Digits);
        // Digits lie 36 degrees apart, so digit 3 is turned by 108, and an unturned drum shows 0
        // to the player.
        var turns = Enumerable.Range(0, Digits).Select(digit => Rotations.Euler(360f / Digits * digit, 0, 0)).ToList();
        var face = Slab(new(width - 0.016f, faceHeight - 0.006f), 0.014f, 0.01f).Moved(0, 0, 0.014f - radius);
        drum.Model("Core", Stuff.Ebony, Bar(radius - 0.008f, width));
        drum.Model("Faces", Stuff.Ivory, turns.Select(turn => face.Transformed(Vector3.Zero, turn)));
        foreach (var (digit, turn) in turns.Index())
        {
            var numeral = drum.Numeral(
                $"{digit}",
                turn.Rotate(new(0, 0, -radius - 0.001f)),
                faceHeight * 0.9f,
                Palette.Ink
            );
            // The position was already turned around the axle; the numeral itself must turn too,
            // to lie flat on its face.
            numeral.Transform.LocalRotation = turn;
        }
    }

    /// <summary>Frames the row of digits that counts.</summary>
    private static void AddReadingFrame(SceneObject axle, float radius, float length) =>
        axle.Model(
            "Reading frame",
            Stuff.Enamel(Palette.Terracotta),
            Bezel(new(length + 0.01f, radius * 0.66f), 0.012f, 0.022f, 0.008f).Moved(0, 0, 0.012f - radius)
        );
}
