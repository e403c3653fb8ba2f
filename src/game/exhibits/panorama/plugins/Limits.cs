/*
 * Bounds the view by hooking into the viewer's verify events: each handler takes a proposed FOV,
 * pan or tilt and returns the value allowed. Attaching and assigning a setting both ask the viewer
 * to verify all three again, so the present view is corrected without waiting for a move.
 */
namespace Sorvanta.Vistel.Plugins;

[AuthoredRecord]
public sealed class FloatRange(float min, float max)
{
    public float min = min;
    public float max = max;

    private FloatRange()
        : this(0, 0) { }

    /// <summary>
    /// Both ends are allowed: with 5 to 60, 3 becomes 5, 75 becomes 60 and 60 stays.
    /// </summary>
    internal float Clamp(float value) => value < min ? min : MathF.Min(value, max);
}

/// <summary>Keeps the view within bounds. A changed setting takes effect at once.</summary>
public sealed class Limits : Plugin
{
    [Authored]
    public FloatRange fovLimits
    {
        get;
        set => Change(ref field, value);
    } = new(5, 60);

    /// <summary>Of the local pan. A whole turn is no limit.</summary>
    [Authored]
    public FloatRange panLimits
    {
        get;
        set => Change(ref field, value);
    } = new(0, 360);

    [Authored]
    public FloatRange tiltLimits
    {
        get;
        set => Change(ref field, value);
    } = new(-90, 90);

    [Authored]
    public bool limitFOV
    {
        get;
        set => Change(ref field, value);
    } = true;

    [Authored]
    public bool limitPan
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public bool limitTilt
    {
        get;
        set => Change(ref field, value);
    } = true;

    protected override void Attach(Pano viewer)
    {
        viewer.OnVerifyFOV += LimitFov;
        viewer.OnVerifyPan += LimitPan;
        viewer.OnVerifyTilt += LimitTilt;
        // Comes after the subscriptions, so that the present view already passes through the new
        // handlers.
        Verify();
    }

    protected override void Detach(Pano viewer)
    {
        viewer.OnVerifyFOV -= LimitFov;
        viewer.OnVerifyPan -= LimitPan;
        viewer.OnVerifyTilt -= LimitTilt;
    }

    private float LimitFov(float fov) => limitFOV ? fovLimits.Clamp(fov) : fov;

    /// <summary>
    /// A span of exactly 360, such as 0 to 360 or -180 to 180, lets the pan through; clamping there
    /// would stop the view at the seam.
    /// </summary>
    private float LimitPan(float pan) => limitPan && panLimits.max - panLimits.min != 360 ? panLimits.Clamp(pan) : pan;

    private float LimitTilt(float tilt) => limitTilt ? tiltLimits.Clamp(tilt) : tilt;

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Verify();
    }

    private void Verify()
    {
        pano?.VerifyFOV();
        pano?.VerifyPan();
        pano?.VerifyTilt();
    }
}
