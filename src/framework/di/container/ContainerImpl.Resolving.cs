/*
 * Answers requests from the registrations, and fills objects made elsewhere. Resolve tries the
 * cheaper answers first: arrays and delegates have their own paths, then a kept object is
 * returned, and only then does Build make a new one. Build and Fill each push a context whose
 * parent is the one below it on the stack, and pop it in a finally block, so a nested build must
 * end before the one around it.
 */
namespace Meridane.DependencyInjection;

public partial class ContainerImpl
{
    private readonly Stack<BuildContextImpl> buildContextStack = new();
    /// <summary>
    /// Entered by Build only. A request already in the chain 32 times throws when it is entered
    /// once more, which ends a cycle that no kept object breaks.
    /// </summary>
    private readonly BuildChain buildChain = new();

    public object? Resolve(Type type, string? name, IEnumerable<ContextOverride>? overrides)
    {
        name = Utility.NameOrNull(name);
        // The name plays no part for an array. The overrides are copied first because they are
        // enumerated again for each element.
        if (type.IsArray)
            return Log.Trace("CreateArray", ["type", type], () => ResolveArray(type, [.. overrides ?? []]));

        if (type.IsSubclassOf(typeof(Delegate)))
        {
            Log?.Node("CreateDelegate", "type", type, "tag", name);
            return Factory.CreateDelegate(this, type, name);
        }

        if (registrations.GetRegistration(type, name) is not { LifetimeManager: { } lifetime } registration)
        {
            Log?.Node("NoRegistrationFounded", "type", type, "tag", name, "info", "Return null");
            return null;
        }

        // A kept object is returned as it is: overrides passed with this request have no effect on
        // it.
        if (lifetime.Value is { } kept)
        {
            Log?.Node("GetFromLifetimeManager", "type", type, "tag", name);
            return kept;
        }

        return Log.Trace(
            "Resolve",
            ["type", type, "tag", name, "overrides", overrides],
            () => Build(registration, lifetime, overrides)
        );
    }

    public object Inject(object obj, IEnumerable<ContextOverride>? overrides) =>
        Log.Trace("Inject", ["obj", obj], () => Fill(obj, overrides));

    private Array ResolveArray(Type arrayType, ContextOverride[] overrides)
    {
        // Each element goes through Resolve, so kept objects are reused. Nulls are dropped: three
        // registrations of which one gives null make an array of two.
        var found = registrations
            .GetAllRegistration(arrayType.GetElementType()!)
            .Select(registration => Resolve(registration.RegistredType, registration.MappedName, overrides))
            .OfType<object>()
            .ToArray();
        var array = Array.CreateInstanceFromArrayType(arrayType, found.Length);
        found.CopyTo(array, 0);
        return array;
    }

    private object? Build(
        ContainerRegistrationImpl registration,
        LifetimeManager lifetime,
        IEnumerable<ContextOverride>? overrides
    )
    {
        TypeDependency request = new(registration.RegistredType, registration.MappedName);
        using var node = Log.Open("Create", "type", registration.MappedType);
        // Stays outside the try block: when it throws, the request was not added, and Leave would
        // remove another build's entry.
        buildChain.Enter(request);
        var context = CreateContext();
        try
        {
            context.AddOverrides(overrides);
            context.AddOverrides(registration.ContextOverrides);
            if (registration.Injection?.CreateInstance(context) is not { } built)
                return null;

            // Kept before it is injected, so that objects may refer to each other through their fields.
            lifetime.SetValue(context, built);
            // A factory may have built a derived type, with marked members of its own.
            var plan = GetInjection(built.GetType());
            plan.Inject(built, context);
            explicitLinksContainer.CreateLinks(this, built, request);
            // Runs last, so these methods find the object's own members filled. In a cycle,
            // though, a kept object may reach another one's methods while its own members are
            // still being filled.
            plan.CallOnInjectMetods(built, context);
            return built;
        }
        finally
        {
            buildChain.Leave();
            ReleaseContext();
        }
    }

    private object Fill(object obj, IEnumerable<ContextOverride>? overrides)
    {
        var context = CreateContext();
        try
        {
            context.AddOverrides(overrides);
            // Looked up by the object's runtime type without a name, so overrides set for a named
            // registration don't apply here.
            context.AddOverrides(registrations.GetRegistration(obj.GetType(), null)?.ContextOverrides);
            var plan = GetInjection(obj.GetType());
            plan.Inject(obj, context);
            plan.CallOnInjectMetods(obj, context);
            return obj;
        }
        finally
        {
            ReleaseContext();
        }
    }

    private BuildContextImpl CreateContext()
    {
        var context = new BuildContextImpl(buildContextStack.TryPeek(out var parent) ? parent : null, this);
        buildContextStack.Push(context);
        return context;
    }

    private void ReleaseContext() => buildContextStack.Pop().Release();
}
