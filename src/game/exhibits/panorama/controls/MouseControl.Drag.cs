namespace Sorvanta.Vistel.Controls;

// Dragging: the point that was grabbed stays under the pointer. Angles are vectors of pan (X) and tilt (Y).
public sealed partial class MouseControl
{
    /// <summary>In pixels a second. Only the speed above it moves the view, which thus comes to rest softly.</summary>
    private const float SlowestGlide = 120;

    private const float SpeedSmoothing = 5;
    private const int MostCorrections = 16;

    /// <summary>In degrees; far less than a pixel.</summary>
    private const float CloseEnough = 0.002f;

    private readonly List<PointerHit> hits = [];

    private bool isPressed;
    private Vector2? grabbed;
    private int lastTouchCount;
    private Vector2 lastInputPosition;

    /// <summary>In pixels a second, so that a glide is the same at any frame rate.</summary>
    private Vector2 inertiaSpeed;

    private void Drag(Pano viewer)
    {
        var position = viewer.GetInputPosition();
        if (Input.WentDown(Key.MouseLeft))
            TryStartDrag(position);
        if (isPressed && !Input.IsHeld(Key.MouseLeft))
            EndDrag();

        if (isPressed)
            Follow(viewer, position);
        else if (inertia)
            Glide(viewer);
    }

    private void TryStartDrag(Vector2 position)
    {
        if (IsOverruled)
            return;
        inertiaSpeed = Vector2.Zero;
        if (notInteractUnderUI && IsCovered(position))
            return;
        (exclusiveControl, isPressed, grabbed) = (this, true, null);
    }

    private bool IsCovered(Vector2 position)
    {
        hits.Clear();
        PointerSystem.Current?.FindHits(position, hits);
        foreach (var hit in hits)
        {
            if (hit.SceneObject.GetAbove<IDragThrough>() is null)
                return hit.SceneObject != panoRenderer?.meshGameObject;
        }
        return false;
    }

    private void Follow(Pano viewer, Vector2 position)
    {
        // A finger more or less moves the middle of them all, which is no reason to turn.
        if (grabbed is { } target && Input.Touches.Length == lastTouchCount)
        {
            Bring(viewer, target, position);
            if (Clock.FrameTime > 0)
            {
                var speed = (position - lastInputPosition) / Clock.FrameTime;
                inertiaSpeed = Maths.Lerp(inertiaSpeed, speed, Clock.FrameTime * SpeedSmoothing);
            }
        }
        // Read anew: where a limit held the view back, the grip slips.
        (grabbed, lastTouchCount, lastInputPosition) = (AnglesAt(position), Input.Touches.Length, position);
    }

    private void Glide(Pano viewer)
    {
        inertiaSpeed = Maths.Lerp(inertiaSpeed, Vector2.Zero, Clock.FrameTime * inertiaLerpSpeed);
        var step = Maths.MoveTowards(inertiaSpeed, Vector2.Zero, SlowestGlide) * Clock.FrameTime;
        if (step != Vector2.Zero && AnglesAt(lastInputPosition) is { } target)
            Bring(viewer, target, lastInputPosition + step);
    }

    /// <summary>
    /// Turns the view until the target lies under the screen point. Away from the middle of the screen a change of tilt
    /// also moves things sideways, so the first turn is corrected for as long as that helps.
    /// </summary>
    private void Bring(Pano viewer, Vector2 target, Vector2 position)
    {
        var lastMiss = float.MaxValue;
        for (var turn = 0; turn < (InverseControl ? 1 : MostCorrections) && AnglesAt(position) is { } under; turn++)
        {
            var miss = new Vector2(Maths.AngleDifference(under.X, target.X), target.Y - under.Y);
            if (miss.Length() < CloseEnough || miss.Length() >= lastMiss)
                return;
            lastMiss = miss.Length();
            viewer.LookAt(viewer.pan + PanSign * miss.X, viewer.tilt + miss.Y);
        }
    }

    private Vector2? AnglesAt(Vector2 position) =>
        panoRenderer is { } renderer && renderer.GetPanTiltByScreenPosition(position, out var pan, out var tilt)
            ? new(pan, tilt)
            : null;

    private void EndDrag()
    {
        isPressed = false;
        if (exclusiveControl == this)
            exclusiveControl = null;
    }

    /// <summary>Ends the drag and the glide, since the release of the button may never be seen.</summary>
    private void LetGo()
    {
        EndDrag();
        inertiaSpeed = Vector2.Zero;
    }
}
