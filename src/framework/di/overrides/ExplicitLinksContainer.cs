namespace Meridane.DependencyInjection;

/// <summary>
/// The links that make building one registration build others. Registrations with one lifetime manager share one
/// object, so they share their links too.
/// </summary>
internal sealed class ExplicitLinksContainer
{
    private readonly Dictionary<LifetimeManager, List<TypeDependency>> lifetimeTable = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Dictionary<TypeDependency, LifetimeManager> lifetimeTableInv = [];
    private readonly Dictionary<TypeDependency, List<TypeDependency>> explicitLinks = [];

    public void RegisterLifetimeManager(LifetimeManager lifetimeManager, TypeDependency typeDependency)
    {
        if (lifetimeTableInv.TryGetValue(typeDependency, out var former))
            lifetimeTable[former].Remove(typeDependency);
        lifetimeTableInv[typeDependency] = lifetimeManager;
        lifetimeTable.TryAdd(lifetimeManager, []);
        lifetimeTable[lifetimeManager].Add(typeDependency);
    }

    public void AddLink(TypeDependency type, TypeDependency link)
    {
        explicitLinks.TryAdd(type, []);
        if (!explicitLinks[type].Contains(link))
            explicitLinks[type].Add(link);
    }

    public List<TypeDependency> GetLinks(TypeDependency typeDependency)
    {
        var pool = lifetimeTableInv.TryGetValue(typeDependency, out var manager)
            ? lifetimeTable[manager]
            : [typeDependency];
        return [.. pool.SelectMany(member => explicitLinks.GetValueOrDefault(member) ?? [])];
    }

    /// <summary>Resolves each link, offering it the new object. A link that fails is logged and stops nothing.</summary>
    public void CreateLinks(Container container, object obj, TypeDependency typeDependency)
    {
        var links = GetLinks(typeDependency);
        if (links.Count == 0)
            return;

        var (type, name) = typeDependency;
        using var node = container.Log.Open("CreateLinks");
        foreach (var link in links)
        {
            try
            {
                container.Resolve(link.Type, link.Name, [new DependecyOverride(type, name, obj)]);
            }
            catch (Exception exception)
            {
                var cause = exception.GetBaseException();
                Log.Error(
                    $"Can't create link {link.Type.Name}({link.Name}) for type {type.Name}({name})\r\n"
                        + $" Exception: {cause.GetType().Name}, {cause.Message}\r\n{cause.StackTrace}"
                );
            }
        }
    }
}
