namespace Tarvelle.Engine;

/// <summary>
/// One aspect of a scene object. Its public fields and its <see cref="AuthoredAttribute"/> members are what a template
/// stores. Constructors and authored setters also run on drafts, so they must not reach outside the component.
/// </summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool dying;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled on an active object: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsAwake { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.GetBelow{T}"/>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class => SceneObject.GetBelow<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAllBelow{T}(bool)"/>
    public List<T> GetAllBelow<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllBelow<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAbove{T}"/>
    public T? GetAbove<T>()
        where T : class => SceneObject.GetAbove<T>();

    public override void DestroyNow()
    {
        if (dying)
            return;
        dying = true;
        Refresh();
        Halt();
        if (IsAwake)
            Call(static component => component.OnDestroyed());
        IsDestroyed = true;
        SceneObject.Forget(this);
    }

    /// <summary>Runs once, when the object is first active, even if the component is not enabled.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs only on a component that woke; also when the run ends.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The object, or one above it, got another parent. Runs on awake components.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Ends the work that outlives disabling: the object went inactive, or the component is going.</summary>
    internal virtual void Halt() { }

    private protected virtual void RunningChanged() { }

    internal void NotifyParentChanged()
    {
        if (IsAwake)
            Call(static component => component.OnParentChanged());
    }

    /// <summary>Makes the calls that bring the component in line with its own and its object's switches.</summary>
    internal void Refresh()
    {
        if (!IsAwake && !dying && SceneObject.ActiveInHierarchy)
        {
            IsAwake = true;
            Call(static component => component.OnWake());
        }

        var shouldRun = enabled && !dying && SceneObject.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        RunningChanged();
        if (shouldRun)
            Call(static component => component.OnEnabled());
        else
            Call(static component => component.OnDisabled());
    }

    private void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
