using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Plugins;

namespace Sorvanta.Vistel.Actions.HotSpots;

/// <summary>A tooltip on the screen's canvas. Its template has a label and may have a child "background".</summary>
public abstract class CanvasTooltipAction : HotSpotTooltipAction
{
    private const float Padding = 20;

    /// <summary>How far above the hot spot, in the canvas's units.</summary>
    public float yOffset = 50;

    /// <summary>Makes the label and its background as wide as the text.</summary>
    public bool adjustSize = true;

    private Canvas? canvas;

    /// <summary>The camera through which the labels' canvas is seen; none for a canvas over the screen.</summary>
    public Camera? worldCamera => canvas.IfExists()?.Viewer;

    protected SceneObject MakeLabel(Template template, string message)
    {
        canvas = CanvasUtils.GetCanvas();
        var made = template.Instantiate(canvas.SceneObject);
        if (made.GetBelow<Label>() is not { } label)
            return made;
        label.Text = Worded(made, message);
        if (adjustSize)
        {
            label.Rectangle.Width =
                CanvasUtils.CalculateWidthOfMessage(label.Text, label.Font, label.FontSize) + Padding;
            made.FindChild("background")?.Get<Rectangle>()?.Size = label.Rectangle.Size;
        }
        return made;
    }

    protected void PlaceAbove(Transform label, Vector3 screenPoint)
    {
        if (label.Parent?.Get<Rectangle>() is { } area)
        {
            var point = area.ScreenToLocal(screenPoint.AsVector2(), worldCamera);
            label.LocalPosition = new(point + new Vector2(0, yOffset), 0);
        }
    }
}

public sealed class ShowTooltip : CanvasTooltipAction
{
    /// <summary>Shows the hot spot's own tooltip in place of the action's text.</summary>
    public bool getTextFromElement;

    protected override bool TextFromElement => getTextFromElement;

    protected override IEnumerable<SceneObject> MakeLabels(Template template, string message) =>
        [MakeLabel(template, message)];

    protected override void Place(Transform label, int index, HotSpot hotSpot) =>
        PlaceAbove(label, hotSpot.screenPosition);
}

/// <summary>One label for each camera of a <see cref="MultiCamera"/>.</summary>
public sealed class ShowTooltipMultiCamera : CanvasTooltipAction
{
    /// <summary>Without one, the nearest above the action.</summary>
    public MultiCamera? multiCamera;

    private Camera?[] cameras = [];

    /// <summary>Whether labels of this kind are on show.</summary>
    public static bool hasInstances { get; private set; }

    protected override IEnumerable<SceneObject> MakeLabels(Template template, string message)
    {
        cameras = (multiCamera.IfExists() ?? GetAbove<MultiCamera>())?.cameras ?? [];
        List<SceneObject> made = [];
        foreach (var _ in cameras)
        {
            made.Add(MakeLabel(template, message));
            hasInstances = true;
        }
        return made;
    }

    protected override void LabelsGone() => hasInstances = false;

    protected override void Place(Transform label, int index, HotSpot hotSpot) =>
        PlaceAbove(label, hotSpot.GetScreenPosition(cameras[index].IfExists()));
}
