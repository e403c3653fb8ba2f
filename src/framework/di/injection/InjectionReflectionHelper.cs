using System.Reflection;

namespace Meridane.DependencyInjection;

/// <summary>Finds a type's marked members, and checks that the container could serve them.</summary>
internal static class InjectionReflectionHelper
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The type's own members in declaration order, then those of each base.</summary>
    public static IEnumerable<TMember> Members<TMember>(Type type)
        where TMember : MemberInfo
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var member in level.GetMembers(Declared).OfType<TMember>().OrderBy(each => each.MetadataToken))
                yield return member;
        }
    }

    public static ConstructorInfo SearchConstructor(Type type)
    {
        var constructors = type.GetConstructors(Declared);
        var marked = Array.FindAll(constructors, each => each.IsDefined(typeof(InjectConstructorAttribute)));
        return (constructors, marked) switch
        {
            ([], _) => throw new RegisterTypeException($"{type.Name} must have constructor"),
            ([var only], _) => only,
            (_, [var chosen]) => chosen,
            (_, []) => throw new RegisterTypeException($"Default constructor not founded {type.Name}"),
            _ => throw new RegisterTypeException($"Too many inject constructors in {type.Name}"),
        };
    }

    public static List<ParameterInjectInfo> BuildParams(
        Type type,
        Container container,
        IEnumerable<ParameterInfo> parameters
    )
    {
        List<ParameterInjectInfo> needs = [];
        foreach (var parameter in parameters)
        {
            ParameterInjectInfo need = new(
                parameter.ParameterType,
                parameter.GetCustomAttribute<InjectAttribute>()?.MappedName
            );
            if (!container.IsRegistered(need.Type, need.MappedName))
            {
                throw new InjectException(
                    $"Can't inject in type '{type.Name}', type '{Utility.FormatTypeName(need.Dependency)}' don't registred"
                );
            }
            needs.Add(need);
        }
        return needs;
    }

    public static IEnumerable<FieldInjectInfo> SearchFields(Type type, Container container)
    {
        foreach (var field in Members<FieldInfo>(type))
        {
            if (field.GetCustomAttribute<InjectAttribute>() is not { } marker)
                continue;
            if (field.IsPublic)
                throw new InjectException($"Injected field '{field.Name}' in type '{type.Name}', must be private");
            TypeDependency need = new(field.FieldType, marker.MappedName);
            CheckRegistered(container, need, $"field '{field.Name}' in type '{type.Name}'");
            yield return new(field, need);
        }
    }

    /// <summary>Checks marked properties. A plan does not use it: properties are never injected.</summary>
    public static IEnumerable<PropertyInjectInfo> SearchProperties(Type type, Container container)
    {
        foreach (var property in Members<PropertyInfo>(type))
        {
            if (property.GetCustomAttribute<InjectAttribute>() is not { } marker)
                continue;
            var place = $"property '{property.Name}' in type '{type.Name}'";
            TypeDependency need = new(property.PropertyType, marker.MappedName);
            CheckRegistered(container, need, place);
            yield return property.SetMethod switch
            {
                null => throw new InjectException($"Can't inject {place}, it readonly"),
                { IsPublic: true } setter => new(setter, need),
                _ => throw new InjectException($"Non public injection property '{property.Name}' in {type.Name}"),
            };
        }
    }

    public static void CheckPublic(MethodInfo method)
    {
        if (method.IsPublic)
        {
            throw new InjectException(
                $"Injection method '{method.Name}' in {method.DeclaringType!.FullName} must be non public"
            );
        }
    }

    private static void CheckRegistered(Container container, TypeDependency need, string place)
    {
        if (!container.IsRegistered(need.Type, need.Name))
            throw new InjectException($"Can't inject {place}, type {Utility.FormatTypeName(need)} don't registred");
    }
}
