namespace Tarvelle.Game.Puzzles;

/// <summary>A click puzzle that is nothing but a rule, a start layout and a way to show each piece.</summary>
public abstract class RuledPuzzle_Rk<T> : ClickPuzzle_Rk
{
    private List<T> state = [];

    /// <summary>Made from the authored layout when first asked for; the layout is not to change after that.</summary>
    public abstract IClickRule<T> Rule { get; }

    public abstract IEnumerable<T> StartLayout { get; }

    /// <summary>Empty until the puzzle has laid itself out.</summary>
    public IReadOnlyList<T> State => state;

    private protected sealed override void ShowStartLayout() => Show([.. StartLayout]);

    private protected sealed override void Click(int piece)
    {
        if (!Rule.Click(state, piece))
            return;
        Play(a_KeyPressed, a_KeyPressedVolume);
        ShowState();
        CheckIfPuzzleSolved();
    }

    private protected override void ClickBesidePieces() => CheckIfPuzzleSolved();

    private protected sealed override bool TryRestore(SaveValue saved)
    {
        if (Parse(saved.Fields) is not { } restored || !Rule.Fits(restored))
            return false;
        Show(restored);
        return true;
    }

    /// <summary>Reads what <see cref="Puzzle_Rk.SaveFields"/> wrote; null if the fields are of another form.</summary>
    private protected abstract List<T>? Parse(string[] fields);

    /// <summary>Shows one entry of the state.</summary>
    private protected abstract void Show(int index, T entry);

    private void CheckIfPuzzleSolved() => Judge(Rule.IsSolved(state));

    private void Show(List<T> layout)
    {
        state = layout;
        ShowState();
    }

    private void ShowState()
    {
        for (var index = 0; index < state.Count; index++)
            Show(index, state[index]);
    }
}
