namespace Meridane.DependencyInjection;

public interface ContainerRegistration
{
    /// <summary>The type that is asked for.</summary>
    Type RegistredType { get; }

    /// <summary>The type that is built; null for a declaration.</summary>
    Type? MappedType { get; }

    string? MappedName { get; }

    IEnumerable<ContextOverride> ContextOverrides { get; }
}

internal sealed class ContainerRegistrationImpl(
    Type registredType,
    Type? mappedType,
    string? mappedName,
    LifetimeManager? lifetimeManager
) : ContainerRegistration
{
    private readonly List<ContextOverride> contextOverrides = [];

    public Type RegistredType => registredType;

    public Type? MappedType => mappedType;

    public string? MappedName { get; } = Utility.NameOrNull(mappedName);

    public IEnumerable<ContextOverride> ContextOverrides => contextOverrides;

    /// <summary>Null for a declaration.</summary>
    public LifetimeManager? LifetimeManager => lifetimeManager;

    /// <summary>Shared by all registrations of the mapped type. Null for an instance or a declaration.</summary>
    public Injection? Injection { get; init; }

    public void AddOverride(ContextOverride contextOverride) => contextOverrides.Add(contextOverride);
}
