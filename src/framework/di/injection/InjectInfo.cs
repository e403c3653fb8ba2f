using System.Reflection;

namespace Meridane.DependencyInjection;

internal sealed record FieldInjectInfo(FieldInfo FieldInfo, TypeDependency Dependency);

internal sealed record PropertyInjectInfo(MethodInfo Setter, TypeDependency Dependency);

internal sealed record ParameterInjectInfo(Type Type, string? MappedName)
{
    public string? MappedName { get; } = Utility.NameOrNull(MappedName);

    public TypeDependency Dependency => new(Type, MappedName);
}

internal sealed record MethodInjectInfo(MethodInfo Method, List<ParameterInjectInfo> ParamsInfo);

/// <summary>How an object comes to be: by the chosen constructor or by a factory function. One of the two is set.</summary>
internal sealed record ConstructorInjectInfo(
    List<ParameterInjectInfo> ParamsInfo,
    ConstructorInfo? constructor,
    Delegate? constructorDelegate
)
{
    private readonly MethodInfo? invoke = constructorDelegate?.GetType().GetMethod("Invoke");

    public object? Create(object[] arguments) =>
        invoke is not null
            ? invoke.Call(constructorDelegate!, arguments)
            : constructor!.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
