/*
 * Builds a picture with shaped holes and puts the pieces cut from them in two trays at its sides.
 * Outline and Center describe both a hole and its piece, so the two fit and the piece shows the
 * part of the picture that is missing there. Furnish then adds a LogicsPuzzle_Rk and fills its
 * parallel lists in the order of Cutouts: entry i of the holders, seats and types belongs to
 * cutout i.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>
/// The number of a shape serves as the type of both a piece and a hole, so two cutouts of one shape
/// share it.
/// </summary>
public enum PieceShape
{
    Circle,
    Triangle,
    Square,
    Pentagon,
    Hexagon,
    Star,
}

/// <summary>A piece that has fallen out of a picture; X and Y are fractions of that from its top left.</summary>
public readonly record struct Cutout(PieceShape Shape, float X, float Y);

/// <summary>The exhibit's picture with holes in it. A piece stays in any hole of its shape, but belongs in only one.</summary>
/// <param name="Cutouts">At most eight, in the order in which they lie beside the picture.</param>
public sealed record LogicPieces(PuzzleTheme Theme, params Cutout[] Cutouts) : PuzzleDesign(Theme)
{
    private const float Side = 0.72f;
    private const float Radius = 0.08f;
    private const float Thickness = 0.026f;

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var board = cabinet.Root.Part("Board");
        var print = Stuff.Print(Theme.Picture);
        var size = new Vector2(Side);
        // Slab takes the holes in the board's coordinates, so the outlines, drawn around zero, are
        // shifted to their centres.
        var holes = Cutouts.Select(cutout => Outline(cutout.Shape).Select(point => point + Center(cutout)));
        board.Model("Backing", Stuff.Enamel(Theme.Deep), Slab(size, 0.003f));
        board.Model("Picture", print, Slab(Outlines.RoundedRectangle(size, 0.01f), Thickness, [.. holes]));
        board.Model("Frame", Stuff.Brass, Bezel(size - new Vector2(0.012f), 0.018f, 0.036f, 0.01f));
        foreach (var side in new[] { -1, 1 })
            board.Model(
                "Tray",
                Stuff.Enamel(Theme.Deep),
                Slab(new(0.32f, Side + 0.02f), 0.006f).Moved(side * 0.56f, 0)
            );

        return cabinet.Root.Add<LogicsPuzzle_Rk>(puzzle =>
        {
            puzzle.a_KeyPressed = Media.Sound("pick");
            foreach (var (i, cutout) in Cutouts.Index())
            {
                var holder = board.Part($"Holder {i}", new(PlaceInTray(i), -0.008f));
                // The first number is unique to the piece and the second is shared by its shape.
                // The seat gets the same pair below, which is what tells the right hole from one
                // that merely fits.
                holder.Add<Logic_Rk>(piece => (piece.i_LogicType, piece.i_AxisType) = (i, (int)cutout.Shape));
                AddPiece(holder.LoosePiece(board, Radius), cutout, print);
                puzzle.LogicList.Add(holder);
                puzzle.pivotLogicList.Add(board.Seat(new(Center(cutout), -0.003f), Radius * 1.1f, Radius * 1.5f));
                puzzle.LogicsTypeList.Add(i);
                puzzle.AxisTypeList.Add((int)cutout.Shape);
                puzzle.LogicsUseOrFakeList.Add(false);
                puzzle.LogicsInitPositionWhenStart.Add(true);
                // No piece starts in a hole.
                puzzle.LogicsPositionList.Add(BoardRule.None);
            }
        });
    }

    /// <summary>
    /// Y is flipped because fractions count down from the top while the board's Y axis points up. A
    /// cutout at (0.25, 0.25) has its centre at (-0.18, 0.18).
    /// </summary>
    private static Vector2 Center(Cutout cutout) => new Vector2(cutout.X - 0.5f, 0.5f - cutout.Y) * Side;

    /// <summary>
    /// Polygons get a larger radius than the circle, since they fill less of the circle around
    /// them: 0.1 for the triangle, 0.084 for the hexagon. Circle takes the default arm, as would a
    /// new shape without an arm of its own.
    /// </summary>
    private static Vector2[] Outline(PieceShape shape) =>
        shape switch
        {
            PieceShape.Triangle => Polygon(3, Radius * 1.25f),
            PieceShape.Square => Polygon(4, Radius * 1.2f, 45),
            PieceShape.Pentagon => Polygon(5, Radius * 1.1f),
            PieceShape.Hexagon => Polygon(6, Radius * 1.05f),
            PieceShape.Star => Polygon(5, Radius * 1.2f, waist: 0.6f),
            _ => Outlines.Circle(Radius),
        };

    private static void AddPiece(SceneObject looks, Cutout cutout, Material print)
    {
        var outline = Outline(cutout.Shape);
        // The whole picture's bounds as seen from the piece's centre. For a centre at (-0.18,
        // 0.18) they run from (-0.18, -0.54) to (0.54, 0.18), so the face carries the image of its
        // own hole.
        var picture = Rect.Between(new Vector2(-Side / 2) - Center(cutout), new Vector2(Side / 2) - Center(cutout));
        looks.Model("Edge", Stuff.Brass, Slab(outline, Thickness));
        // The face is narrower than the brass and a little thicker, which leaves a rim of brass
        // around it.
        looks.Model("Face", print, Slab(outline.Select(point => point * 0.94f), Thickness + 0.004f).CutFrom(picture));
    }

    /// <summary>Left and right in turn, zigzagging down each tray.</summary>
    private Vector2 PlaceInTray(int piece)
    {
        // Rounds the rows up for an odd count: five pieces take three rows, and piece 2 lies at x
        // = -0.51 in the second row on the left.
        var (row, rows) = (piece / 2, (Cutouts.Length + 1) / 2);
        var x = 0.56f + (row % 2 == 0 ? 0.05f : -0.05f);
        return new(piece % 2 == 0 ? -x : x, -InRow(row, rows, 0.7f / rows));
    }
}
