using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.HotSpots;

public sealed class HotSpotManager : InteractiveElementList<HotSpot>
{
    public HotSpotGlobalActions? globalActions;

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
            owner.globalActions = this;
        else
            instance = this;
    }

    protected override void OnDisabled() => instance = instance == this ? null : instance;
}

/// <summary>Marks the object in a hot spot's template that keeps its size whatever the hot spot's scale.</summary>
public sealed class HotSpotReverseScaleFromBase : Component;
