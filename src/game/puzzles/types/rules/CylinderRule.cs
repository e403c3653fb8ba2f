namespace Tarvelle.Game.Puzzles;

/// <summary>Rings that turn one way, round and round, until each shows its own position.</summary>
public sealed class CylinderRule(int positions, IReadOnlyList<int> solution, IReadOnlyList<IReadOnlyList<int>> links)
    : LinkedRule<int>(solution.Count, links)
{
    public override bool IsSolved(IReadOnlyList<int> state) => state.SequenceEqual(solution);

    protected override int Step(int piece) => (piece + 1) % positions;

    protected override bool IsPossible(int piece) => piece >= 0 && piece < positions;
}
