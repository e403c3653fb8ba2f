using System.CommandLine;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary><c>./dev check</c>: prints what is wrong with the museum, and fails if anything is.</summary>
internal sealed class CheckCommand : Command
{
    public CheckCommand()
        : base("check", "Finds missing texts, voices and media, and broken references, in the museum.") =>
        SetAction(_ => Report(ContentChecks.Run(Sources.Folder)));

    private static int Report(IReadOnlyList<string> problems)
    {
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine(problems.Count == 0 ? "The museum is in order." : $"Problems found: {problems.Count}.");
        return problems.Count == 0 ? 0 : 1;
    }
}
