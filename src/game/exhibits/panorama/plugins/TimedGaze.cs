using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Plugins;

/// <summary>
/// Clicks an element that the pointer has rested on, while a ring runs out. It hears of elements through the global
/// actions on its own object.
/// </summary>
public sealed class TimedGaze : Plugin
{
    public SceneObject? gazeCircle;
    public Image? frontCircleImage;

    /// <summary>Switched off while the ring shows, as a reticule would be.</summary>
    public Component? disableComponent;
    public SceneObject? disableGameObject;

    /// <summary>Seconds for which the ring stays full, runs out, and stays empty.</summary>
    public float delayBefore = 0.1f;
    public float time = 2;
    public float delayAfter = 0.1f;

    private InteractiveElement? targetElement;
    private float t;

    // The global actions of both kinds on this object, which tell it of the elements.
    private HotSpotGlobalActions? hsga;
    private DirectionGlobalActions? dga;

    public void ShowCircle(InteractiveElement element)
    {
        t = 0;
        Watch(element);
        UpdateProgress(element);
    }

    public void HideCircle(InteractiveElement element) => Watch(null);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        gazeCircle.IfExists()?.SetActive(false);
        (hsga, dga) = (Get<HotSpotGlobalActions>(), Get<DirectionGlobalActions>());
        foreach (var actions in GlobalActions)
        {
            actions.OnPointerEnter.AddListener(ShowCircle);
            actions.OnPointerExit.AddListener(HideCircle);
        }
    }

    protected override void OnFrame()
    {
        if (targetElement is not { } element)
            return;
        t += Clock.FrameTime;
        UpdateProgress(element);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        foreach (var actions in GlobalActions)
        {
            actions.OnPointerEnter.RemoveListener(ShowCircle);
            actions.OnPointerExit.RemoveListener(HideCircle);
        }
    }

    private IEnumerable<InteractiveElementGlobalActions> GlobalActions =>
        new InteractiveElementGlobalActions?[] { hsga, dga }.OfType<InteractiveElementGlobalActions>();

    private void Watch(InteractiveElement? element)
    {
        targetElement = element;
        gazeCircle.IfExists()?.SetActive(element is not null);
        disableComponent.IfExists()?.Enabled = element is null;
        disableGameObject.IfExists()?.SetActive(element is null);
    }

    private void UpdateProgress(InteractiveElement element)
    {
        if (element.pano is { activeCamera.Transform: var eye } viewer && gazeCircle.Exists())
            PlaceCircle(gazeCircle.Transform, eye!, viewer);
        var counted = MathF.Max(t - delayBefore, 0);
        frontCircleImage.IfExists()?.FillAmount = time > 0 ? 1 - MathF.Min(counted / time, 1) : 0;
        if (counted - time <= delayAfter)
            return;
        InteractiveElementGlobalActions? actions =
            element is HotSpot ? Get<HotSpotGlobalActions>() : Get<DirectionGlobalActions>();
        actions?.OnClick.Invoke(element);
        element.OnClick.Invoke(element);
        HideCircle(element);
    }

    private static void PlaceCircle(Transform circle, Transform eye, Pano viewer)
    {
        if (Physics.CastRay(new Ray(eye.Position, eye.Forward)) is not { } hit)
            return;
        circle.Position = hit.Point;
        circle.LookAt(viewer.Transform.Position);
    }
}
