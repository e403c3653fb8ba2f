namespace Tarvelle.Game;

/// <summary>Zooms the real camera by a pinch of two fingers.</summary>
public sealed class PinchZoom : Behaviour
{
    /// <summary>Zoom steps a pixel.</summary>
    public float CameraZoomSpeed = 0.05f;
    public float CurrentCameraZoom;

    private Touch touchZero;
    private Touch touchOne;
    private Vector2 touchZeroPrevPos;
    private Vector2 touchOnePrevPos;

    // The fingers' distance in pixels a frame ago and now, and how much it grew.
    private float prevTouchDeltaMag;
    private float touchDeltaMag;
    private float deltaMagnitudediff;

    protected override void OnFrame()
    {
        if (Input.Touches is not [var zero, var one])
            return;
        (touchZero, touchOne) = (zero, one);
        touchZeroPrevPos = touchZero.Position - touchZero.Delta;
        touchOnePrevPos = touchOne.Position - touchOne.Delta;
        prevTouchDeltaMag = Vector2.Distance(touchZeroPrevPos, touchOnePrevPos);
        touchDeltaMag = Vector2.Distance(touchZero.Position, touchOne.Position);
        deltaMagnitudediff = touchDeltaMag - prevTouchDeltaMag;
        CurrentCameraZoom = Math.Clamp(CurrentCameraZoom + deltaMagnitudediff * CameraZoomSpeed, 0, CameraFeed.MaxZoom);
        CameraFeed.Zoom = (int)CurrentCameraZoom;
    }
}
