/*
 * Checks that an entered puzzle allocates no managed memory over a hundred frames without input.
 */
namespace Tarvelle.Game.Tests;

public sealed class PuzzlesAtRestTests
{
    [Theory]
    [InlineData("Node8")]
    [InlineData("Node12")]
    public void A_puzzle_that_is_only_pointed_at_allocates_nothing(string stage)
    {
        using var bench = new PuzzleBench(stage);
        bench.Player.Make(new(2, 1));
        // Lets the move and any first-time work finish before counting.
        bench.Run.RunFor(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        bench.Run.Step(100);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
