using System.Reflection;

namespace Tarvelle.Game.Puzzles;

/// <summary>Holds the entry type of the method lists, by which a scene fills in the kit's customisable steps.</summary>
public static class EditorMethodsList_Rk
{
    /// <summary>One call: a public method of a component, and a stored argument of each kind that it may take.</summary>
    [AuthoredRecord]
    public sealed class MethodsList
    {
        public SceneObject? obj;

        /// <summary>Gives only the type: the call goes to the first such component of <see cref="obj"/>.</summary>
        public Component? scriptRef;
        public string methodInfoName = "";
        public int intValue;
        public float floatValue;
        public string stringValue = "";
        public SceneObject? objValue;
        public SoundClip? audioValue;

        private (string Name, MethodCall? Call)? resolved;
        private bool faultLogged;

        /// <summary>Null without an object, and when there is no such method, which is logged the first time.</summary>
        internal MethodCall? Resolve(string name)
        {
            if (!obj.Exists())
                return null;
            if (resolved is not { } last || last.Name != name || last.Call?.Target.Exists() == false)
                resolved = last = (name, Find(obj, name));
            if (last.Call is null)
                LogFault(name);
            return last.Call;
        }

        internal void LogFault(string name)
        {
            if (!faultLogged)
                Log.Error(
                    $"[{obj?.Path}] {scriptRef?.GetType().Name} has no public method [{name}] that fits its list"
                );
            faultLogged = true;
        }

        private MethodCall? Find(SceneObject owner, string name)
        {
            if (scriptRef is null || owner.Get(scriptRef.GetType()) is not { } target)
                return null;
            var method = NamedMethod.Candidates(scriptRef.GetType(), name).MinBy(each => each.GetParameters().Length);
            return method?.GetParameters() is { Length: <= 1 } parameters
                ? new MethodCall(target, method, parameters.FirstOrDefault())
                : null;
        }
    }

    /// <summary>A method with at most one parameter, on its component.</summary>
    internal sealed record MethodCall(Component Target, MethodInfo Method, ParameterInfo? Parameter)
    {
        /// <summary>Whether it takes nothing and returns a <typeparamref name="T"/>.</summary>
        public bool Gives<T>() => Parameter is null && Method.ReturnType == typeof(T);

        public object? Invoke(object?[]? arguments = null) =>
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
