namespace Tarvelle.Game.Puzzles;

/// <summary>One of a pipe's two ends: a tile that never turns, and the maze cell that the way must reach.</summary>
public readonly record struct PipeEnd(int Tile, (int X, int Y) Cell);

/// <summary>Tiles that turn until any way leads from one end to the other. The state is each tile's quarter turns.</summary>
public sealed class PipesRule(PipeMaze maze, PipeEnd start, PipeEnd end, IReadOnlyList<IReadOnlyList<int>> links)
    : LinkedRule<int>(maze.Kinds.Count, links)
{
    public PipeMaze Maze => maze;

    public PipeEnd Start => start;

    public PipeEnd End => end;

    public override bool IsSolved(IReadOnlyList<int> state) => maze.Connects(state, start.Cell, end.Cell);

    public override bool IsFixed(int piece) => piece == start.Tile || piece == end.Tile;

    protected override int Step(int piece) => (piece + 1) % PipeMaze.Sides;

    protected override bool IsPossible(int piece) => piece is >= 0 and < PipeMaze.Sides;
}
