namespace Tarvelle.Game.Puzzles;

/// <summary>A click moves its piece one step, and then each piece that is linked to it. The state has one entry a piece.</summary>
/// <param name="links">By piece; those beyond its end have none.</param>
public abstract class LinkedRule<T>(int pieceCount, IReadOnlyList<IReadOnlyList<int>> links) : IClickRule<T>
{
    public int PieceCount => pieceCount;

    public bool Click(IList<T> state, int piece)
    {
        if (IsFixed(piece))
            return false;
        foreach (var moved in MovedBy(piece))
            Move(state, moved);
        return true;
    }

    /// <summary>The piece itself, then those linked to it: what a click on it moves.</summary>
    public IEnumerable<int> MovedBy(int piece) => (links.ElementAtOrDefault(piece) ?? []).Prepend(piece);

    /// <summary>Moves one piece one step; false for a fixed piece, or for a number that is none.</summary>
    public bool Move(IList<T> state, int piece)
    {
        if (piece < 0 || piece >= pieceCount || IsFixed(piece))
            return false;
        state[piece] = Step(state[piece]);
        return true;
    }

    public abstract bool IsSolved(IReadOnlyList<T> state);

    public bool Fits(IReadOnlyList<T> state) => state.Count == pieceCount && state.All(IsPossible);

    public virtual bool IsFixed(int piece) => false;

    protected abstract T Step(T piece);

    protected abstract bool IsPossible(T piece);
}
