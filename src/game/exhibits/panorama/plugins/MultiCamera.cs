namespace Sorvanta.Vistel.Plugins;

/// <summary>Gives the viewer's field of view to several cameras, such as the two of a stereo pair.</summary>
public class MultiCamera : Plugin
{
    public enum ItemsType
    {
        manual,
        childsOfGameObject,
    }

    /// <summary>When the cameras are gathered; late suits cameras that another component's first frame makes.</summary>
    public enum InitType
    {
        Start,
        LateUpdate,
    }

    public Camera?[] cameras = [];
    public ItemsType itemsType;
    public InitType initType;
    public SceneObject? camerasContainer;

    /// <summary>Leaves out a camera on the container itself.</summary>
    public bool excludeContainer = true;
    public bool updateDistance;

    /// <summary>From the field of view to each camera's distance from its parent.</summary>
    public Curve distanceCurve = Curve.Linear(5, 0.05f, 60, 0.5f);

    private bool inited;

    public void UpdateDistance(Camera camera, float distance)
    {
        if (updateDistance)
            camera.Transform.LocalPosition = camera.Transform.LocalPosition.Normalized() * distance;
    }

    protected virtual void SetLens(Camera camera, float fov) => camera.FieldOfView = fov;

    protected override void Attach(Pano viewer) => viewer.OnFOVChanged += OnFovChanged;

    protected override void Detach(Pano viewer) => viewer.OnFOVChanged -= OnFovChanged;

    protected override void OnEnableLate() => ShowFov();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (initType == InitType.Start)
            InitCameras();
        ShowFov();
    }

    protected override void OnLateFrame()
    {
        if (inited)
            return;
        InitCameras();
        ShowFov();
    }

    private void InitCameras()
    {
        if (itemsType == ItemsType.childsOfGameObject && camerasContainer.IfExists() is { } container)
            cameras =
            [
                .. container.GetAllBelow<Camera>().Where(each => !excludeContainer || each.SceneObject != container),
            ];
        if (pano is { addPhysicsRaycaster: true })
            Array.ForEach(cameras, camera => camera.IfExists()?.SceneObject.GetOrAdd<PointerRays>());
        inited = true;
    }

    private void ShowFov()
    {
        if (pano is { } viewer)
            OnFovChanged(viewer.fov);
    }

    private void OnFovChanged(float value)
    {
        foreach (var camera in cameras)
        {
            if (!camera.Exists())
                continue;
            SetLens(camera, value);
            UpdateDistance(camera, distanceCurve.ValueAt(value));
        }
    }
}

/// <summary>Zooms orthographic cameras by the viewer's field of view.</summary>
public sealed class OrthographicCameras : MultiCamera
{
    public Curve orthographicSizeCurve = Curve.Linear(5, 0.5f, 60, 5);

    protected override void SetLens(Camera camera, float fov) =>
        camera.OrthographicSize = orthographicSizeCurve.ValueAt(fov);
}
