using System.Reflection;

namespace Meridane.DependencyInjection;

/// <summary>Callbacks that don't keep their objects alive. A destroyed entity counts as gone. Main thread only.</summary>
public sealed class WeakDelegate
{
    // Removal only empties a slot, so that a walk under way keeps its place.
    private readonly List<WeakDelegateRecord?> delegateList = [];

    /// <summary>Counts the walks, so that a record can tell whether it has run in this one.</summary>
    private int walk;

    /// <summary>Appends the callback, or moves it to the end. It must be bound to an object.</summary>
    public void Add(Delegate callback)
    {
        var moved = Take(callback);
        delegateList.Add(
            new(new WeakReference(callback.Target), callback.Target!.GetType(), callback.Method)
            {
                // One that adds itself again from its own call would otherwise meet itself at the end for ever.
                LastWalk = moved?.LastWalk ?? 0,
            }
        );
    }

    public void Remove(Delegate callback) => Take(callback);

    /// <summary>
    /// Calls them all, those added meanwhile too, and logs what they throw. Each runs once a walk, even if it was
    /// moved to the end after it ran.
    /// </summary>
    public void Invoke(object?[]? arguments = null)
    {
        var current = ++walk;
        var index = 0;
        while (index < delegateList.Count)
        {
            if (delegateList[index] is not { } record)
                delegateList.RemoveAt(index);
            else if (record.LastWalk == current)
                index++;
            else
            {
                record.LastWalk = current;
                if (TryCall(record, arguments))
                    index++;
                else
                    delegateList.RemoveAt(index);
            }
        }
    }

    /// <summary>Empties the slot of the callback, and gives what it held.</summary>
    private WeakDelegateRecord? Take(Delegate callback)
    {
        var index = delegateList.FindIndex(record =>
            record?.Target.Target is { } target && target == callback.Target && record.Method == callback.Method
        );
        if (index < 0)
            return null;
        var record = delegateList[index];
        delegateList[index] = null;
        return record;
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

    private sealed record WeakDelegateRecord(WeakReference Target, Type TargetType, MethodInfo Method)
    {
        /// <summary>The walk in which it last ran.</summary>
        public int LastWalk { get; set; }
    }
}
