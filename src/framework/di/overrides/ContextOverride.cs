namespace Meridane.DependencyInjection;

/// <summary>Answers requests in place of the registrations, for one resolution and all that it builds.</summary>
public interface ContextOverride
{
    /// <summary>Throws if the override needs something that is not registered.</summary>
    void CheckRegisterCondition(Container container);

    /// <summary>Null lets the lookup go on.</summary>
    object? Resolve(BuildContext context, Type type, string? name);

    void Log(AdvancedLog log);
}
