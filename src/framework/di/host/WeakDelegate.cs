using System.Reflection;

namespace Meridane.DependencyInjection;

/// <summary>Callbacks that don't keep their objects alive. A destroyed entity counts as gone. Main thread only.</summary>
public sealed class WeakDelegate
{
    // Removal only empties a slot, so that a walk under way keeps its place.
    private readonly List<WeakDelegateRecord?> delegateList = [];

    /// <summary>Appends the callback, or moves it to the end. It must be bound to an object.</summary>
    public void Add(Delegate callback)
    {
        Remove(callback);
        delegateList.Add(new(new WeakReference(callback.Target), callback.Target!.GetType(), callback.Method));
    }

    public void Remove(Delegate callback)
    {
        var index = delegateList.FindIndex(record =>
            record?.Target.Target is { } target && target == callback.Target && record.Method == callback.Method
        );
        if (index >= 0)
            delegateList[index] = null;
    }

    /// <summary>Calls them all, those added meanwhile too, and logs what they throw.</summary>
    public void Invoke(object?[]? arguments = null)
    {
        var index = 0;
        while (index < delegateList.Count)
        {
            if (delegateList[index] is { } record && TryCall(record, arguments))
                index++;
            else
                delegateList.RemoveAt(index);
        }
    }

    /// <summary>False when the callback's object is gone.</summary>
    private static bool TryCall(WeakDelegateRecord record, object?[]? arguments)
    {
        var target = record.Target.Target;
        if (target is null || (target is Entity entity && !entity.Exists()))
        {
            Log.Warning(
                $"Object of type {record.TargetType}(method '{record.Method.Name}') don't removed from delegate"
            );
            return false;
        }

        try
        {
            record.Method.Call(target, arguments);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target as Entity);
        }
        return true;
    }

    private sealed record WeakDelegateRecord(WeakReference Target, Type TargetType, MethodInfo Method);
}
