namespace Sorvanta.Vistel.Controls;

/// <summary>Turns the view with the mouse or a finger, and zooms with the wheel or a pinch.</summary>
public sealed partial class MouseControl : SensitivityControl
{
    /// <summary>Smaller changes of the distance between two fingers, in pixels, add up until they count.</summary>
    private const float SmallestPinch = 2;

    public enum Mode
    {
        Free,
        LeftMouseButtonDown,
        Drag,
    }

    public Mode mode = Mode.Drag;

    /// <summary>A drag starts only on the panorama itself.</summary>
    public bool notInteractUnderUI = true;
    public bool wheelZoom = true;
    public bool pinchToZoom = true;

    /// <summary>The view glides on after a drag.</summary>
    public bool inertia;

    /// <summary>How fast the glide dies down, as a share of its speed each second.</summary>
    public float inertiaLerpSpeed = 1;

    private bool pinchToZoomStarted;

    /// <summary>In pixels.</summary>
    private float lastTouchDistance;

    /// <summary>Mirrors every horizontal movement.</summary>
    public static bool InverseControl { get; set; }

    private static float PanSign => InverseControl ? -1 : 1;

    protected override void OnFrame()
    {
        if (FreePano is not { } viewer)
        {
            LetGo();
            return;
        }

        inputPosition = viewer.GetInputPosition();
        var before = ViewOf(viewer);
        if (wheelZoom)
            WheelZoom(viewer);
        if (pinchToZoom)
            PinchToZoom(viewer);
        if (mode == Mode.Drag)
            Drag(viewer);
        else if (mode == Mode.Free || Input.IsHeld(Key.MouseLeft))
            Steer(viewer, PanSign * Input.Axis("Mouse X"), Input.Axis("Mouse Y"));
        if (ViewOf(viewer) != before)
            RaiseInput();
        lastInputPosition = inputPosition;
    }

    protected override void OnDisabled() => LetGo();

    private void WheelZoom(Pano viewer) => ZoomIn(viewer, 10 * Input.Axis("Mouse ScrollWheel"));

    private void PinchToZoom(Pano viewer)
    {
        if (Input.Touches is not [var first, var second])
        {
            pinchToZoomStarted = false;
            return;
        }
        var distance = MathF.Max(Vector2.Distance(first.Position, second.Position), 1);
        if (!pinchToZoomStarted)
        {
            (pinchToZoomStarted, lastTouchDistance) = (true, distance);
            return;
        }
        if (MathF.Abs(distance - lastTouchDistance) <= SmallestPinch)
            return;
        viewer.fov /= distance / lastTouchDistance;
        lastTouchDistance = distance;
    }
}
