namespace Sorvanta.Vistel.InteractiveElements;

[AuthoredRecord]
public sealed class InteractiveElementEvent : EventList<InteractiveElement>;

public interface IScalableElement
{
    Vector3 scale { get; set; }
}

/// <summary>
/// A thing placed on a panorama. It is plain data in its manager's list; while the manager is in play it also owns a
/// scene object made from a template, its instance, which the pointer hits.
/// </summary>
[AuthoredRecord]
public abstract partial class InteractiveElement
{
    public InteractiveElementEvent OnClick = new();
    public InteractiveElementEvent OnPointerDown = new();
    public InteractiveElementEvent OnPointerUp = new();
    public InteractiveElementEvent OnPointerEnter = new();
    public InteractiveElementEvent OnPointerExit = new();

    /// <summary>Raises only the element's own events, not those for all elements of its kind.</summary>
    public bool ignoreGlobalActions;

    [Authored]
    private Template? _prefab;

    private Dictionary<string, object?>? _runtimeFields;

    /// <summary>The viewer that the element belongs to, once its manager is in play.</summary>
    public Pano? pano => Owner?.pano;

    /// <summary>The element's own template, else its manager's default. Setting it replaces the instance.</summary>
    public Template? prefab
    {
        get => _prefab.IfExists() ?? Owner?.defaultPrefab;
        set
        {
            _prefab = value;
            OnPrefabChanged(value);
        }
    }

    /// <summary>Names the instance's object.</summary>
    [Authored]
    public string title
    {
        get;
        set
        {
            field = value;
            InstanceObject?.Name = InstanceName;
        }
    } = "";

    [Authored]
    public bool visible
    {
        get;
        set
        {
            field = value;
            InstanceObject?.SetActive(value);
        }
    } = true;

    public SceneObject? InstanceObject
    {
        get => field.IfExists();
        private set;
    }

    internal InteractiveElementList? Owner
    {
        get => field.IfExists();
        set;
    }

    private string InstanceName => string.IsNullOrEmpty(title) ? GetType().Name : title;

    /// <summary>Values that others hang on the element at run time; null for an unknown key.</summary>
    public object? this[string key]
    {
        get => _runtimeFields?.GetValueOrDefault(key);
        set => (_runtimeFields ??= [])[key] = value;
    }

    public T? GetRuntimeField<T>(string key)
        where T : class => this[key] as T;

    public abstract void GetPanTilt(out float pan, out float tilt);

    public abstract void SetPanTilt(float pan, float tilt);

    /// <summary>Replaces the instance, if there is one, by a fresh one with the present quick actions.</summary>
    public void Reinit()
    {
        if (InstanceObject is not { } old)
            return;
        old.Destroy();
        ForgetInstance();
        CreateInstance();
    }

    public virtual void Destroy() => _runtimeFields = null;

    /// <summary>Does nothing without a template, or while the manager is not in play.</summary>
    internal void CreateInstance()
    {
        if (InstanceObject is not null || Owner?.container is not { } parent || prefab is not { } template)
            return;
        // Finished as a draft, so that the template's components wake beside their instance component.
        var made = template.Root.CopyAsDraft();
        made.Name = InstanceName;
        made.SetActive(visible && made.ActiveSelf);
        AddInstanceComponent(made);
        InstanceObject = made;
        made.SetParent(parent.SceneObject, keepWorldPose: false);
        UpdatePlacement();
        InitQuickActions(made);
    }

    internal void DestroyInstance()
    {
        InstanceObject?.DestroyNow();
        ForgetInstance();
    }

    /// <summary>Brings the instance's position, rotation and scale up to date.</summary>
    internal void UpdatePlacement()
    {
        if (InstanceObject is { } instance && Owner?.panoRenderer is { } renderer)
            Place(instance.Transform, renderer);
    }

    private protected abstract void AddInstanceComponent(SceneObject instance);

    /// <summary>Replaces the instance after <see cref="prefab"/> was set.</summary>
    private protected abstract void OnPrefabChanged(Template? value);

    private protected abstract void Place(Transform instance, Renderers.PanoRenderer renderer);

    /// <summary>Stores a value on which the instance's placement depends.</summary>
    private protected void SetForPlacement<T>(ref T current, T value)
    {
        current = value;
        UpdatePlacement();
    }

    private protected void ForgetPrefab() => _prefab = null;

    private void ForgetInstance()
    {
        InstanceObject = null;
        UnwireQuickActions();
    }
}
