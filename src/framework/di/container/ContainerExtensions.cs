/*
 * Turns type arguments into the Type values that the Container interface takes; the methods hold
 * no state and leave the work to the container they are called on. Shorter overloads forward to
 * the fullest one of their kind, which fills in the defaults and calls the interface. A name left
 * out is passed as null, which means the unnamed registration.
 */
namespace Meridane.DependencyInjection;

/// <summary>The container's operations with type arguments. Without a lifetime, every request builds a new object.</summary>
public static class ContainerExtensions
{
    public static Container DeclareType<T>(this Container container, string? name = null) =>
        container.DeclareType(typeof(T), name);

    public static bool IsRegistered<T>(this Container container, string? name = null) =>
        container.IsRegistered(typeof(T), name);

    /// <summary>
    /// Registers under T, not under the object's own class: with T inferred from a variable of an
    /// interface type, the registration is for that interface.
    /// </summary>
    public static Container RegisterInstance<T>(this Container container, T instance)
        where T : notnull => container.RegisterInstance(typeof(T), null, instance);

    public static Container RegisterInstance<T>(this Container container, string? name, T instance)
        where T : notnull => container.RegisterInstance(typeof(T), name, instance);

    /// <summary>
    /// Each call without a lifetime manager makes a new one, so registrations don't come to share
    /// one by default.
    /// </summary>
    public static Container RegisterType<TFrom, TTo>(
        this Container container,
        string? name = null,
        LifetimeManager? lifetimeManager = null,
        Delegate? factory = null
    ) =>
        container.RegisterType(
            typeof(TFrom),
            typeof(TTo),
            name,
            lifetimeManager ?? new LifetimeNotControlled(),
            factory
        );

    public static Container RegisterType<TFrom, TTo>(
        this Container container,
        LifetimeManager lifetimeManager,
        Delegate? factory = null
    ) => container.RegisterType<TFrom, TTo>(null, lifetimeManager, factory);

    public static Container RegisterType<T>(
        this Container container,
        string? name = null,
        LifetimeManager? lifetimeManager = null,
        Delegate? factory = null
    ) => container.RegisterType<T, T>(name, lifetimeManager, factory);

    public static Container RegisterType<T>(this Container container, LifetimeManager lifetimeManager) =>
        container.RegisterType<T, T>(lifetimeManager);

    public static T? Resolve<T>(this Container container, params ContextOverride[] overrides) =>
        container.Resolve<T>(null, overrides);

    /// <summary>
    /// A null answer becomes the default of T, so for a value type a missing registration looks
    /// like a real zero: with T as int, both give 0.
    /// </summary>
    public static T? Resolve<T>(this Container container, string? name, params ContextOverride[] overrides) =>
        container.Resolve(typeof(T), name, overrides) is { } resolved ? (T)resolved : default;

    /// <summary>
    /// The class constraint matters: a struct would be boxed, and the caller's own value would stay
    /// unfilled.
    /// </summary>
    public static T Inject<T>(this Container container, T obj, params ContextOverride[] overrides)
        where T : class => (T)container.Inject(obj, overrides);

    public static IEnumerable<TypeDependency> CollectDependences<T>(this Container container, string? name = null) =>
        container.CollectDependences(typeof(T), name);

    /// <summary>While a <typeparamref name="TContext"/> is built, answers requests for one type with another.</summary>
    public static Container OverrideTypeContext<TContext, TAsked, TGiven>(
        this Container container,
        string? contextName = null,
        string? typeName = null,
        string? overrideTypeName = null
    ) =>
        container.OverrideTypeContext(
            typeof(TContext),
            contextName,
            new OverrideTypeDependency(new(typeof(TAsked), typeName), new(typeof(TGiven), overrideTypeName))
        );
}
