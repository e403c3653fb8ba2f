/*
 * Keeps an arrow in step with the pan and turns the view to a chosen one. SetPan either sets the
 * pan at once or records a start and a target, between which OnFrame interpolates; the arrow
 * follows through the viewer's OnPanChanged event.
 */
namespace Sorvanta.Vistel.Controls;

/// <summary>An arrow that follows the pan, and turns the view to the points of the compass.</summary>
public sealed class UICompassControl : UIControl
{
    public Image? arrow;
    public bool animated = true;
    public float duration = 0.3f;

    private float startPan;
    private float targetPan;
    private float progress = 1;
    private bool isAnim;

    private float CurrentPan => pano?.pan ?? 0;

    /// <summary>
    /// The next multiple of 90 below the pan, even from an exact one: 100 gives 90, and 90 gives 0.
    /// </summary>
    public void RotateLeft() => SetPan(MathF.Ceiling(CurrentPan / 90) * 90 - 90);

    public void RotateRight() => SetPan(MathF.Truncate(CurrentPan / 90) * 90 + 90);

    /// <summary>
    /// Picks the nearer end of the range: from 200 it is 160 degrees up to 360, against 200 down to
    /// 0.
    /// </summary>
    public void SetNorth() => SetPan(CurrentPan <= 180 ? 0 : 360);

    /// <summary>Turns straight from number to number, with no short cut round the circle.</summary>
    public void SetPan(float pan)
    {
        if (FreePano is not { } viewer)
            return;
        if (!animated)
        {
            viewer.pan = pan;
            return;
        }
        (startPan, targetPan, progress, isAnim) = (viewer.pan, pan, 0, true);
        RaiseInput();
    }

    protected override void Attach(Pano viewer)
    {
        viewer.OnPanChanged += OnPanChanged;
        OnPanChanged(viewer.pan);
    }

    protected override void Detach(Pano viewer) => viewer.OnPanChanged -= OnPanChanged;

    protected override void OnFrame()
    {
        if (!isAnim || FreePano is not { } viewer)
            return;
        // A duration of zero or less ends the turn in this frame instead of dividing by zero.
        progress = duration > 0 ? progress + Clock.FrameTime / duration : 1;
        if (progress >= 1)
            (progress, isAnim) = (1, false);
        viewer.pan = Maths.Lerp(startPan, targetPan, progress);
    }

    private void OnPanChanged(float pan) =>
        arrow.IfExists()?.Transform.LocalRotation = Rotations.Euler(0, 0, 360 - pan);
}
