namespace Tarvelle.Game.Puzzles;

/// <param name="Axis">It stays only on a slot with the same axis.</param>
/// <param name="IsFixed">It starts on the slot with its own number, and never moves.</param>
public readonly record struct BoardPiece(int Kind, int Axis, bool IsFixed = false);

/// <param name="Kind">Of the piece that it needs.</param>
/// <param name="IsDecoy">It needs no piece.</param>
public readonly record struct BoardSlot(int Kind, int Axis, bool IsDecoy = false);

/// <summary>
/// Loose pieces and the slots that they go on: gears on axes, or shapes in sockets. The state is the piece on each slot.
/// </summary>
public sealed record BoardRule(IReadOnlyList<BoardPiece> Pieces, IReadOnlyList<BoardSlot> Slots)
{
    /// <summary>No piece, or no slot.</summary>
    public const int None = -1;

    public List<int> StartLayout() => [.. Slots.Select((_, slot) => IsFixed(slot) ? slot : None)];

    /// <summary>Whether the piece can stay there, be it the right one or not.</summary>
    public bool Holds(int slot, int piece) => Pieces[piece].Axis == Slots[slot].Axis;

    public bool IsRight(int slot, int piece) =>
        piece != None && Holds(slot, piece) && Pieces[piece].Kind == Slots[slot].Kind;

    public bool IsSolved(IReadOnlyList<int> state)
    {
        for (var slot = 0; slot < Slots.Count; slot++)
        {
            if (!Slots[slot].IsDecoy && !IsRight(slot, state[slot]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Brings the state in line with <paramref name="places"/>, the slot that each piece was put on. A newcomer pushes
    /// the piece before it off its slot, and one that the slot can't hold falls off; their places become none.
    /// </summary>
    public void Settle(IList<int> state, Span<int> places)
    {
        for (var piece = 0; piece < places.Length; piece++)
        {
            if (places[piece] is not (var slot and not None))
                continue;
            if (!Holds(slot, piece))
                places[piece] = None;
            else if (state[slot] is var before and not None && before != piece && places[before] == slot)
                places[before] = None;
        }
        for (var slot = 0; slot < state.Count; slot++)
            state[slot] = places.LastIndexOf(slot);
    }

    /// <summary>Whether the board can be in this state. A fixed piece need not be listed.</summary>
    public bool Fits(IReadOnlyList<int> state)
    {
        var placed = state.Index().Where(entry => entry.Item != None).ToList();
        return state.Count == Slots.Count
            && placed.DistinctBy(entry => entry.Item).Count() == placed.Count
            && placed.TrueForAll(entry => CanStand(entry.Index, entry.Item));
    }

    public bool IsFixed(int number) => number < Pieces.Count && Pieces[number].IsFixed;

    private bool CanStand(int slot, int piece) =>
        piece >= 0
        && piece < Pieces.Count
        && Holds(slot, piece)
        && (piece == slot || !(IsFixed(piece) || IsFixed(slot)));
}
