namespace Meridane.DependencyInjection;

/// <summary>Decides how long a built object is kept. Registrations that share a manager share the object.</summary>
public interface LifetimeManager
{
    /// <summary>The kept object; null when the next request must build one.</summary>
    object? Value { get; }

    void SetValue(BuildContext? context, object obj);
}

/// <summary>Keeps nothing: every request builds a new object.</summary>
public sealed class LifetimeNotControlled : LifetimeManager
{
    public object? Value => null;

    public void SetValue(BuildContext? context, object obj) { }
}

/// <summary>Keeps one object for good.</summary>
public class LifetimeSingleton : LifetimeManager
{
    private protected object? storedValue;

    public object? Value => storedValue;

    public virtual void SetValue(BuildContext? context, object obj)
    {
        if (storedValue is not null)
            throw new InvalidOperationException($"Recreating singletone {obj.GetType().FullName}");
        storedValue = obj;
    }
}

/// <summary>Keeps one object until <see cref="Reset"/>.</summary>
public sealed class LifetimeExternalControll : LifetimeSingleton
{
    private static readonly HashSet<LifetimeExternalControll> managersList = [];

    /// <summary>Makes every manager of this kind drop its object.</summary>
    public static void Reset()
    {
        foreach (var manager in managersList)
            manager.storedValue = null;
        managersList.Clear();
    }

    public override void SetValue(BuildContext? context, object obj)
    {
        base.SetValue(context, obj);
        managersList.Add(this);
    }
}

/// <summary>Keeps one object until the outermost resolution or injection under way has ended.</summary>
public sealed class LifetimeHierarchical : LifetimeManager
{
    private object? storedValue;

    public object? Value => storedValue;

    public void SetValue(BuildContext? context, object obj)
    {
        if (context is null)
            return;
        if (storedValue is not null)
            throw new InvalidOperationException($"Recreating hierarchical object{obj.GetType().FullName}");
        while (context.Parent is { } parent)
            context = parent;
        context.OnRelease += () => storedValue = null;
        storedValue = obj;
    }
}
