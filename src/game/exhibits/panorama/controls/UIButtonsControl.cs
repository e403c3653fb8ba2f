/*
 * Turns the view while on-screen buttons are held. A press handler sets a flag and the matching
 * release handler clears it; OnFrame turns the flags into changes of pan, tilt and fov, scaled by
 * the frame's time, and does nothing without a free viewer. The switch pauses and resumes the
 * AutoRotate of the served viewer, which InitAutoRotate looks up in the first frame and again when
 * a viewer is enabled.
 */
using Sorvanta.Vistel.Plugins;

namespace Sorvanta.Vistel.Controls;

/// <summary>A bar of arrow and zoom buttons that act while held, with a switch for the automatic rotation.</summary>
public sealed class UIButtonsControl : UIControl
{
    /// <summary>Shown only for a viewer that rotates by itself; the bar's width follows.</summary>
    public SceneObject? autoRotateButton;
    public float widthWithAutoRotate = 220;
    public float widthWithoutAutoRotate = 185;

    /// <summary>Degrees a second.</summary>
    public float panSpeed = 100;
    public float tiltSpeed = 100;
    public float fovSpeed = 60;

    private bool isLeft;
    private bool isRight;
    private bool isUp;
    private bool isDown;
    private bool isZoomIn;
    private bool isZoomOut;
    private AutoRotate? autoRotate;
    /// <summary>
    /// The rotation's setting as InitAutoRotate found it. OnAutoRotateClick writes it back on
    /// resuming, so a value set in between is lost there.
    /// </summary>
    private bool restoreByTimer;

    public void OnLeftPressed() => isLeft = true;

    public void OnLeftReleased() => isLeft = false;

    public void OnRightPressed() => isRight = true;

    public void OnRightReleased() => isRight = false;

    public void OnUpPressed() => isUp = true;

    public void OnUpReleased() => isUp = false;

    public void OnDownPressed() => isDown = true;

    public void OnDownReleased() => isDown = false;

    public void OnZoomInPressed() => isZoomIn = true;

    public void OnZoomInReleased() => isZoomIn = false;

    public void OnZoomOutPressed() => isZoomOut = true;

    public void OnZoomOutReleased() => isZoomOut = false;

    public void OnAutoRotateClick()
    {
        if (!autoRotate.Exists())
            return;
        autoRotate.paused = !autoRotate.paused;
        if (!autoRotate.paused)
            autoRotate.restoreByTimer = restoreByTimer;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InitAutoRotate();
    }

    protected override void OnPanoEnabled(Pano viewer)
    {
        // Sets pano, which InitAutoRotate reads next; in the other order the switch would stay
        // with the old viewer.
        base.OnPanoEnabled(viewer);
        InitAutoRotate();
    }

    protected override void OnFrame()
    {
        if (FreePano is not { } viewer || !(isLeft || isRight || isUp || isDown || isZoomIn || isZoomOut))
            return;
        viewer.localPan += Seconds(isRight, isLeft) * panSpeed;
        viewer.tilt += Seconds(isUp, isDown) * tiltSpeed;
        viewer.fov += Seconds(isZoomOut, isZoomIn) * fovSpeed;
        RaiseInput();

        // Opposite buttons cancel out. One held through a 0.02 second frame gives 0.02, which at a
        // panSpeed of 100 is 2 degrees.
        static float Seconds(bool more, bool less) => ((more ? 1 : 0) - (less ? 1 : 0)) * Clock.FrameTime;
    }

    private void InitAutoRotate()
    {
        autoRotate = pano?.Get<AutoRotate>();
        restoreByTimer = autoRotate is { restoreByTimer: true };
        autoRotateButton.IfExists()?.SetActive(autoRotate is not null);
        Get<Rectangle>()?.Width = autoRotate is null ? widthWithoutAutoRotate : widthWithAutoRotate;
    }
}
