using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions.HotSpots;

/// <summary>Shows a label beside a hot spot. In the whole program, at most one hot spot has one at a time.</summary>
public abstract class HotSpotTooltipAction : HotSpotAction
{
    private static readonly List<SceneObject> Labels = [];
    private static HotSpotTooltipAction? showing;

    public Template? tooltipPrefab;
    public string text = "";

    /// <summary>The hot spot whose tooltip shows.</summary>
    public static HotSpot? owner { get; private set; }

    /// <summary>The labels on show: one, or one for each camera.</summary>
    public static IReadOnlyList<SceneObject> instances => Labels;

    public static SceneObject? instance => Labels.FirstOrDefault().IfExists();

    /// <summary>Replaces whatever tooltip shows.</summary>
    public void Show(InteractiveElement? element) => Invoke(element);

    /// <summary>Leaves the tooltip of any other element alone.</summary>
    public void Hide(InteractiveElement? element)
    {
        if (element == owner)
            Clear();
    }

    protected sealed override void InvokeFor(HotSpot? hotSpot)
    {
        if (!tooltipPrefab.Exists())
            throw new InvalidOperationException("Tooltip prefab can not be null");
        Clear();
        if (hotSpot is null || (TextFromElement ? hotSpot.tooltip : text) is not { Length: > 0 } message)
            return;
        (owner, showing) = (hotSpot, this);
        Labels.AddRange(MakeLabels(tooltipPrefab, message));
        PlaceLabels(hotSpot);
    }

    /// <summary>The message as that label is to show it.</summary>
    protected static string Worded(SceneObject label, string message) =>
        label.GetBelow<ITooltipWording>()?.Word(message) ?? message;

    /// <summary>Whether the label shows the hot spot's own tooltip in place of <see cref="text"/>.</summary>
    protected virtual bool TextFromElement => false;

    protected abstract IEnumerable<SceneObject> MakeLabels(Template template, string message);

    protected abstract void Place(Transform label, int index, HotSpot hotSpot);

    // Late, so that the labels follow this frame's view.
    protected override void OnLateFrame()
    {
        if (showing == this && owner is { } hotSpot)
            PlaceLabels(hotSpot);
    }

    protected override void OnDisabled()
    {
        if (showing == this)
            Clear();
    }

    /// <summary>The labels that this action made are gone.</summary>
    protected virtual void LabelsGone() { }

    private static void Clear()
    {
        Labels.ForEach(label => label.Destroy());
        Labels.Clear();
        var shown = showing;
        (owner, showing) = (null, null);
        shown?.LabelsGone();
    }

    private void PlaceLabels(HotSpot hotSpot)
    {
        for (var i = 0; i < Labels.Count; i++)
        {
            if (Labels[i].Exists())
                Place(Labels[i].Transform, i, hotSpot);
        }
    }
}
