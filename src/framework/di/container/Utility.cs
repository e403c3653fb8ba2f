using System.Reflection;

namespace Meridane.DependencyInjection;

public static class Utility
{
    /// <summary>How messages name a request: the full name, then the tag in parentheses. A factory shows as its result.</summary>
    public static string FormatTypeName(Type type, string? tag)
    {
        if (type.IsSubclassOf(typeof(Delegate)) && type.GetMethod("Invoke") is { } invoke)
            type = invoke.ReturnType;
        return string.IsNullOrEmpty(tag) ? $"{type.FullName}" : $"{type.FullName} ({tag})";
    }

    public static string FormatTypeName(TypeDependency dependency) => FormatTypeName(dependency.Type, dependency.Name);

    internal static string? NameOrNull(string? name) => string.IsNullOrEmpty(name) ? null : name;

    /// <summary>Calls the method and lets what it throws pass unwrapped.</summary>
    internal static object? Call(this MethodInfo method, object target, object?[]? arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
