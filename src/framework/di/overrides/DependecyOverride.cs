namespace Meridane.DependencyInjection;

/// <summary>Answers requests for exactly one type and name with a given object.</summary>
public sealed class DependecyOverride(Type type, string? name, object? instance) : ContextOverride
{
    private readonly TypeDependency answered = new(type, name);

    public DependecyOverride(Type type, object? instance)
        : this(type, null, instance) { }

    public void CheckRegisterCondition(Container container) { }

    public object? Resolve(BuildContext context, Type type, string? name) =>
        type == answered.Type && name == answered.Name ? instance : null;

    public void Log(AdvancedLog log) =>
        log.Node("DependecyOverride", "type", answered.Type, "tag", answered.Name, "instance", instance);
}
