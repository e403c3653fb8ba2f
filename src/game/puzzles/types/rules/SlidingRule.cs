namespace Tarvelle.Game.Puzzles;

/// <summary>Tiles on a grid with one gap. The state is the tile in each cell, row by row from the top.</summary>
public sealed class SlidingRule(int rows, int columns) : IClickRule<int>
{
    public const int Gap = -1;

    public int PieceCount => rows * columns - 1;

    public bool Click(IList<int> state, int piece)
    {
        var (cell, gap) = (state.IndexOf(piece), state.IndexOf(Gap));
        var distance = Math.Abs(cell / columns - gap / columns) + Math.Abs(cell % columns - gap % columns);
        if (cell < 0 || gap < 0 || distance != 1)
            return false;
        (state[gap], state[cell]) = (piece, Gap);
        return true;
    }

    public bool IsSolved(IReadOnlyList<int> state) =>
        state.Take(PieceCount).SequenceEqual(Enumerable.Range(0, PieceCount));

    public bool Fits(IReadOnlyList<int> state) => state.Order().SequenceEqual(Enumerable.Range(Gap, PieceCount + 1));
}
