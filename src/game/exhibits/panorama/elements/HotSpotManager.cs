using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.HotSpots;

public sealed class HotSpotManager : InteractiveElementList<HotSpot>
{
    private const string PreviewName = "__Preview HotSpots__";

    public HotSpotGlobalActions? globalActions;

    /// <summary>A preview, for authoring, is on show.</summary>
    public bool isPreview { get; private set; }

    /// <summary>One of the hot spots was tapped or gazed at.</summary>
    public event Action<HotSpot>? onHotSpotClick;

    private protected override string ContainerName => "HotSpots";

    public HotSpot Create(float pan, float tilt, Template? prefab = null)
    {
        var hotSpot = new HotSpot(pan, tilt, prefab, this);
        Add(hotSpot);
        return hotSpot;
    }

    public void HandleHotSpotClick(HotSpot hotSpot) => onHotSpotClick?.Invoke(hotSpot);

    /// <summary>
    /// Shows each hot spot that has no instance where it stands on <paramref name="renderer"/>, as a bare copy of its
    /// template under one child of the manager, so that a scene can be laid out before it runs.
    /// </summary>
    public void StartPreview(PanoRenderer renderer)
    {
        var previews = SceneObject.FindChild(PreviewName) ?? SceneObject.AddChild(PreviewName);
        isPreview = true;
        foreach (var hotSpot in items.Where(hotSpot => hotSpot.InstanceObject is null))
            hotSpot.CreatePreview(previews, renderer);
    }

    public void StopPreview()
    {
        isPreview = false;
        SceneObject.FindChild(PreviewName)?.DestroyNow();
    }

    protected override void OnFirstFrame()
    {
        CanvasUtils.GetEventSystem();
        base.OnFirstFrame();
    }
}

public sealed class HotSpotInstance : InteractiveElementInstance<HotSpot>
{
    protected override InteractiveElementGlobalActions? globalActions =>
        element.manager?.globalActions.IfExists() ?? HotSpotGlobalActions.instance;
}

public sealed class HotSpotGlobalActions : InteractiveElementGlobalActions
{
    public static HotSpotGlobalActions? instance { get; private set; }

    protected override void OnEnableLate()
    {
        if (Get<HotSpotManager>() is { } owner)
            (owner.globalActions, hasOwner) = (this, true);
        else
            (instance, hasOwner) = (this, false);
    }

    protected override void OnDisabled() => instance = instance == this ? null : instance;
}

/// <summary>Marks the object in a hot spot's template that keeps its size whatever the hot spot's scale.</summary>
public sealed class HotSpotReverseScaleFromBase : Component;
