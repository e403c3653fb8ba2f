using Sorvanta.Vistel.Plugins;

namespace Sorvanta.Vistel;

// The camera that looks at the panorama. Viewers may share one, so only a running viewer touches it.
public sealed partial class Pano
{
    public enum CameraType
    {
        createNew,
        existing,
    }

    public enum NewCameraDepthType
    {
        autoDetect,
        manual,
    }

    public enum Projection
    {
        perspective,
        orthographic,
    }

    public enum RotationMode
    {
        rotateCamera,
        rotatePanorama,
        rotateGameObject,
    }

    public CameraType cameraType;
    public Camera? existingCamera;

    /// <summary>Lets the pointer hit colliders through an adopted camera.</summary>
    public bool addPhysicsRaycaster = true;

    public int cameraCullingMask = Layers.Everything;
    public int newCameraDepth = 1;
    public NewCameraDepthType newCameraDepthType;
    public Projection newCameraProjection;

    /// <summary>Made or adopted when the viewer first runs.</summary>
    public Camera? activeCamera
    {
        get => field.IfExists();
        private set;
    }

    [Authored]
    public RotationMode rotationMode
    {
        get;
        set
        {
            field = value;
            UpdateRotation();
        }
    }

    /// <summary>What <see cref="RotationMode.rotateGameObject"/> turns.</summary>
    [Authored]
    public SceneObject? rotateGameObject
    {
        get;
        set
        {
            field = value;
            UpdateRotation();
        }
    }

    public void CreateNewCamera()
    {
        var depth = newCameraDepthType == NewCameraDepthType.manual ? newCameraDepth : (Camera.Main?.Depth ?? 0) + 1;
        var camera = SceneObject.AddChild("Vistel Camera").Add<Camera>();
        (camera.Depth, camera.CullingMask) = (depth, cameraCullingMask);
        camera.Orthographic = newCameraProjection == Projection.orthographic;
        camera.SceneObject.Add<PointerRays>();
        activeCamera = camera;
        if (camera.Orthographic)
            SceneObject.Add<OrthographicCameras>(plugin => plugin.cameras = [camera]);
    }

    /// <summary>
    /// Shows the view. It does so from the moment of enabling, not only once <see cref="started"/>: a viewer enabled
    /// during a frame has its first frame in the next one, and its new camera would draw this one the wrong way.
    /// </summary>
    public void UpdateRotation()
    {
        if (!IsRunning || lockCamera)
            return;
        if (activeCamera is null)
            TakeCamera();
        if (activeCamera is not { } camera)
            return;
        ApplyFov();
        panoRenderer?.UpdateRotation(camera, _pan, _tilt);
    }

    private void TakeCamera()
    {
        if (cameraType == CameraType.createNew)
        {
            CreateNewCamera();
            return;
        }
        activeCamera = existingCamera;
        if (addPhysicsRaycaster)
            activeCamera?.SceneObject.GetOrAdd<PointerRays>();
    }

    private void ApplyFov()
    {
        if (IsRunning && activeCamera is { Orthographic: false } camera)
            camera.FieldOfView = _fov;
    }
}
