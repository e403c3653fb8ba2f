/*
 * Turns a drawing in box characters into a grid of pipe tiles for a PipesPuzzle_Rk. Furnish joins
 * the rows into one string, whose index then identifies a tile in the lists of kinds, solution
 * turns, start turns and pipes. Characters translates a drawn tile into a kind and a number of
 * quarter turns, while PipeMaze tells which sides a kind opens and where the ends lie. Pipe models
 * a tile's tubes, and AddSightGlass marks the two ends.
 */
using static Tarvelle.Museum.Joinery;

namespace Tarvelle.Museum;

/// <summary>Copper pipes between a tap on the left edge and an outlet on the right one.</summary>
/// <param name="Rows">A solution, drawn with box characters; the two ends are "═". Each other tile starts turned.</param>
public sealed record Pipes(PuzzleTheme Theme, string[] Rows) : PuzzleDesign(Theme)
{
    private const char End = '═';
    private const float Bore = 0.13f;

    /// <summary>Each kind's characters, by quarter turns.</summary>
    private static readonly Dictionary<PipeKind, string> Characters = new()
    {
        [PipeKind.Straight] = $"│─│{End}",
        [PipeKind.ThreeWay] = "├┬┤┴",
        [PipeKind.Elbow] = "└┌┐┘",
        [PipeKind.Cross] = "┼",
    };

    private static Color Water => Color.Hex(0x4FC8F0);

    private protected override Puzzle_Rk Furnish(Cabinet cabinet)
    {
        // The rows must be of one length, since the first alone sets the number of columns.
        var (drawn, columns) = (string.Concat(Rows), Rows[0].Length);
        // A character that no kind lists makes First throw.
        var kinds = drawn.Select(tile => Characters.First(kind => kind.Value.Contains(tile)).Key).ToList();
        // The place of a character in its string is its number of clockwise quarter turns: "┌" is
        // at 1 in "└┌┐┘". IndexOf takes the first match, so an upright straight pipe gives 0,
        // never 2.
        var solution = drawn.Select((tile, i) => Characters[kinds[i]].IndexOf(tile)).ToList();
        // Ends are found in reading order, so of two on one row the left one is the start.
        var (start, end) = (drawn.IndexOf(End), drawn.LastIndexOf(End));
        var maze = new PipeMaze(Rows.Length, columns, kinds);

        // A tile is one unit wide.
        var grid = cabinet.AddPortraitAndField().Part("Tiles");
        // The tighter direction sets the scale. Six columns by four rows give the smaller of 0.155
        // and 0.175, so tiles stay square and the grid fits.
        grid.Transform.LocalScale = new(MathF.Min(0.93f / columns, 0.7f / Rows.Length));
        var plate = Stuff.Enamel(Color.Lerp(Theme.Enamel, Palette.Parchment, 0.12f));
        List<SceneObject> pipes = [];
        for (var i = 0; i < drawn.Length; i++)
        {
            var tile = grid.Part($"{i}", new(InRow(i % columns, columns, 1), -InRow(i / columns, Rows.Length, 1), 0));
            var isEnd = drawn[i] == End;
            tile.Model("Plate", isEnd ? Stuff.Ebony : plate, Meshes.RoundedBox(new(0.96f, 0.96f, 0.12f), 0.05f));
            pipes.Add(Pipe(Clickable(tile.Part("Tile"), new(1, 1, 0.4f)), kinds[i], grid));
            // The start's water hangs on the tile itself and so shows from the beginning; the
            // other end's hangs on an object for the solved state.
            if (isEnd)
                AddSightGlass(tile, i == start ? tile : cabinet.WhenSolvedOver(tile));
        }

        return cabinet.Root.Add<PipesPuzzle_Rk>(puzzle =>
        {
            (puzzle._Column, puzzle._NumberOfKey) = (columns, drawn.Length);
            (puzzle.tilesList, puzzle.PipesTypeList, puzzle.PipesSolutionList) = (pipes, kinds, solution);
            // Adds one, two or three turns by the tile's index, never a full round, so no start
            // number equals its solution. Tile 4 with solution 1 starts at (1 + 1 + 1) % 4 = 3.
            puzzle.PipesPositionList = [.. solution.Select((turns, i) => (turns + 1 + i % 3) % PipeMaze.Sides)];
            (puzzle.startTile, puzzle.endTile) = (start, end);
            (puzzle.mazeStartTileX, puzzle.mazeStartTileY) = maze.CenterOf(start);
            (puzzle.mazeEndTileX, puzzle.mazeEndTileY) = maze.CenterOf(end);
            puzzle.a_KeyPressed = Media.Sound("pipe_turn");
        });
    }

    private static SceneObject Pipe(SceneObject tile, PipeKind kind, SceneObject grid)
    {
        var pipe = tile.Part("Pipe", new(0, 0, -0.2f));
        // Sides count clockwise from the top: side 0 turns a bar that points right by 90 degrees,
        // so it points up, and side 1 leaves it as it is. Only the unturned pipe is modelled here.
        var openings = Enumerable
            .Range(0, PipeMaze.Sides)
            .Where(side => PipeMaze.Opens(kind, 0, side))
            .Select(side => Rotations.Euler(0, 0, 90 - 90 * side))
            .ToList();
        // An elbow is a quarter ring around the tile's top right corner, meeting the middles of
        // the top and right edges. Other kinds get a bar for each opening, from -0.06 to 0.5, so
        // that the bars overlap in the middle and reach the edge.
        Mesh[] tubes =
            kind == PipeKind.Elbow
                ? [Meshes.Torus(0.5f, Bore, 10, 16, 90).Transformed(new(0.5f, 0.5f, 0), Rotations.Euler(90, 0, 0))]
                : [.. openings.Select(turn => Bar(Bore, 0.56f, 16).Moved(0.22f, 0).Transformed(Vector3.Zero, turn))];

        var looks = pipe.Looks(grid);
        looks.Model("Tube", Stuff.Copper, tubes);
        looks.Model(
            "Collars",
            Stuff.Brass,
            openings.Select(turn => Bar(Bore * 1.35f, 0.1f, 16).Moved(0.445f, 0).Transformed(Vector3.Zero, turn))
        );
        return pipe;
    }

    /// <summary>A window in a fixed end, in which the water shows while <paramref name="filled"/> is active.</summary>
    private static void AddSightGlass(SceneObject tile, SceneObject filled)
    {
        tile.Model("Housing", Stuff.Brass, Disc(0.32f, 0.36f), Hoop(0.28f, 0.045f).Moved(0, 0, -0.36f));
        tile.Model("Glass", Stuff.Lamp(Color.Black), Dome(0.24f).Moved(0, 0, -0.34f));
        // Slightly larger and further forward than the dark glass, so the water hides it when
        // shown.
        filled.Model("Water", Stuff.Lamp(Water), Dome(0.25f).Moved(0, 0, -0.35f));
        filled.Decal("Glow", Media.Glow, new(0, 0, -0.52f), new(1.1f), Water.Faded(0.5f));
    }
}
