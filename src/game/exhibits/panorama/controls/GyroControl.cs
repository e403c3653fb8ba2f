namespace Sorvanta.Vistel.Controls;

/// <summary>Turns the view with the device. Without a gyroscope it does nothing.</summary>
public sealed class GyroControl : PanoControl
{
    /// <summary>Added to the gyroscope's tilt (X) and pan (Y).</summary>
    public Vector2 rotationDelta;

    protected override void OnFrame()
    {
        if (FreePano is not { } viewer || Input.Attitude is not { } attitude)
            return;
        var angles = (Rotations.Euler(270, 180, 180) * attitude * Rotations.Euler(0, 0, 180)).ToEuler();
        var tilt = Maths.AngleDifference(0, rotationDelta.X + angles.X);
        var pan = 360 - angles.Y + rotationDelta.Y;
        if (IsOverruled)
        {
            // So that the gyroscope goes on from wherever the other control leaves the view.
            rotationDelta -= new Vector2(tilt - viewer.tilt, pan - viewer.pan);
            return;
        }

        var before = ViewOf(viewer);
        viewer.LookAt(pan, tilt);
        if (ViewOf(viewer) != before)
            RaiseInput();
    }
}
