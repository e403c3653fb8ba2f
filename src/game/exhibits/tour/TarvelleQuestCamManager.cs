using Sorvanta.Vistel.Controls;

namespace Tarvelle.Game;

/// <summary>Switches between the scene's two camera rigs: the museum's camera and the remote tour.</summary>
public sealed partial class TarvelleQuestCamManager : Behaviour
{
    private static readonly List<TarvelleQuestCamManager> instances = [];

    public enum CameraMode
    {
        CM_Unknown,
        CM_AR,
        CM_360,
    }

    public SceneObject? cameraAr;

    /// <summary>Holds the tour's camera and controls, and no viewer of its own. The floor is put under it.</summary>
    public SceneObject? camera360;
    public bool shouldUpdateStartRotation;

    private SceneObject? activeCameraObject;
    private bool requestRefresh360Tour;
    private Quaternion startRotation;

    /// <summary>The manager that woke last.</summary>
    public static TarvelleQuestCamManager? Instance => instances is [.., var last] ? last : null;

    public CameraMode cameraMode { get; private set; }

    public Quaternion StartTourCameraRotation => startRotation;

    /// <summary>The rig that is switched on. Leaving the tour saves the place in it; entering it brings up the floor.</summary>
    public SceneObject? ActiveCameraObject
    {
        get => activeCameraObject;
        set
        {
            if (value == activeCameraObject)
                return;
            SaveIfInTour();
            activeCameraObject.IfExists()?.SetActive(false);
            activeCameraObject = value;
            try
            {
                BeforeCameraActivation();
            }
            finally
            {
                value.IfExists()?.SetActive(true);
            }
        }
    }

    /// <summary>Runs while the new rig is still switched off: the tour's rig gets its floor.</summary>
    private void BeforeCameraActivation()
    {
        if (IsInTour)
            Refresh360Tour();
    }

    private bool IsInTour => camera360.Exists() && ActiveCameraObject == camera360;

    public CameraMode GetCameraMode() => cameraMode;

    public void SetCameraMode(CameraMode mode)
    {
        if (mode == cameraMode)
            return;
        cameraMode = mode;
        ActiveCameraObject = mode switch
        {
            CameraMode.CM_AR => cameraAr,
            CameraMode.CM_360 => camera360,
            _ => null,
        };
        // The smallest pictures have no detail to zoom in on.
        if (IsInTour && camera360!.GetBelow<MouseControl>() is { } control)
            control.pinchToZoom = control.wheelZoom = AppConfig.Quality360 is Quality360.Hight or Quality360.Ultra;
    }

    /// <summary>Brings up the current quest's floor in the next frame.</summary>
    public void RequestRefresh360Tour() => requestRefresh360Tour = true;

    /// <summary>Straightens the tour's rig, leaving any turn of its "CameraBase" to the camera below that.</summary>
    public void ResetCam()
    {
        camera360.IfExists()?.Transform.LocalRotation = Quaternion.Identity;
        if (camera360.IfExists()?.Children is not [var head, ..])
            return;
        head.SetActive(true);
        head.Transform.LocalRotation = Quaternion.Identity;
        if (head.FindChild("CameraBase") is not { } mount)
            return;
        mount.GetBelow<Camera>()?.Transform.LocalRotation *= mount.Transform.LocalRotation;
        mount.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnWake() => instances.Add(this);

    protected override void OnFirstFrame()
    {
        if (SplashUI.devEditorRun)
            LoadFloorsPrefabsIfNotLoaded();
        SetCameraMode(CameraMode.CM_AR);
    }

    protected override void OnFrame()
    {
        if (shouldUpdateStartRotation && IsInTour && camera360!.GetBelow<Camera>() is not null)
            (startRotation, shouldUpdateStartRotation) = (Quaternion.Identity, false);
        if (!requestRefresh360Tour)
            return;
        requestRefresh360Tour = false;
        SaveIfInTour();
        Refresh360Tour();
    }

    // A phone may end a paused program without another word.
    protected override void OnAppPause(bool paused)
    {
        if (paused)
            SaveIfInTour();
    }

    // By the time of destruction, the floor and the quest manager may be gone.
    protected override void OnAppQuit() => ActiveCameraObject = null;

    protected override void OnDestroyed()
    {
        instances.Remove(this);
        SaveIfInTour();
    }

    private void SaveIfInTour()
    {
        if (IsInTour)
            Save360CamState();
    }
}
