namespace Sorvanta.Vistel.Controls;

/// <summary>A control that steers by input axes. Sensitivities are degrees a second at an axis value of 1.</summary>
public abstract class SensitivityControl : PanoControl
{
    public enum Axes
    {
        PanTilt,
        Pan,
        Tilt,
    }

    public Axes axes;
    public float sensitivityPan = 100;
    public float sensitivityTilt = 100;
    public float sensitivityFov = 100;

    protected void Steer(Pano viewer, float right, float up)
    {
        if (axes != Axes.Tilt)
            viewer.localPan += right * sensitivityPan * Clock.FrameTime;
        if (axes != Axes.Pan)
            viewer.tilt += up * sensitivityTilt * Clock.FrameTime;
    }

    protected void ZoomIn(Pano viewer, float amount) => viewer.fov -= amount * sensitivityFov * Clock.FrameTime;
}
