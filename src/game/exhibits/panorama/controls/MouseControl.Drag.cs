namespace Sorvanta.Vistel.Controls;

// Dragging: the point that was grabbed stays under the pointer.
public sealed partial class MouseControl
{
    /// <summary>
    /// Speeds count in pixels a frame of this length, whatever the real frame rate, so that a flick glides as far on a
    /// slow machine as on a fast one.
    /// </summary>
    private const float ReferenceFrame = 1f / 60;

    /// <summary>In pixels a reference frame: a glide that has slowed to this stops.</summary>
    private const float SlowestGlide = 2;

    private const float SpeedSmoothing = 5;
    private const int MostCorrections = 16;

    /// <summary>In degrees; far less than a pixel.</summary>
    private const float CloseEnough = 0.002f;

    private readonly List<PointerHit> hits = [];

    /// <summary>The panorama's angles that were under the pointer in the last frame.</summary>
    private float lastPan;
    private float lastTilt;

    private bool isPressed;
    private int lastTouchCount;

    /// <summary>In pixels a reference frame: the glide, and the drag's smoothed speed that starts it.</summary>
    private Vector2 inertiaSpeed;
    private Vector2 avgInertiaSpeed;

    /// <summary>In screen pixels.</summary>
    private Vector2 lastInputPosition;
    private Vector2 inputPosition;

    private void Drag(Pano viewer)
    {
        var under = AnglesAt(inputPosition);
        var (pan, tilt) = under is { } angles ? (angles.X, angles.Y) : (lastPan, lastTilt);
        if (Input.WentDown(Key.MouseLeft) && !TryStartDrag(pan, tilt))
        {
            (lastPan, lastTilt) = (pan, tilt);
            return;
        }
        if (isPressed && !Input.IsHeld(Key.MouseLeft))
            EndDrag();
        // A finger more or less moves the middle of them all, which is no reason to turn.
        if (Input.Touches.Length != lastTouchCount)
            (lastPan, lastTilt, lastTouchCount) = (pan, tilt, Input.Touches.Length);

        if (isPressed && under is not null)
        {
            Bring(viewer, new(lastPan, lastTilt), inputPosition);
            // Read anew: where a limit held the view back, the grip slips.
            (pan, tilt) = AnglesAt(inputPosition) is { } now ? (now.X, now.Y) : (pan, tilt);
            if (inertia && Clock.FrameTime > 0)
                avgInertiaSpeed = Maths.Lerp(
                    avgInertiaSpeed,
                    (inputPosition - lastInputPosition) * (ReferenceFrame / Clock.FrameTime),
                    Clock.FrameTime * SpeedSmoothing
                );
        }
        else if (!isPressed && inertia)
        {
            inertiaSpeed = Maths.Lerp(inertiaSpeed, Vector2.Zero, Clock.FrameTime * inertiaLerpSpeed);
            var glide = lastInputPosition + inertiaSpeed * (Clock.FrameTime / ReferenceFrame);
            if (inertiaSpeed.Length() > SlowestGlide && AnglesAt(glide) is not null)
            {
                Bring(viewer, new(lastPan, lastTilt), glide);
                (pan, tilt) = AnglesAt(inputPosition) is { } now ? (now.X, now.Y) : (pan, tilt);
            }
        }
        // Where the pointer is off the panorama the last angles stay, so that nothing jumps when it comes back.
        (lastPan, lastTilt) = (pan, tilt);
    }

    private bool TryStartDrag(float pan, float tilt)
    {
        if (IsOverruled)
            return false;
        (lastPan, lastTilt, inertiaSpeed, avgInertiaSpeed) = (pan, tilt, Vector2.Zero, Vector2.Zero);
        if (notInteractUnderUI && IsCovered(inputPosition))
            return false;
        (exclusiveControl, isPressed) = (this, true);
        return true;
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

    /// <summary>
    /// Turns the view until the target lies under the screen point. The first turn is a step of the difference in
    /// angles; away from the middle of the screen a change of tilt also moves things sideways, so that step alone
    /// leaves the grabbed point drifting off the pointer, and it is corrected for as long as that helps.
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
        if (isPressed)
            inertiaSpeed = avgInertiaSpeed;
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
