namespace Tarvelle.Game.Puzzles;

/// <summary>The numbers are those that scenes store; any other is a blank tile.</summary>
public enum PipeKind
{
    Blank,
    Straight,
    ThreeWay,
    Elbow,
    Cross,
}

/// <summary>
/// Pipe tiles seen as a maze: each tile is three by three cells, open in the middle and towards its openings, and a
/// wall runs round them all. Cells count from the top left.
/// </summary>
public sealed record PipeMaze(int Rows, int Columns, IReadOnlyList<PipeKind> Kinds)
{
    public const int Sides = 4;

    /// <summary>The step across each side: top, right, bottom, left.</summary>
    private static readonly (int X, int Y)[] Across = [(0, -1), (1, 0), (0, 1), (-1, 0)];

    /// <summary>Each quarter turn moves every opening to the next side, clockwise.</summary>
    public static bool Opens(PipeKind kind, int turns, int side) =>
        (kind, (side - turns + Sides) % Sides)
            is
                (PipeKind.Straight, 0 or 2)
                or
                (PipeKind.ThreeWay, not 3)
                or
                (PipeKind.Elbow, 0 or 1)
                or
                (PipeKind.Cross, _);

    public (int X, int Y) CenterOf(int tile) => (tile % Columns * 3 + 2, tile / Columns * 3 + 2);

    /// <summary>Null at the edge of the grid.</summary>
    public int? Neighbour(int tile, int side) =>
        TileAt((CenterOf(tile).X + 3 * Across[side].X, CenterOf(tile).Y + 3 * Across[side].Y));

    /// <summary>Whether open cells lead from one cell to the other. The last may itself be a wall.</summary>
    public bool Connects(IReadOnlyList<int> turns, (int X, int Y) from, (int X, int Y) to)
    {
        // The cells seen so far.
        HashSet<(int X, int Y)> lastPos = [];
        Stack<(int X, int Y)> ahead = new([from]);
        while (ahead.TryPop(out var cell))
        {
            if (cell == to)
                return true;
            if (!IsOpen(cell, turns) || !lastPos.Add(cell))
                continue;
            foreach (var step in Across)
                ahead.Push((cell.X + step.X, cell.Y + step.Y));
        }
        return false;
    }

    private int? TileAt((int X, int Y) cell) =>
        cell.X >= 1 && cell.X <= 3 * Columns && cell.Y >= 1 && cell.Y <= 3 * Rows
            ? (cell.Y - 1) / 3 * Columns + (cell.X - 1) / 3
            : null;

    private bool IsOpen((int X, int Y) cell, IReadOnlyList<int> turns)
    {
        if (TileAt(cell) is not { } tile)
            return false;
        var center = CenterOf(tile);
        var side = Array.IndexOf(Across, (cell.X - center.X, cell.Y - center.Y));
        return cell == center || (side >= 0 && Opens(Kinds[tile], turns[tile], side));
    }
}
