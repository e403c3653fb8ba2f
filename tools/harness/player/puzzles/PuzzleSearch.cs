namespace Tarvelle.Harness;

/// <summary>A click on a piece or, on a board, a piece's way to a slot or back to its holder.</summary>
public readonly record struct PuzzleMove(int Piece, int Slot = BoardRule.None);

/// <summary>Finds solutions by trying moves on a puzzle's own rule.</summary>
public static class PuzzleSearch
{
    /// <summary>
    /// The moves that solve the puzzle from where it stands, or from its start if it is a draft. Empty if it stands
    /// solved, and null if no solution was found.
    /// </summary>
    public static List<PuzzleMove>? Solve(Puzzle_Rk puzzle) =>
        puzzle switch
        {
            PipesPuzzle_Rk pipes => AsMoves(PipeSearch.Clicks(pipes.Rule, StateOf(pipes))),
            RuledPuzzle_Rk<int> numbers => AsMoves(FewestClicks(numbers.Rule, StateOf(numbers))),
            RuledPuzzle_Rk<Lever> levers => AsMoves(FewestClicks(levers.Rule, StateOf(levers))),
            DigicodePuzzle_Rk keypad => AsMoves(Keys(keypad.Rule, keypad.txt_result.Text)),
            BoardPuzzle_Rk board => Drops(
                board.Rule,
                board.State.Count > 0 ? [.. board.State] : board.Rule.StartLayout()
            ),
            _ => throw new NotSupportedException($"There is no search for a {puzzle.GetType().Name}"),
        };

    private static List<PuzzleMove>? AsMoves(IEnumerable<int>? clicks) =>
        clicks?.Select(piece => new PuzzleMove(piece)).ToList();

    private static T[] StateOf<T>(RuledPuzzle_Rk<T> puzzle) =>
        [.. puzzle.State.Count > 0 ? puzzle.State : puzzle.StartLayout];

    private static int[]? FewestClicks<T>(IClickRule<T> rule, T[] start)
    {
        HashSet<string> seen = [string.Join(',', start)];
        Queue<(T[] State, int[] Clicks)> ahead = new([(start, [])]);
        while (ahead.TryDequeue(out var reached))
        {
            if (rule.IsSolved(reached.State))
                return reached.Clicks;
            for (var piece = 0; piece < rule.PieceCount; piece++)
            {
                T[] next = [.. reached.State];
                if (rule.Click(next, piece) && seen.Add(string.Join(',', next)))
                    ahead.Enqueue((next, [.. reached.Clicks, piece]));
            }
        }
        return null;
    }

    private static IEnumerable<int>? Keys(KeypadRule rule, string display) =>
        rule.IsSolved(display)
            ? []
            : Enumerable
                .Range(0, rule.Keys.Count)
                .Where(key => rule.Pressed(display, key) != display)
                .Select(key => Keys(rule, rule.Pressed(display, key))?.Prepend(key))
                .FirstOrDefault(keys => keys is not null);

    /// <summary>Takes the wrong pieces off first, so that none is in the way of a right one.</summary>
    private static List<PuzzleMove>? Drops(BoardRule rule, List<int> state)
    {
        List<PuzzleMove> moves = [];
        var places = rule.Pieces.Select((_, piece) => state.IndexOf(piece)).ToArray();
        var loose = Enumerable.Range(0, places.Length).Where(piece => !rule.IsFixed(piece)).ToList();
        foreach (
            var piece in loose.Where(piece => places[piece] != BoardRule.None && !rule.IsRight(places[piece], piece))
        )
            Make(new(piece));
        for (var slot = 0; slot < state.Count; slot++)
        {
            var fitting = loose.FindIndex(piece => places[piece] == BoardRule.None && rule.IsRight(slot, piece));
            if (state[slot] == BoardRule.None && !rule.Slots[slot].IsDecoy && fitting >= 0)
                Make(new(loose[fitting], slot));
        }
        return rule.IsSolved(state) ? moves : null;

        void Make(PuzzleMove move)
        {
            moves.Add(move);
            places[move.Piece] = move.Slot;
            rule.Settle(state, places);
        }
    }
}
