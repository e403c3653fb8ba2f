namespace Sorvanta.Vistel.Renderers;

// Between the panorama's angles, the world and the screen. Pans count from north, and are not wrapped.
public abstract partial class PanoRenderer
{
    protected float North => pano?.northPan ?? 0;

    /// <summary>The point of the mesh that shows those angles.</summary>
    public Vector3 GetWorldPosition(float pan, float tilt) =>
        Transform.Position + Transform.DirectionToWorld(GetLocalPosition(pan, tilt));

    public void GetPanTiltByWorldPosition(Vector3 worldPosition, out float pan, out float tilt) =>
        (pan, tilt) = GetPanTiltByLocalPosition(Transform.DirectionToLocal(worldPosition - Transform.Position));

    /// <summary>In pixels, with the distance ahead as Z. The camera is the viewer's unless one is given.</summary>
    public Vector3 GetScreenPosition(float pan, float tilt, Camera? camera = null) =>
        (camera ?? pano?.activeCamera)?.WorldToScreen(GetWorldPosition(pan, tilt)) ?? default;

    /// <summary>False, with both angles zero, when no collider at all lies under the point.</summary>
    public bool GetPanTiltByScreenPosition(Vector2 screenPoint, out float pan, out float tilt)
    {
        pan = tilt = 0;
        if (pano?.activeCamera is not { } camera || Physics.CastRay(camera.ScreenToRay(screenPoint)) is not { } hit)
            return false;
        GetPanTiltByWorldPosition(hit.Point, out pan, out tilt);
        return true;
    }

    public bool GetPanTiltByScreenPosition(float x, float y, out float pan, out float tilt) =>
        GetPanTiltByScreenPosition(new Vector2(x, y), out pan, out tilt);

    public bool GetPanTiltUnderCursor(out float pan, out float tilt) =>
        GetPanTiltByScreenPosition(pano?.GetInputPosition() ?? Input.MousePosition, out pan, out tilt);

    /// <summary>Shows the view at that local pan and tilt, by turning what the viewer's rotation mode names.</summary>
    public virtual void UpdateRotation(Camera camera, float pan, float tilt)
    {
        if (pano?.rotationMode == Pano.RotationMode.rotatePanorama)
            Transform.LocalRotation =
                camera.Transform.Rotation * Rotations.Euler(tilt, 0, 0) * Rotations.Euler(0, -pan, 0);
        else
            Eye(camera)?.LocalRotation = Rotations.Euler(-tilt, pan, 0);
    }

    /// <summary>What turns while the panorama stands still.</summary>
    protected Transform? Eye(Camera camera) =>
        pano?.rotationMode == Pano.RotationMode.rotateGameObject
            ? pano.rotateGameObject.IfExists()?.Transform
            : camera.Transform;

    protected Vector3 GetLocalDirection(float pan, float tilt) =>
        Rotations.Euler(-tilt, pan + North, 0).Rotate(Vector3.UnitZ);

    protected abstract Vector3 GetLocalPosition(float pan, float tilt);

    protected virtual (float Pan, float Tilt) GetPanTiltByLocalPosition(Vector3 point) =>
        (
            90 - MathHelper.Angle2D(Vector3.Zero, point) - North,
            MathF.Atan2(point.Y, float.Hypot(point.X, point.Z)) * Maths.RadiansToDegrees
        );

    /// <summary>Where a ray from the middle meets a box of that size.</summary>
    protected Vector3 GetPointOnBox(float pan, float tilt, Vector3 size)
    {
        var direction = GetLocalDirection(pan, tilt);
        var reach = Vector3.Abs(direction) / (size / 2);
        return direction / MathF.Max(reach.X, MathF.Max(reach.Y, reach.Z));
    }

    /// <summary>Fetches a picture. A failure is logged as a warning; nothing is shown once the renderer is gone.</summary>
    private protected Requests.WWWRequest Fetch(string url, Action<Texture> show)
    {
        var request = new Requests.WWWRequest(url);
        request.OnError += failed => Log.Warning(failed.error!);
        request.OnSuccess += done =>
        {
            if (this.Exists() && done.texture is { Error: null } picture)
                show(picture);
        };
        return request;
    }
}
