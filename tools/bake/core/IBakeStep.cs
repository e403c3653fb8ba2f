namespace Tarvelle.Bake;

/// <summary>One kind of media that <c>./dev bake</c> can make anew.</summary>
internal interface IBakeStep
{
    /// <summary>The word that picks the step on the command line.</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>The Debian packages that are installed before the step runs.</summary>
    IReadOnlyList<string> Packages { get; }

    void Run(BakeRequest request);
}

/// <summary>What the command line asked of a step.</summary>
/// <param name="Only">The names of the pieces to make; empty for all of them.</param>
/// <param name="Draft">Make small, quick versions under build/bake, if the step has such.</param>
internal sealed record BakeRequest(IReadOnlyList<string> Only, bool Draft)
{
    public bool Wants(string name) => Only.Count == 0 || Only.Contains(name, StringComparer.OrdinalIgnoreCase);
}
