/*
 * Drives a viewer's pan and tilt, or its field of view, from one value to another. Init finds the
 * viewer and has TakeOriginals overwrite the flagged ends, then Process passes the viewer and the
 * curved progress to Show. The originals are the values at Init, which in a sequence comes after
 * the earlier children have finished.
 */
namespace Sorvanta.Vistel.Transitions;

/// <summary>
/// Changes the view of the first viewer in the scene, and finishes at once when there is none. Each "IsOriginal" flag
/// puts the viewer's value at the start in place of the authored one.
/// </summary>
public abstract class ViewTransition : TimeBasedTransition
{
    private Pano? pano;

    protected internal override void Init()
    {
        pano = Scene.Find<Pano>();
        // StartTransition still follows, so the next frame step raises OnFinish and lets go of
        // whatever waits for it.
        if (pano is null)
            finished = true;
        else
            TakeOriginals(pano);
    }

    protected internal override void Process()
    {
        if (pano.Exists())
            Show(pano, curvedProgress);
    }

    protected abstract void TakeOriginals(Pano viewer);

    protected abstract void Show(Pano viewer, float fraction);
}

public sealed class SetPanTilt : ViewTransition
{
    public float fromPan;
    public bool fromPanIsOriginal;
    public float toPan;
    public bool toPanIsOriginal;
    public float fromTilt;
    public bool fromTiltIsOriginal;
    public float toTilt;
    public bool toTiltIsOriginal;

    protected override void TakeOriginals(Pano viewer)
    {
        fromPan = fromPanIsOriginal ? viewer.pan : fromPan;
        toPan = toPanIsOriginal ? viewer.pan : toPan;
        fromTilt = fromTiltIsOriginal ? viewer.tilt : fromTilt;
        toTilt = toTiltIsOriginal ? viewer.tilt : toTilt;
    }

    /// <summary>
    /// Pan wraps round, so 350 to 10 covers 20 degrees through 0, while tilt goes straight. Both
    /// are written at each step; setting both flags of one holds it at its starting value.
    /// </summary>
    protected override void Show(Pano viewer, float fraction) =>
        viewer.LookAt(Maths.LerpAngle(fromPan, toPan, fraction), Maths.Lerp(fromTilt, toTilt, fraction));
}

public sealed class SetFov : ViewTransition
{
    /// <summary>
    /// Unless fromIsOriginal is set, the first Process jumps to this value, whatever the viewer
    /// had.
    /// </summary>
    public float fromFov = 60;
    public bool fromIsOriginal;
    public float toFov = 60;
    public bool toIsOriginal;

    protected override void TakeOriginals(Pano viewer)
    {
        fromFov = fromIsOriginal ? viewer.fov : fromFov;
        toFov = toIsOriginal ? viewer.fov : toFov;
    }

    protected override void Show(Pano viewer, float fraction) => viewer.fov = Maths.Lerp(fromFov, toFov, fraction);
}
