namespace Meridane.DependencyInjection;

/// <summary>Answers requests for a type, or any type derived from it, with a given object.</summary>
public sealed class DowncastingOverride : ContextOverride
{
    private readonly object obj;
    private readonly Type objectType;
    private readonly string? tag;

    public DowncastingOverride(Type type, object obj)
        : this(type, null, obj) { }

    public DowncastingOverride(Type type, string? tag, object obj)
    {
        if (!obj.GetType().IsAssignableTo(type))
            throw new InvalidCastException($"Can't cast object {obj} to type {type.FullName}");
        this.obj = obj;
        objectType = type;
        this.tag = Utility.NameOrNull(tag);
    }

    public void CheckRegisterCondition(Container container) { }

    public object? Resolve(BuildContext context, Type type, string? name) =>
        name == tag && type.IsAssignableTo(objectType) ? obj : null;

    public void Log(AdvancedLog log) => log.Node("CastingOverride", "type", obj.GetType(), "tag", tag);
}
