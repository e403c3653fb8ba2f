/*
 * Runs one Shake after another over consecutive seeds, printing a verdict for each on standard
 * output and its problems on standard error. A failing seed does not stop the rest, and the exit
 * code is 1 if at least one failed.
 */
using System.CommandLine;
using Tarvelle.Harness;

namespace Tarvelle.Dev;

/// <summary><c>./dev shake</c>: runs a <see cref="Shake"/> for each seed, and fails if one finds a fault.</summary>
internal sealed class ShakeCommand : Command
{
    /// <summary>
    /// Without a default factory this is 0 when left out.
    /// </summary>
    private readonly Option<int> first = new("--seed") { Description = "The first seed." };
    private readonly Option<int> count = new("--count")
    {
        Description = "How many seeds.",
        DefaultValueFactory = _ => 20,
    };
    private readonly Option<int> acts = new("--acts")
    {
        Description = "How many things the monkey does for each seed.",
        DefaultValueFactory = _ => 300,
    };
    private readonly Option<bool> finish = new("--finish")
    {
        Description = "Play to the end afterwards, not just two stages on.",
    };

    public ShakeCommand()
        : base("shake", "Lets a monkey loose on the game, and sees that it can still be played.")
    {
        foreach (var option in new Option[] { first, count, acts, finish })
            Add(option);
        SetAction(ShakeAll);
    }

    private int ShakeAll(ParseResult parsed)
    {
        var failed = false;
        // A first seed of 5 and a count of 3 give 5, 6 and 7. A count of 0 runs nothing and
        // succeeds; a negative one makes Range throw.
        foreach (var seed in Enumerable.Range(parsed.GetValue(first), parsed.GetValue(count)))
        {
            var shake = new Shake(seed);
            // Run comes before the verdict line, which prints the states visited along the way.
            var problems = shake.Run(parsed.GetValue(acts), parsed.GetValue(finish));
            var verdict = problems.Count == 0 ? "ok" : "FAILED";
            Console.WriteLine($"seed {seed} {verdict}: {shake}; through {string.Join(' ', shake.Visited)}");
            problems.ForEach(Console.Error.WriteLine);
            failed |= problems.Count > 0;
        }
        return failed ? 1 : 0;
    }
}
