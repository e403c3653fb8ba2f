namespace Meridane.DependencyInjection;

/// <summary>
/// Maps a requested type and an optional name to the object that serves it. A named registration never answers an
/// unnamed request, nor the reverse. Main thread only.
/// </summary>
public interface Container
{
    /// <summary>Where the container traces what it does; null for no trace.</summary>
    AdvancedLog? Log { get; set; }

    IEnumerable<ContainerRegistration> Registrations { get; }

    /// <summary>Makes a type count as registered, though only an override can supply it.</summary>
    Container DeclareType(Type type, string? name);

    /// <summary>Whatever <paramref name="to"/> or the factory needs must be registered or declared by now.</summary>
    Container RegisterType(Type from, Type to, string? name, LifetimeManager lifetimeManager, Delegate? factory);

    Container RegisterInstance(Type type, string? name, object instance);

    /// <summary>Applies the override whenever that registration is built.</summary>
    Container OverrideTypeContext(Type context, string? contextName, ContextOverride contextOverride);

    /// <summary>
    /// The registered object, or null. An array type gives one object for each registration of its element type, and a
    /// function type gives a factory.
    /// </summary>
    object? Resolve(Type type, string? name, IEnumerable<ContextOverride>? overrides);

    /// <summary>Fills the marked members of an object that was made elsewhere, and returns it.</summary>
    object Inject(object obj, IEnumerable<ContextOverride>? overrides);

    bool IsRegistered(Type type, string? name);

    /// <summary>The request itself and all that serving it would need, depth first.</summary>
    IEnumerable<TypeDependency> CollectDependences(Type type, string? name);
}
