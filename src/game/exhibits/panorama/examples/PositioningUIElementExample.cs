/*
 * Creates two hot spots at start and moves one shared tooltip over whichever the pointer enters.
 * The text travels with each hot spot as a runtime field, which the enter listener reads back.
 * Entering places the tooltip at once; pan, tilt and FOV changes merely set a flag, and the late
 * frame then places it again, so several changes in one frame cost one placement.
 */
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Examples;

/// <summary>Beside a hot-spot manager: makes two hot spots, and keeps a tooltip of its own over the one pointed at.</summary>
public sealed class PositioningUIElementExample : Behaviour
{
    private const string TooltipField = "tooltip";
    private const float Padding = 20;
    private const float Rise = 50;

    public SceneObject tooltipGameObject = null!;
    public Rectangle tooltipBackground = null!;
    public Label textfield = null!;
    public Template? hotSpotPrefab;
    public Pano pano = null!;

    private HotSpot? activeHotSpot;
    private bool viewChanged;

    protected override void OnFirstFrame()
    {
        tooltipGameObject.SetActive(false);
        pano.OnFOVChanged += OnViewChanged;
        pano.OnPanChanged += OnViewChanged;
        pano.OnTiltChanged += OnViewChanged;
        CreateHotSpot(0, 0, "HotSpot 1");
        CreateHotSpot(10, 10, "HotSpot 2");
    }

    protected override void OnDestroyed()
    {
        // The viewer is a separate object that may outlive this one, so its events must let go of
        // these handlers.
        pano.OnFOVChanged -= OnViewChanged;
        pano.OnPanChanged -= OnViewChanged;
        pano.OnTiltChanged -= OnViewChanged;
    }

    private void CreateHotSpot(float pan, float tilt, string tooltip)
    {
        var hotSpot = Require<HotSpotManager>().Create(pan, tilt, hotSpotPrefab);
        hotSpot[TooltipField] = tooltip;
        hotSpot.OnPointerEnter.AddListener(ShowTooltip);
        hotSpot.OnPointerExit.AddListener(HideTooltip);
    }

    private void ShowTooltip(InteractiveElement element)
    {
        activeHotSpot = element as HotSpot;
        tooltipGameObject.SetActive(true);
        textfield.Text = element.GetRuntimeField<string>(TooltipField) ?? "";
        // The width alone follows the text: a message 80 wide gives a background of 100.
        var width = CanvasUtils.CalculateWidthOfMessage(textfield.Text, textfield.Font, textfield.FontSize) + Padding;
        textfield.Rectangle.Size = tooltipBackground.Size = new(width, tooltipBackground.Height);
        PlaceTooltip();
    }

    private void HideTooltip(InteractiveElement element)
    {
        // A click lands here too, since the instance raises exit before click.
        activeHotSpot = null;
        tooltipGameObject.SetActive(false);
    }

    // Late, because a turn is announced before the camera has made it.
    protected override void OnLateFrame()
    {
        if (viewChanged)
            PlaceTooltip();
        viewChanged = false;
    }

    private void OnViewChanged(float degrees) => viewChanged = true;

    private void PlaceTooltip()
    {
        // Without an active hot spot, a view change after the exit leaves the hidden tooltip where
        // it was.
        if (activeHotSpot is null || tooltipGameObject.Parent?.Get<Rectangle>() is not { } parent)
            return;
        var point = parent.ScreenToLocal(activeHotSpot.screenPosition.AsVector2());
        tooltipGameObject.Transform.LocalPosition = new(point.X, point.Y + Rise, 0);
    }
}
