using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>Fills method lists from the methods themselves, so that the compiler checks their names.</summary>
public static class MethodListAuthoring
{
    /// <summary>Appends a call without a stored argument: <c>list.Bind(padlock.RV_OpenPadLock)</c>.</summary>
    public static void Bind(this List<MethodsList> list, Delegate method) => list.Add(Entry(method));

    /// <summary>Appends a call with an int, a float, a string, a scene object or a sound clip.</summary>
    public static void Bind<T>(this List<MethodsList> list, Action<T> method, T argument)
    {
        var entry = Entry(method);
        _ = argument switch
        {
            int number => entry.intValue = number,
            float number => entry.floatValue = number,
            string text => entry.stringValue = text,
            SceneObject sceneObject => entry.objValue = sceneObject,
            SoundClip clip => (object)(entry.audioValue = clip),
            _ => throw new ArgumentException($"A method list can't store a {typeof(T).Name}", nameof(argument)),
        };
        list.Add(entry);
    }

    private static MethodsList Entry(Delegate method) =>
        method.Target is Component target
            ? new MethodsList
            {
                obj = target.SceneObject,
                scriptRef = target,
                methodInfoName = method.Method.Name,
            }
            : throw new ArgumentException("An entry is a method of a component", nameof(method));
}
