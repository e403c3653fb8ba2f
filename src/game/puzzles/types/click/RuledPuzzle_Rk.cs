namespace Tarvelle.Game.Puzzles;

/// <summary>A click puzzle that is nothing but a rule, a start layout and a way to show each piece.</summary>
public abstract class RuledPuzzle_Rk<T> : ClickPuzzle_Rk
{
    private readonly List<T> ownState = [];

    /// <summary>Changed in place, so that what is seen through it stays current.</summary>
    private protected virtual List<T> state => ownState;

    /// <summary>Made from the authored layout when first asked for; the layout is not to change after that.</summary>
    public abstract IClickRule<T> Rule { get; }

    public abstract IEnumerable<T> StartLayout { get; }

    /// <summary>Empty until the puzzle has laid itself out.</summary>
    public IReadOnlyList<T> State => state;

    private protected override void ShowStartLayout() => Show(StartLayout);

    private protected override void ClickBesidePieces() => CheckIfPuzzleSolved();

    private protected sealed override bool TryRestore(SaveValue saved)
    {
        if (Parse(saved.Fields) is not { } restored || !Rule.Fits(restored))
            return false;
        state.Clear();
        state.AddRange(restored);
        ShowRestored();
        return true;
    }

    /// <summary>Reads what <see cref="Puzzle_Rk.SaveFields"/> wrote; null if the fields are of another form.</summary>
    private protected abstract List<T>? Parse(string[] fields);

    /// <summary>Shows one entry of the state.</summary>
    private protected abstract void Show(int index, T entry);

    /// <summary>Shows a state that was just restored.</summary>
    private protected virtual void ShowRestored() => ShowState();

    private protected virtual bool IsSolution() => Rule.IsSolved(state);

    private protected void CheckIfPuzzleSolved() => Judge(IsSolution());

    private protected void Show(IEnumerable<T> layout)
    {
        List<T> shown = [.. layout];
        state.Clear();
        state.AddRange(shown);
        ShowState();
    }

    private protected void ShowState()
    {
        for (var index = 0; index < state.Count; index++)
            Show(index, state[index]);
    }
}
