/*
 * Cuts the picture into nine squares and gives eight of them to a SlidingPuzzle_Rk as tiles. Home
 * maps a tile's number to its place in the finished picture, and Face uses that place to pick the
 * part that the tile shows. The ninth square is modelled apart, over the grid, for the solved
 * state only, and its cell is the gap in play.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>The exhibit's picture on three by three tiles.</summary>
/// <param name="Start">The tile in each cell, row by row; -1 is the gap.</param>
public sealed record SlidingTiles(PuzzleTheme Theme, int[] Start) : PuzzleDesign(Theme)
{
    private const int Side = 3;
    private const float Cell = SlidingPuzzle_Rk.CellSize;
    private const float Scale = 0.89f;

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        var field = cabinet.AddPortraitAndField();
        var opening = new Vector2(Side * Cell * Scale + 0.006f);
        field.Model("Tray", Stuff.Ebony, Slab(opening, 0.003f, 0.01f));
        field.Model("Rail", Stuff.Brass, Bezel(opening, 0.016f, 0.026f, 0.012f));
        field.Model(
            "Inlay",
            Stuff.Brass,
            from side in new[] { -1, 1 }
            from row in Enumerable.Range(0, 5)
            select Slab(Polygon(4, row == 2 ? 0.036f : 0.02f), 0.01f).Moved(side * 0.412f, InRow(row, 5, 0.13f))
        );

        // Puts the middle of cell 0 at the top left, which centres the grid on the field. The
        // offset is scaled by hand because it lies outside the grid's own scale.
        var grid = field.Part("Tiles", new Vector3(-Cell, Cell, 0) * Scale);
        grid.Transform.LocalScale = new(Scale);
        var print = Stuff.Print(Theme.Picture);
        var last = Side * Side - 1;
        cabinet.WhenSolvedOver(grid).Model("Last tile", print, Face(last).Moved(Home(last)));

        return cabinet.Root.Add<SlidingPuzzle_Rk>(puzzle =>
        {
            (puzzle._Raw, puzzle._Column) = (Side, Side);
            // A copy, so that moves in play leave the record's own array as it was.
            puzzle.positionList = [.. Start];
            puzzle.a_TileMove = Media.Sound("tile_slide");
            // Makes tiles 0 to 7, so Start must hold those numbers once each, and one -1.
            puzzle.tilesList = [.. Enumerable.Range(0, last).Select(number => Tile(grid, number, print))];
        });
    }

    /// <summary>
    /// Tile 5 is in column 2 and row 1, which gives (2, -1) times Cell.
    /// </summary>
    private static Vector2 Home(int tile) => new Vector2(tile % Side, -(tile / Side)) * Cell;

    /// <summary>
    /// The rectangle is the whole picture as seen from the tile's middle. For tile 8 it starts at
    /// (-2.5, -0.5) cells and is 3 wide and high, so the tile gets the bottom right square.
    /// </summary>
    private static Mesh Face(int tile) =>
        Slab(new(Cell - 0.005f), 0.03f, 0.014f)
            .CutFrom(
                new Rect(-Cell / 2 - Home(tile).X, Cell / 2 - Side * Cell - Home(tile).Y, Side * Cell, Side * Cell)
            );

    private static SceneObject Tile(SceneObject grid, int number, Material print)
    {
        var tile = grid.Part("Tile");
        Clickable(tile.Part($"{number}"), new(Cell, Cell, 0.06f));
        var looks = tile.Looks(grid);
        looks.Model("Face", print, Face(number));

        // Sky looks much like sky, so each tile also bears its number.
        var badge = new Vector3(-0.088f, 0.088f, -0.03f);
        looks.Model("Badge", Stuff.Ivory, Disc(0.023f, 0.004f).Transformed(badge));
        // Tile numbers count from zero, but the player sees 1 to 8.
        looks.Numeral($"{number + 1}", badge with { Z = -0.036f }, 0.034f, Palette.Ink);
        return tile;
    }
}
