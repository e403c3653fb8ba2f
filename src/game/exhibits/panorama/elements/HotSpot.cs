using Sorvanta.Vistel.Actions.HotSpots;
using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.HotSpots;

/// <summary>An element at a pan and a tilt, just inside the panorama. Its template needs a collider.</summary>
public sealed class HotSpot : InteractiveElement, IScalableElement
{
    private const string ClickMessage = "HandleClick";

    public enum TooltipAction
    {
        UICanvas,
        textMesh,
        multiCamera,
    }

    /// <summary>The mark that the hot spot stands for. A named one needs a receiver of "HandleClick" in its template.</summary>
    public string name = "";

    /// <summary>A change of these four shows with the next placement, such as <see cref="SetPanTilt"/>.</summary>
    public float pan;
    public float tilt;
    public float distanceMultiplier = 0.95f;
    public bool lookToCenter = true;

    /// <summary>A tap raises <see cref="onClick"/> too.</summary>
    public bool enableClickingWrapping;

    public string tooltip = "";
    public TooltipAction tooltipAction;
    public Template? tooltipPrefab;

    [Authored]
    private Vector3 _scale = Vector3.One;

    [Authored]
    private Quaternion _rotation = Quaternion.Identity;

    private HotSpotTooltipAction? shownBy;

    /// <summary>The renderer that places the hot spot's preview.</summary>
    public PanoRenderer? previewRenderer { get; private set; }

    /// <summary>The hot spot is not in the manager's list until it is added.</summary>
    public HotSpot(float pan, float tilt, Template? prefab, HotSpotManager manager)
    {
        (this.pan, this.tilt, this.prefab) = (pan, tilt, prefab);
        title = $"HotSpot {manager.Count + 1}";
        Owner = manager;
    }

    private HotSpot() { }

    /// <summary>The hot spot was tapped or gazed at.</summary>
    public event Action<HotSpot>? onClick;

    public HotSpotManager? manager => Owner as HotSpotManager;

    public HotSpotInstance? instance => InstanceObject?.Get<HotSpotInstance>();

    /// <summary>Can be set only while there is an instance.</summary>
    public Vector3 scale
    {
        get => _scale;
        set => SetForPlacement(ref _scale, InstanceObject is null ? _scale : value);
    }

    /// <inheritdoc cref="scale"/>
    public Quaternion rotation
    {
        get => _rotation;
        set => SetForPlacement(ref _rotation, InstanceObject is null ? _rotation : value);
    }

    public Vector3 worldPosition => Owner?.panoRenderer?.GetWorldPosition(pan, tilt) ?? default;

    public Vector3 screenPosition => GetScreenPosition(null);

    /// <inheritdoc cref="PanoRenderer.GetScreenPosition"/>
    public Vector3 GetScreenPosition(Camera? camera) =>
        Owner?.panoRenderer?.GetScreenPosition(pan, tilt, camera) ?? default;

    public override void GetPanTilt(out float pan, out float tilt) => (pan, tilt) = (this.pan, this.tilt);

    public override void SetPanTilt(float pan, float tilt)
    {
        (this.pan, this.tilt) = (pan, tilt);
        UpdatePlacement();
    }

    /// <summary>Reports the hot spot to its own and its manager's listeners, without any pointer event.</summary>
    public void ProcessHotSpotExecute() => OnClickImpl();

    /// <summary>A copy of the template, placed by <paramref name="renderer"/>, that reacts to nothing.</summary>
    public void CreatePreview(SceneObject parent, PanoRenderer renderer)
    {
        previewRenderer = renderer;
        if (prefab is not { } template)
            return;
        var preview = template.Instantiate(parent);
        preview.Name = string.IsNullOrEmpty(title) ? nameof(HotSpot) : title;
        UpdatePreviewPosition(preview.Transform);
    }

    public void UpdatePreviewPosition(Transform preview)
    {
        if (previewRenderer is not { } renderer)
            return;
        var center = renderer.Transform.Position;
        preview.Position = center + (renderer.GetWorldPosition(pan, tilt) - center) * distanceMultiplier;
        preview.LocalScale = _scale;
    }

    public override void Destroy()
    {
        manager?.Remove(this);
        ForgetPrefab();
        base.Destroy();
    }

    private protected override void AddInstanceComponent(SceneObject instance) =>
        instance.Add<HotSpotInstance>().element = this;

    /// <summary>The old instance goes at once; a template taken away leaves none, not the manager's default.</summary>
    private protected override void OnPrefabChanged(Template? value)
    {
        DestroyInstance();
        if (value.Exists())
            CreateInstance();
    }

    private protected override void Place(Transform instance, PanoRenderer renderer)
    {
        var center = Owner!.Transform.Position;
        instance.Position = center + (worldPosition - center) * distanceMultiplier;
        if (lookToCenter)
            instance.Rotation = Rotations.Look(instance.Position - center, Owner.Transform.Up) * _rotation;
        else
            instance.LocalRotation = _rotation;

        UpdateScale(instance);
    }

    /// <summary>The instance takes the scale, and the part marked to keep its size takes its inverse.</summary>
    private void UpdateScale(Transform instance)
    {
        instance.LocalScale = _scale;
        if (_scale is { X: not 0, Y: not 0, Z: not 0 })
            instance.GetBelow<HotSpotReverseScaleFromBase>()?.Transform.LocalScale = Vector3.One / _scale;
    }

    private protected override void InitQuickActions(SceneObject target)
    {
        base.InitQuickActions(target);
        if (!string.IsNullOrEmpty(tooltip) && tooltipPrefab.Exists())
            AddTooltip(target.Parent!);
        Wire(OnPointerDown, OnPointerDownImpl);
        Wire(OnPointerUp, OnPointerUpImpl);
    }

    private protected override void UnwireQuickActions()
    {
        base.UnwireQuickActions();
        shownBy?.DestroyNow();
        shownBy = null;
    }

    private void AddTooltip(SceneObject container)
    {
        shownBy = tooltipAction switch
        {
            TooltipAction.textMesh => container.Add<ShowTextMeshTooltip>(),
            TooltipAction.multiCamera => container.Add<ShowTooltipMultiCamera>(),
            _ => container.Add<ShowTooltip>(),
        };
        (shownBy.text, shownBy.tooltipPrefab) = (tooltip, tooltipPrefab);
        Wire(OnPointerEnter, shownBy.Show);
        Wire(OnPointerExit, shownBy.Hide);
    }

    /// <summary>A press alone does nothing; the release is what counts.</summary>
    private void OnPointerDownImpl(InteractiveElement element) { }

    private void OnPointerUpImpl(InteractiveElement element)
    {
        if (!string.IsNullOrEmpty(name) && InstanceObject is { } target && !target.Send(ClickMessage, name))
            Log.Error($"[{target.Path}] has no receiver of [{ClickMessage}]");
        if (enableClickingWrapping)
            OnClickImpl();
    }

    private void OnClickImpl()
    {
        onClick?.Invoke(this);
        manager?.HandleHotSpotClick(this);
    }
}
