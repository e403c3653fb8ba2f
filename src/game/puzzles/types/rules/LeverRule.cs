namespace Tarvelle.Game.Puzzles;

/// <summary>A lever that swings between its end positions, one step a pull.</summary>
/// <param name="Up">The next pull leads to a lower position.</param>
public readonly record struct Lever(int Position, bool Up)
{
    public Lever Pulled(int positions)
    {
        var next = Up ? Position - 1 : Position + 1;
        // It turns round on arriving at an end, so the next pull already points inwards.
        return new Lever(next, Up ? next != 0 : next == positions - 1);
    }
}

/// <summary>Levers that must each stand in their own position, whichever way they are going.</summary>
public sealed class LeverRule(int positions, IReadOnlyList<int> solution, IReadOnlyList<IReadOnlyList<int>> links)
    : LinkedRule<Lever>(solution.Count, links)
{
    public override bool IsSolved(IReadOnlyList<Lever> state) =>
        state.Select(lever => lever.Position).SequenceEqual(solution);

    protected override Lever Step(Lever piece) => piece.Pulled(positions);

    protected override bool IsPossible(Lever piece) => IsOnScale(piece) && IsOnScale(Step(piece));

    private bool IsOnScale(Lever lever) => lever.Position >= 0 && lever.Position < positions;
}
