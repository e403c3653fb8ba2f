using System.Runtime.CompilerServices;

namespace Meridane.DependencyInjection;

public interface InjectContext
{
    /// <summary>Of two overrides that answer one request, the one added first wins.</summary>
    void AddOverrides(IEnumerable<ContextOverride>? overrides);
}

/// <summary>One resolution or injection under way. It carries overrides down to all that is built for it.</summary>
public interface BuildContext : InjectContext
{
    /// <summary>The operation has ended, well or not.</summary>
    event Action? OnRelease;

    BuildContext? Parent { get; }

    AdvancedLog? Log { get; }

    /// <summary>Asks this context's overrides, then those of the enclosing ones, then the registrations.</summary>
    object? Resolve(Type type, string? name);
}

internal sealed class BuildContextImpl(BuildContext? parent, Container container) : BuildContext
{
    private readonly List<ContextOverride> overrides = [];

    public event Action? OnRelease;

    public BuildContext? Parent => parent;

    public AdvancedLog? Log => container.Log;

    public void AddOverrides(IEnumerable<ContextOverride>? overrides)
    {
        foreach (var added in overrides ?? [])
        {
            if (Log is { } log)
                added.Log(log);
            this.overrides.Add(added);
        }
    }

    public object? Resolve(Type type, string? name)
    {
        // Overrides that redirect to each other build nothing, so the build chain can't see them go round.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        foreach (var candidate in overrides)
        {
            if (candidate.Resolve(this, type, name) is { } answer)
            {
                Log?.Node("GetFromContext", "type", type, "tag", name, "obj", answer);
                return answer;
            }
        }
        return parent is null ? container.Resolve(type, name, null) : parent.Resolve(type, name);
    }

    public void Release() => OnRelease?.Invoke();
}

public static class InjectContextExtensions
{
    public static void Add(this InjectContext context, ContextOverride contextOverride) =>
        context.AddOverrides([contextOverride]);

    /// <summary>Offers the object for requests of that type, by default its own.</summary>
    public static void Add(this InjectContext context, object obj, Type? type = null, string? name = null) =>
        context.AddOverrides([new DependecyOverride(type ?? obj.GetType(), name, obj)]);
}
