using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>
/// Gives the target viewer its arrival view. That is the source's view, unless the target has an element titled
/// "From_SOURCE_ELEMENT" or "From_SOURCE" to look at.
/// </summary>
public sealed class CopyPanTilt : TransitionAction
{
    /// <summary>The tilt of a marker that sets the pan alone.</summary>
    private const float NoTilt = -1;

    public Pano? source;
    public Pano? target;

    protected override void InvokeAction(InteractiveElement? element)
    {
        if (!source.Exists() || !target.Exists())
            return;
        var marker =
            (
                element?.InstanceObject?.Name is { Length: > 0 } clicked
                    ? Find(target, $"From_{source.Name}_{clicked}")
                    : null
            ) ?? Find(target, $"From_{source.Name}");
        if (marker is var (pan, tilt))
        {
            target.LookAt(pan, tilt == NoTilt ? target.tilt : tilt);
            Log.Info($@"Override pan\tilt for [{source.Name}->{target.Name}]");
        }
        else
        {
            Log.Info($@"No pan\tilt overrides  for [{source.Name}->{target.Name}]");
            target.LookAt(source.pan, source.tilt);
        }
    }

    private static (float Pan, float Tilt)? Find(Pano viewer, string title)
    {
        if (viewer.GetBelow<DirectionManager>()?.FirstOrDefault(each => each.title == title) is { } direction)
            return (direction.pan, NoTilt);
        return viewer.GetBelow<HotSpotManager>()?.FirstOrDefault(each => each.title == title) is { } hotSpot
            ? (hotSpot.pan, hotSpot.tilt)
            : null;
    }
}
