namespace Meridane.DependencyInjection;

/// <summary>The requests being built, each for the one before it. Stops a cycle before it overflows the stack.</summary>
internal sealed class BuildChain
{
    /// <summary>
    /// One repeat is not yet a cycle: a kept object or an override may answer the second time round, and a factory may
    /// build a tree of one type.
    /// </summary>
    private const int MostRepeats = 32;

    private readonly List<TypeDependency> requests = [];

    public void Enter(TypeDependency request)
    {
        if (requests.Count(request.Equals) >= MostRepeats)
        {
            var cycle = requests.Skip(requests.LastIndexOf(request)).Append(request).Select(Utility.FormatTypeName);
            throw new ResolveException($"Dependency cycle: {string.Join(" -> ", cycle)}");
        }
        requests.Add(request);
    }

    public void Leave() => requests.RemoveAt(requests.Count - 1);
}
