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

    /// <summary>The angles that the dials show, in degrees.</summary>
    private float prevX;
    private float prevY;
    private float prevZ;

    private static Quaternion Attitude => Input.Attitude ?? Quaternion.Identity;

    protected override void OnEnabled()
    {
        var angles = Attitude.ToEuler();
        (prevX, prevY, prevZ) = (angles.X, angles.Y, angles.Z);
    }

    protected override void OnFrame()
    {
        var angles = Attitude.ToEuler();
        Follow(wideCircle, angles.X, ref prevX);
        Follow(intNum, angles.Y, ref prevY);
        Follow(extNum, angles.Z, ref prevZ);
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
