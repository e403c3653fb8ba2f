namespace Tarvelle.Engine;

/// <summary>
/// Makes the camera on its object see what the real one sees: the same lens, and the same pose over the tracked marker.
/// It leaves a disabled camera alone, so that others may move it meanwhile.
/// </summary>
public sealed class ArCameraDriver : Behaviour
{
    private Camera camera = null!;

    protected override void OnWake() => camera = Require<Camera>();

    protected override void OnLateFrame()
    {
        if (!camera.Enabled || MarkerTracking.State is not { Frame: { } frame } state)
            return;

        // The picture covers the window, so its longer side is cut off.
        var shownHeight = MathF.Min(frame.Height, frame.Width / camera.Aspect) / CameraFeed.Magnification;
        camera.FieldOfView = 2 * MathF.Atan2(shownHeight / 2, frame.FocalLength) * Maths.RadiansToDegrees;

        if (state.CameraPose is { } pose && ImageMarker.IsEnabled(state.Markers[0].Name))
            (Transform.Position, Transform.Rotation) = (pose.Position(), pose.Rotation());
    }
}
