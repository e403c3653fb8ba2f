namespace Meridane.DependencyInjection;

/// <inheritdoc cref="Container"/>
public partial class ContainerImpl : Container
{
    private readonly RegistrationsCollection registrations = new();
    private readonly Dictionary<Type, Injection> injectionsData = [];
    private readonly ExplicitLinksContainer explicitLinksContainer = new();

    public AdvancedLog? Log { get; set; }

    public IEnumerable<ContainerRegistration> Registrations => registrations.Registrations;

    public bool IsRegistered(Type type, string? name)
    {
        if (Factory.CheckDelegate(type))
            return IsRegistered(type.GenericTypeArguments[^1], null);
        return type.IsArray ? IsRegistered(type.GetElementType()!, null) : registrations.IsRegistered(type, name);
    }

    public Container DeclareType(Type type, string? name)
    {
        if (IsRegistered(type, name))
            return this;
        Log?.Node("DeclareType", "type", type, "tag", name);
        registrations.AddRegistration(new(type, mappedType: null, name, lifetimeManager: null));
        return this;
    }

    public Container RegisterType(Type from, Type to, string? name, LifetimeManager lifetimeManager, Delegate? factory)
    {
        ArgumentNullException.ThrowIfNull(lifetimeManager);
        return Log.Trace(
            "RegisterType",
            ["type", from, "tag", name, "implementation", to, "lifetime", lifetimeManager, "factory", factory],
            () =>
            {
                if (!to.IsAssignableTo(from))
                {
                    Log?.Node("Exception");
                    throw new RegisterTypeException(Unrelated(to, from));
                }

                var plan = GetInjection(to);
                if (factory is null)
                    plan.InitConstructor(this);
                else
                    plan.InitFactory(this, factory);
                registrations.AddRegistration(new(from, to, name, lifetimeManager) { Injection = plan });
                explicitLinksContainer.RegisterLifetimeManager(lifetimeManager, new(from, name));
                return this;
            }
        );
    }

    public Container RegisterInstance(Type type, string? name, object instance) =>
        Log.Trace(
            "RegisterInstance",
            ["type", type, "tag", Utility.NameOrNull(name), "implementation", instance],
            () =>
            {
                if (!type.IsInstanceOfType(instance))
                    throw new RegisterInstanceException(Unrelated(instance.GetType(), type));
                var lifetime = new LifetimeSingleton();
                lifetime.SetValue(null, instance);
                registrations.AddRegistration(new(type, type, name, lifetime));
                return this;
            }
        );

    /// <summary>Makes each build of one registration also resolve another, which is offered the new object.</summary>
    public Container RegisterLink(Type type, string? name, Type linkType, string? linkName)
    {
        TypeDependency source = new(type, name);
        TypeDependency link = new(linkType, linkName);
        return Log.Trace(
            "RegisterLink",
            ["type", type, "typetag", source.Name, "linkType", linkType, "linkTag", link.Name],
            () =>
            {
                RequireRegistration(type, source.Name, "link");
                RequireRegistration(linkType, link.Name, "link");
                explicitLinksContainer.AddLink(source, link);
                return this;
            }
        );
    }

    public Container OverrideTypeContext(Type context, string? contextName, ContextOverride contextOverride) =>
        Log.Trace(
            "OverrideTypeContext",
            ["context", context, "contextTag", contextName],
            () =>
            {
                var registration = RequireRegistration(context, contextName, "override");
                contextOverride.CheckRegisterCondition(this);
                registration.AddOverride(contextOverride);
                return this;
            }
        );

    public IEnumerable<TypeDependency> CollectDependences(Type type, string? name)
    {
        List<TypeDependency> reached = [];
        Visit(new(type, name));
        return reached;

        void Visit(TypeDependency request)
        {
            if (reached.Contains(request))
                return;
            reached.Add(request);
            var plan = registrations.GetRegistration(request.Type, request.Name) is { } registration
                ? registration.Injection
                : GetInjection(request.Type);
            foreach (var next in explicitLinksContainer.GetLinks(request).Concat(plan?.CollectDependences() ?? []))
                Visit(next);
        }
    }

    private static string Unrelated(Type offered, Type wanted) =>
        $"Type '{offered.Name}' must be inherited from type '{wanted.Name}'";

    private ContainerRegistrationImpl RequireRegistration(Type type, string? name, string purpose) =>
        registrations.GetRegistration(type, name)
        ?? throw new TypeNotRegistredException(
            $"Fail to register {purpose}, type {Utility.FormatTypeName(type, name)} not found"
        );

    private Injection GetInjection(Type type)
    {
        if (!injectionsData.TryGetValue(type, out var plan))
        {
            plan = new Injection(type);
            plan.Init(this);
            injectionsData.Add(type, plan);
        }
        return plan;
    }
}
