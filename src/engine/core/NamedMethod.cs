using System.Reflection;

namespace Tarvelle.Engine;

/// <summary>
/// Calls that content makes by name. Content may be downloaded, so it reaches only public instance methods that this
/// program itself declares on a component or on a scene object.
/// </summary>
public static class NamedMethod
{
    /// <summary>Every overload that content may call under that name.</summary>
    public static IEnumerable<MethodInfo> Candidates(Type type, string name) =>
        type.IsAssignableTo(typeof(Component)) || type == typeof(SceneObject)
            ? type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Where(method =>
                    method.Name == name
                    && !method.IsGenericMethod
                    && method.DeclaringType!.IsAssignableTo(typeof(Entity))
                )
            : [];

    /// <summary>The overload that takes exactly these arguments.</summary>
    public static MethodInfo? Find(Type type, string name, object?[] arguments) =>
        Candidates(type, name).FirstOrDefault(method => Accepts(method.GetParameters(), arguments));

    /// <summary>Calls the method and logs what it throws. False when the target has no such method.</summary>
    public static bool TryCall(Entity target, string name, object?[] arguments)
    {
        if (Find(target.GetType(), name, arguments) is not { } method)
            return false;
        try
        {
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
        return true;
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        parameters.Length == arguments.Length
        && parameters
            .Zip(arguments, (parameter, argument) => (Type: parameter.ParameterType, Argument: argument))
            .All(pair => pair.Argument is null ? !pair.Type.IsValueType : pair.Type.IsInstanceOfType(pair.Argument));
}
