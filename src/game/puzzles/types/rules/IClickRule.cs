namespace Tarvelle.Game.Puzzles;

/// <summary>The rule of a puzzle that is played by clicking numbered pieces, and whose state is a list.</summary>
public interface IClickRule<T>
{
    int PieceCount { get; }

    /// <summary>Changes the state as a click on that piece does; false if the piece can't move.</summary>
    bool Click(IList<T> state, int piece);

    bool IsSolved(IReadOnlyList<T> state);

    /// <summary>Whether the puzzle can be in this state at all.</summary>
    bool Fits(IReadOnlyList<T> state);
}
