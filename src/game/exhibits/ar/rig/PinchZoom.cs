namespace Tarvelle.Game;

/// <summary>Zooms the real camera by a pinch of two fingers.</summary>
public sealed class PinchZoom : Behaviour
{
    /// <summary>Zoom steps a pixel.</summary>
    public float CameraZoomSpeed = 0.05f;
    public float CurrentCameraZoom;

    protected override void OnFrame()
    {
        if (Input.Touches is not [var one, var other])
            return;
        var span = one.Position - other.Position;
        var spread = span.Length() - (span - one.Delta + other.Delta).Length();
        CurrentCameraZoom = Math.Clamp(CurrentCameraZoom + spread * CameraZoomSpeed, 0, CameraFeed.MaxZoom);
        CameraFeed.Zoom = (int)CurrentCameraZoom;
    }
}
