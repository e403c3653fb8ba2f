namespace Tarvelle.Harness;

/// <summary>
/// Pipes have too many states to try them all, so this follows the water as a player does, turning each tile as it gets
/// there. It finds no solution that needs a link to turn a tile back.
/// </summary>
internal sealed class PipeSearch(PipesRule rule)
{
    private readonly HashSet<int> onTheWay = [];

    public static IEnumerable<int>? Clicks(PipesRule rule, int[] turns) =>
        new PipeSearch(rule).From(rule.Start.Tile, enteredBy: null, turns);

    private IEnumerable<int>? From(int tile, int? enteredBy, int[] before)
    {
        if (!onTheWay.Add(tile))
            return null;
        try
        {
            int[] turns = [.. before];
            for (var clicks = 0; clicks < PipeMaze.Sides; clicks++)
            {
                if (Onwards(tile, enteredBy, turns) is { } rest)
                    return Enumerable.Repeat(tile, clicks).Concat(rest);
                if (!rule.Click(turns, tile))
                    break;
            }
            return null;
        }
        finally
        {
            onTheWay.Remove(tile);
        }
    }

    private IEnumerable<int>? Onwards(int tile, int? enteredBy, int[] turns)
    {
        if (rule.IsSolved(turns))
            return [];
        if (enteredBy is { } entry && !Opens(entry))
            return null;
        for (var side = 0; side < PipeMaze.Sides; side++)
        {
            if (
                Opens(side)
                && rule.Maze.Neighbour(tile, side) is { } next
                && From(next, (side + 2) % PipeMaze.Sides, turns) is { } rest
            )
                return rest;
        }
        return null;

        bool Opens(int side) => PipeMaze.Opens(rule.Maze.Kinds[tile], turns[tile], side);
    }
}
