namespace Meridane.DependencyInjection;

/// <summary>Makes the delegates that the container gives for function types. Each call of one is a full resolution.</summary>
internal static class Factory
{
    private static readonly Type[] Signatures = [typeof(Func<>), typeof(Func<,>), typeof(Func<,,>), typeof(Func<,,,>)];

    private enum Argument
    {
        Unsupported,
        Name,
        Overrides,
        Params,
    }

    public static bool CheckDelegate(Type type) =>
        type.IsGenericType && Signatures.Contains(type.GetGenericTypeDefinition());

    public static Delegate CreateDelegate(Container container, Type type, string? name)
    {
        if (!CheckDelegate(type))
            throw new ResolveException("Wrong delegate type");

        var types = type.GenericTypeArguments;
        var operation = Array.ConvertAll(types[..^1], Classify) switch
        {
            [] => nameof(ResolveProxy<>.Resolve),
            [Argument.Name] => nameof(ResolveProxy<>.ResolveWithName),
            [Argument.Overrides] => nameof(ResolveProxy<>.ResolveWithOverrides),
            [Argument.Params] => nameof(ResolveProxy<>.ResolveWithFactoryParams),
            [Argument.Name, Argument.Overrides] => nameof(ResolveProxy<>.ResolveWithNameAndOverrides),
            [Argument.Name, Argument.Params] => nameof(ResolveProxy<>.ResolveWithNameAndFactoryParams),
            [Argument.Name, Argument.Overrides, Argument.Params] => nameof(
                ResolveProxy<>.ResolveWithNameAndOverridesAndFactoryParams
            ),
            _ => throw new ResolveException(
                $"Params of Func<{string.Concat(types.Select(each => $" {each.Name}"))} > delegate not supported )"
            ),
        };
        var proxy = Activator.CreateInstance(typeof(ResolveProxy<>).MakeGenericType(types[^1]), container, name)!;
        return proxy.GetType().GetMethod(operation)!.CreateDelegate(type, proxy);
    }

    private static Argument Classify(Type type) =>
        type == typeof(string) ? Argument.Name
        : type == typeof(IEnumerable<ContextOverride>) ? Argument.Overrides
        : type.IsAssignableTo(typeof(FactoryParams)) ? Argument.Params
        : Argument.Unsupported;

    private sealed class ResolveProxy<T>(Container container, string? ownName)
    {
        public T? Resolve() => ResolveWithName(ownName);

        public T? ResolveWithName(string? name) => container.Resolve<T>(name);

        public T? ResolveWithOverrides(IEnumerable<ContextOverride>? overrides) =>
            ResolveWithNameAndOverrides(ownName, overrides);

        public T? ResolveWithFactoryParams(FactoryParams values) => ResolveWithNameAndFactoryParams(ownName, values);

        public T? ResolveWithNameAndOverrides(string? name, IEnumerable<ContextOverride>? overrides) =>
            container.Resolve<T>(name, [.. overrides ?? []]);

        public T? ResolveWithNameAndFactoryParams(string? name, FactoryParams values) =>
            container.Resolve<T>(name, values.GetOverrides());

        public T? ResolveWithNameAndOverridesAndFactoryParams(
            string? name,
            IEnumerable<ContextOverride>? overrides,
            FactoryParams values
        ) => container.Resolve<T>(name, [.. overrides ?? [], .. values.GetOverrides()]);
    }
}
