namespace Tarvelle.Game;

/// <summary>Three dials and a slider that follow the way the device is held. Without a gyroscope they rest.</summary>
public sealed class ARUIController : Behaviour
{
    /// <summary>A dial ignores a change of up to this many degrees.</summary>
    public float filter = 0.1f;

    /// <summary>The dials for the turns about X, Y and Z.</summary>
    public Transform wideCircle = null!;
    public Transform intNum = null!;
    public Transform extNum = null!;
    public Slider? slider;

    private Vector3 previous;

    private static Quaternion Attitude => Input.Attitude ?? Quaternion.Identity;

    protected override void OnEnabled() => previous = Attitude.ToEuler();

    protected override void OnFrame()
    {
        var angles = Attitude.ToEuler();
        Follow(wideCircle, angles.X, ref previous.X);
        Follow(intNum, angles.Y, ref previous.Y);
        Follow(extNum, angles.Z, ref previous.Z);
        slider?.Value = Attitude.X;
    }

    private void Follow(Transform dial, float angle, ref float shown)
    {
        if (MathF.Abs(angle - shown) <= filter)
            return;
        dial.LocalEulerAngles = new(0, 0, angle);
        shown = angle;
    }
}
