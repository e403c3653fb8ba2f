/*
 * Turns the viewer to a clicked element, or changes the scale of chosen elements. In both, Init
 * captures the start and end values once, and Process blends them by curvedProgress. Each step
 * therefore writes an absolute value instead of adding to the last one, and Init must have run
 * first.
 */
using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Transitions.InteractiveElements;

/// <summary>Turns the view to the clicked element, the shorter way round.</summary>
public sealed class LookAtActiveElement : TimeBasedTransition
{
    public bool useFov;
    public float targetFov = 60;

    private float originalPan;
    private float originalTilt;
    private float originalFov;
    private float targetPan;
    private float targetTilt;

    protected internal override void Init()
    {
        if (element?.pano is not { } viewer)
            throw new InvalidOperationException("Element cannot be null.");
        element.GetPanTilt(out targetPan, out targetTilt);
        (originalPan, originalTilt, originalFov) = (viewer.pan, viewer.tilt, viewer.fov);
        // With useFov off, both ends are the present fov, so Process needs no case of its own and
        // holds it still.
        targetFov = useFov ? targetFov : viewer.fov;
    }

    protected internal override void Process()
    {
        if (element?.pano is not { } viewer)
            return;
        var fraction = curvedProgress;
        viewer.LookAt(
            Maths.LerpAngle(originalPan, targetPan, fraction),
            Maths.LerpAngle(originalTilt, targetTilt, fraction)
        );
        viewer.fov = Maths.LerpAngle(originalFov, targetFov, fraction);
    }
}

/// <summary>Scales elements, which keep the scale that they end with.</summary>
public sealed class ScaleInteractiveElements : TimeBasedTransition
{
    /// <summary>
    /// The two ends are stored on the element itself under these names, so each element keeps its
    /// own pair.
    /// </summary>
    private const string FromField = "__fromScale__";
    private const string ToField = "__toScale__";

    public enum ElementType
    {
        activeElement,
        allElements,
        allSameTypeElements,
    }

    public ElementType elementType = ElementType.allElements;
    public Vector3 fromScale = Vector3.One;
    public bool fromScaleIsOriginal = true;
    /// <summary>
    /// Zero unless authored: with the other defaults, an element of scale 2 is at 1 halfway along
    /// the linear curve and at 0 at the end.
    /// </summary>
    public Vector3 toScale;
    public bool toScaleIsOriginal;

    private List<InteractiveElement> elements = [];

    protected internal override void Init()
    {
        // Without a viewer nothing is scaled, not even a clicked element.
        elements = Scene.Find<Pano>() is { } viewer ? Choose(viewer) : [];
        foreach (var each in elements)
        {
            var scale = ((IScalableElement)each).scale;
            each[FromField] = fromScaleIsOriginal ? scale : fromScale;
            each[ToField] = toScaleIsOriginal ? scale : toScale;
        }
    }

    protected internal override void Process()
    {
        foreach (var each in elements)
        {
            if (each[FromField] is Vector3 from && each[ToField] is Vector3 to)
                ((IScalableElement)each).scale = Maths.Lerp(from, to, curvedProgress);
        }
    }

    /// <summary>
    /// The activeElement case stands before the two type cases, which would otherwise take in the
    /// clicked element's whole group. With nothing clicked, only allElements can give a filled
    /// list.
    /// </summary>
    private List<InteractiveElement> Choose(Pano viewer) =>
        (elementType, element) switch
        {
            (ElementType.allElements, _) =>
            [
                .. viewer.Get<HotSpotManager>()?.items ?? [],
                .. viewer.Get<DirectionManager>()?.items ?? [],
            ],
            (ElementType.activeElement, { } clicked) => [clicked],
            (_, HotSpot { manager: { } hotSpots }) => [.. hotSpots],
            (_, Direction { manager: { } directions }) => [.. directions],
            _ => [],
        };
}
