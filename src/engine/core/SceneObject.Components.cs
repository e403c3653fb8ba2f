namespace Tarvelle.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    /// <summary>In the order they were added; the transform is the first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. <paramref name="author"/> sets its fields before it wakes.</summary>
    public T Add<T>(Action<T>? author = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        author?.Invoke(component);
        component.Refresh();
        return component;
    }

    public Component Add(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The object's first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public Component? Get(Type type) => components.Find(type.IsInstanceOfType);

    /// <summary>Like <see cref="Get{T}"/>, for a component without which the object was authored wrongly.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"[{Path}] has no {typeof(T).Name}");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first on this object or, depth first, below it. Skips branches that are switched off.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All on this object and, depth first, below it. Skips branches that are switched off.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllBelow{T}"/> would return, for callers that reuse a list.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf)
                child.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>The first on this object or on the nearest one above it, active or not.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>A direct child by name, or a deeper one by a path such as "Panel/Title". Sees inactive ones.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>This object or, depth first, the first one below it with that name. Sees inactive ones.</summary>
    public SceneObject? FindBelow(string name)
    {
        if (Name == name)
            return this;
        foreach (var child in children)
        {
            if (child.FindBelow(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and all below it, depth first, active or not.</summary>
    public IEnumerable<SceneObject> SelfAndBelow() => children.SelectMany(child => child.SelfAndBelow()).Prepend(this);

    /// <summary>
    /// Calls every running component that is a <typeparamref name="T"/>, logging what they throw. Returns whether
    /// there was one.
    /// </summary>
    public bool Notify<T, TArgument>(TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        var reached = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ({ IsRunning: true } component and T listener))
                continue;
            reached = true;
            try
            {
                call(listener, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
        return reached;
    }

    /// <summary>
    /// Calls the public method of that name on each component of an active object that has one, passing the argument
    /// if the method takes it. Returns whether there was a receiver.
    /// </summary>
    public bool Send(string method, object? argument = null)
    {
        var reached = false;
        foreach (var component in ActiveInHierarchy ? components.ToArray() : [])
        {
            reached |=
                (argument is not null && NamedMethod.TryCall(component, method, [argument]))
                || NamedMethod.TryCall(component, method, []);
        }
        return reached;
    }

    internal void Forget(Component component) => components.Remove(component);

    private void Attach(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException($"[{Path}] has a transform already");
        component.SceneObject = this;
        components.Add(component);
    }
}
