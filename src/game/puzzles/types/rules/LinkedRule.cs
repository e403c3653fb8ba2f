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
        foreach (var moved in (links.ElementAtOrDefault(piece) ?? []).Prepend(piece))
        {
            if (moved >= 0 && moved < pieceCount && !IsFixed(moved))
                state[moved] = Step(state[moved]);
        }
        return true;
    }

    public abstract bool IsSolved(IReadOnlyList<T> state);

    public bool Fits(IReadOnlyList<T> state) => state.Count == pieceCount && state.All(IsPossible);

    public virtual bool IsFixed(int piece) => false;

    protected abstract T Step(T piece);

    protected abstract bool IsPossible(T piece);
}
