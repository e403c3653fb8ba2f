using System.Collections;
using System.Reflection;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Walks method lists. Entries without an object are skipped, and so are those that name no method that content may
/// call. What a called method throws reaches the caller.
/// </summary>
public sealed class CallMethods_Rk
{
    public enum ArgumentKind
    {
        Unsupported,
        Int,
        SceneObject,
        String,
        Float,
        SoundClip,
    }

    /// <summary>Calls each entry whose object is switched on, with its stored argument.</summary>
    public void Call_A_Method(List<MethodsList> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].obj is { ActiveSelf: true })
                Call_A_Specific_Method(list, i);
        }
    }

    /// <summary>Calls one entry with its stored argument, even on an object that is switched off.</summary>
    public void Call_A_Specific_Method(List<MethodsList> list, int value)
    {
        if (list.ElementAtOrDefault(value) is not { } entry || entry.Resolve(entry.methodInfoName) is not { } call)
            return;
        if (call.Parameter is null)
            call.Invoke();
        else if (CheckValueType(call.Parameter) is var kind and not ArgumentKind.Unsupported)
            call.Invoke([StoredArgument(entry, kind)]);
    }

    public ArgumentKind CheckValueType(ParameterInfo parameter) =>
        parameter.ParameterType == typeof(int) ? ArgumentKind.Int
        : parameter.ParameterType == typeof(SceneObject) ? ArgumentKind.SceneObject
        : parameter.ParameterType == typeof(string) ? ArgumentKind.String
        : parameter.ParameterType == typeof(float) ? ArgumentKind.Float
        : parameter.ParameterType == typeof(SoundClip) ? ArgumentKind.SoundClip
        : ArgumentKind.Unsupported;

    /// <summary>Whether all boolean entries hold. The first that doesn't ends the walk.</summary>
    public bool Call_A_Method_Only_Boolean(List<MethodsList> list)
    {
        foreach (var entry in list)
        {
            if (entry.Resolve(entry.methodInfoName) is { } call && call.Gives<bool>() && call.Invoke() is false)
                return false;
        }
        return true;
    }

    /// <summary>The result of one boolean entry; any other entry is not called, and passes.</summary>
    public bool Call_One_Bool_Method(List<MethodsList> list, int value)
    {
        var entry = list[value];
        if (entry.Resolve(entry.methodInfoName) is not { } call)
            return true;
        if (call.Gives<bool>())
            return call.Invoke() is true;
        Log.Info($"{entry.methodInfoName} is not a boolean Method");
        return true;
    }

    /// <summary>Asks each entry in turn, once a frame, until it reports that its work is done.</summary>
    public IEnumerator OneByOne(List<MethodsList> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            while (!Call_One_Bool_Method(list, i))
                yield return null;
        }
    }

    /// <summary>Calls all entries that return a string, and gives the last one's.</summary>
    public string Call_A_Method_Only_String(List<MethodsList> list, string defaultResult) =>
        list.Aggregate(defaultResult, (last, entry) => Text(entry, entry.methodInfoName) ?? last);

    public string Call_A_Method_Only_String_SaveData(List<MethodsList> list, string defaultResult) =>
        list.Aggregate(defaultResult, (last, entry) => Text(entry, "ReturnSaveData") ?? last);

    public void Call_A_Method_ObjectLoadData(List<MethodsList> list, string s_Value) =>
        list.ForEach(entry => Give(entry, "saveSystemInitGameObject", s_Value));

    public void Call_A_Method_F_ResetPuzzle(List<MethodsList> list, string s_Value) =>
        list.ForEach(entry => Give(entry, "F_ResetPuzzle", null));

    public void Call_A_Method_WithSpecificStringArgument(List<MethodsList> list, string s_Value) =>
        list.ForEach(entry => Give(entry, entry.methodInfoName, s_Value));

    private static object? StoredArgument(MethodsList entry, ArgumentKind kind) =>
        kind switch
        {
            ArgumentKind.Int => entry.intValue,
            ArgumentKind.SceneObject => entry.objValue,
            ArgumentKind.String => entry.stringValue,
            ArgumentKind.Float => entry.floatValue,
            _ => entry.audioValue,
        };

    private static string? Text(MethodsList entry, string name) =>
        entry.Resolve(name) is { } call && call.Gives<string>() ? (string?)call.Invoke() : null;

    /// <summary>Calls a method that takes exactly the text, or nothing if there is none.</summary>
    private static void Give(MethodsList entry, string name, string? text)
    {
        if (entry.Resolve(name) is not { } call)
            return;
        if (call.Parameter?.ParameterType == text?.GetType())
            call.Invoke(text is null ? null : [text]);
        else
            entry.LogFault(name);
    }
}
