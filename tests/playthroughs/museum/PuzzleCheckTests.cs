/*
 * Breaks five puzzle designs in different ways and expects PuzzleCheck to report one message for
 * each, in stage order.
 */
using Tarvelle.Dev;
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

public sealed class PuzzleCheckTests
{
    [Fact]
    public void Faulty_puzzles_are_named()
    {
        // ToDictionary makes a new dictionary, and each entry is replaced rather than changed, so
        // the shared StagePuzzles.Designs stays as it was for other tests.
        var designs = StagePuzzles.Designs.ToDictionary();
        // One swapped pair with the gap in the last place is an odd permutation, which sliding
        // moves can't undo.
        designs["Node2"] = (SlidingTiles)designs["Node2"] with { Start = [1, 0, 2, 3, 4, 5, 6, 7, -1] };
        designs["Node4"] = (Cylinders)designs["Node4"] with { Start = "450" };
        designs["Node5"] = (Pipes)designs["Node5"] with { Rows = ["═─┐", "│┐═"] };
        designs["Node8"] = new Levers(designs["Node8"].Theme, 2, [1, 0], new(0, 1), new(1, 0));
        designs["Node10"] = designs["Node12"];

        var problems = new PuzzleCheck(designs).Problems(new MuseumFolder(Sources.Folder, Sources.Story));

        Assert.Equal(
            [
                "The puzzle of Node2 can't be solved.",
                "The puzzle of Node4 starts solved.",
                "The puzzle of Node5 can't be solved.",
                "The puzzle of Node8 can't be solved.",
                "The puzzle of Node10 has no design of the kind Keypad.",
            ],
            problems
        );
    }
}
