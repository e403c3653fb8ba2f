namespace Meridane.DependencyInjection;

/// <summary>Answers one request with whatever the same context gives for another.</summary>
public sealed class OverrideTypeDependency(TypeDependency typeDependency, TypeDependency overrideTypeDependency)
    : ContextOverride
{
    public void CheckRegisterCondition(Container container)
    {
        foreach (var side in (TypeDependency[])[typeDependency, overrideTypeDependency])
        {
            if (!container.IsRegistered(side.Type, side.Name))
            {
                throw new TypeNotRegistredException(
                    $"Invalid OverrideTypeDependency, type {Utility.FormatTypeName(side)} not found"
                );
            }
        }
    }

    public object? Resolve(BuildContext context, Type type, string? name) =>
        type == typeDependency.Type && name == typeDependency.Name
            ? context.Resolve(overrideTypeDependency.Type, overrideTypeDependency.Name)
            : null;

    public void Log(AdvancedLog log)
    {
        var (type, tag) = typeDependency;
        var (givenType, givenTag) = overrideTypeDependency;
        log.Node(
            "OverrideTypeDependency",
            "type",
            type,
            "tag",
            tag,
            "overridedType",
            givenType,
            "overridedTag",
            givenTag
        );
    }
}
