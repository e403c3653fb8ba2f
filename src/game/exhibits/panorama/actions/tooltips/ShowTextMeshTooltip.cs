using Sorvanta.Vistel.HotSpots;

namespace Sorvanta.Vistel.Actions.HotSpots;

/// <summary>A tooltip that stands in the scene, just inside the panorama.</summary>
public sealed class ShowTextMeshTooltip : HotSpotTooltipAction
{
    private const float Inset = 0.95f;

    /// <summary>How far above the hot spot, in degrees.</summary>
    public float tiltOffset = 5;

    /// <summary>Shows the hot spot's own tooltip in place of the action's text.</summary>
    public bool getTextFromElement;

    protected override bool TextFromElement => getTextFromElement;

    protected override IEnumerable<SceneObject> MakeLabels(Template template, string message)
    {
        var label = template.Instantiate(SceneObject);
        label.GetBelow<WorldText>()?.Text = Worded(label, message);
        return [label];
    }

    protected override void Place(Transform label, int index, HotSpot hotSpot)
    {
        if (hotSpot.pano?.panoRenderer is not { } renderer)
            return;
        label.Position = renderer.GetWorldPosition(hotSpot.pan, hotSpot.tilt + tiltOffset);
        label.LocalPosition *= Inset;
        label.LocalRotation = Rotations.Look(label.LocalPosition);
    }
}
