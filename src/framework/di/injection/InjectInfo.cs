using System.Reflection;

namespace Meridane.DependencyInjection;

internal sealed record FieldInjectInfo(FieldInfo FieldInfo, TypeDependency Dependency);

internal sealed record PropertyInjectInfo(MethodInfo Setter, TypeDependency Dependency);

internal sealed record MethodInjectInfo(MethodInfo Method, List<TypeDependency> ParamsInfo);

/// <summary>How an object comes to be: by a constructor or by a factory function.</summary>
internal sealed record ConstructorInjectInfo(Func<object[], object?> Create, List<TypeDependency> ParamsInfo);
