using Sorvanta.Vistel.Controls;

namespace Sorvanta.Vistel.Plugins;

/// <summary>Turns and levels the view while the player leaves it alone.</summary>
public sealed class AutoRotate : Plugin
{
    public bool stopOnInput = true;
    public bool restoreByTimer = true;

    /// <summary>Seconds from a control's start to the rotation's.</summary>
    public float startDelay = 3;

    /// <summary>Seconds from the last input until the rotation goes on.</summary>
    public float restoreAfter = 10;

    /// <summary>From the seconds since the rotation started to the share of its full speed.</summary>
    public Curve accelerationCurve = Curve.Smooth(0, 0, 3, 1);

    /// <summary>Degrees a second.</summary>
    public float panSpeed = 9;

    /// <summary>The share of the tilt that is levelled out each second.</summary>
    public float tiltSpeed = 0.2f;

    private bool _paused;
    private float pauseTimer;
    private double startTime;

    /// <summary>Set from outside, it holds for good: it also clears <see cref="restoreByTimer"/>.</summary>
    public bool paused
    {
        get => _paused;
        set => (_paused, restoreByTimer) = (value, false);
    }

    private bool IsBesideViewer => pano?.SceneObject == SceneObject;

    protected override void OnEnableLate()
    {
        Unsubscribe();
        Pano.OnPanoEnabled += OnPanoEnabled;
        PanoControl.OnControlStarted += OnControlStarted;
        for (var owner = SceneObject; owner is not null; owner = owner.Parent)
            owner.GetAll<PanoControl>().ForEach(Listen);
    }

    protected override void OnFrame()
    {
        if (FreePano is not { } viewer)
            return;
        if (_paused && restoreByTimer && (pauseTimer -= Clock.FrameTime) <= 0)
            (_paused, startTime) = (false, Clock.RealTime);
        if (_paused)
            return;
        var seconds = accelerationCurve.ValueAt((float)(Clock.RealTime - startTime)) * Clock.FrameTime;
        viewer.LookAt(viewer.pan + panSpeed * seconds, Maths.Lerp(viewer.tilt, 0, tiltSpeed * seconds));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        Pano.OnPanoEnabled -= OnPanoEnabled;
        PanoControl.OnControlStarted -= OnControlStarted;
    }

    private void OnPanoEnabled(Pano viewer)
    {
        if (!IsBesideViewer)
            pano = viewer;
    }

    private void OnControlStarted(PanoControl control)
    {
        if (IsBesideViewer && control.pano != pano)
            return;
        Listen(control);
        if (startDelay > 0)
            (_paused, pauseTimer) = (true, startDelay);
        else
            startTime = Clock.RealTime;
    }

    private void Listen(PanoControl control)
    {
        control.OnInput -= OnControlInput;
        control.OnInput += OnControlInput;
    }

    private void OnControlInput(PanoControl control)
    {
        if (stopOnInput)
            (_paused, pauseTimer) = (true, restoreAfter);
    }
}
