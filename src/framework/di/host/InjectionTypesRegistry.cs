namespace Meridane.DependencyInjection;

/// <summary>A read-only view of what the container knows.</summary>
public interface InjectionTypesRegistry
{
    bool IsRegistered(Type type, string? name);

    IEnumerable<TypeDependency> CollectDependences(Type type, string? name);
}

internal sealed class InjectionTypesRegistryImpl(Container container) : InjectionTypesRegistry
{
    public bool IsRegistered(Type type, string? name) => container.IsRegistered(type, name);

    public IEnumerable<TypeDependency> CollectDependences(Type type, string? name) =>
        container.CollectDependences(type, name);
}
