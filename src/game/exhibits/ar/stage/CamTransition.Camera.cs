using System.Collections;
using Tarvelle.Game.Puzzles;

namespace Tarvelle.Game;

// The move to the focus pose. From its start until that pose is left, the picture comes from the transition camera, a
// child of the AR camera whose lens the tracker leaves alone.
public sealed partial class CamTransition
{
    private const string Untagged = "Untagged";

    /// <summary>The view of the unfinished stage. Without one, it is seen from straight above.</summary>
    public Camera? focusCamera;

    /// <summary>The view of the complete stage. Without one, it is seen from straight above.</summary>
    public Camera? rewardCamera;

    /// <summary>Set by the stage when it instantiates the content.</summary>
    public Camera arCamera = null!;
    public float transitionTime = 1.5f;

    /// <summary>Holds dragged pieces farther from the camera by as much as the focus pose stands farther back.</summary>
    public bool correctDragAndDropDistance = true;
    public EventList OnCameraTransitionComplete = new();

    private readonly Dictionary<DragAndDrop_Rk, float> initialDistance = [];

    // The focus pose: where the AR camera goes, and the lens that frames the stage from there.
    private Vector3 focusPos;
    private Quaternion focusRot = Quaternion.Identity;
    private float focusFOV;
    private Camera? transitionCamera;
    private SceneObject? transitionCameraObject;
    private bool inFocusPosition;
    private int glides;
    private bool transitionStart;
    private bool camTransitionWorked;

    /// <summary>False from the start of a transition until its end.</summary>
    public bool Focused { get; set; }

    /// <summary>Clearing it gives the picture back to the AR camera.</summary>
    public bool InFocusPosition
    {
        get => inFocusPosition;
        set
        {
            if (inFocusPosition == value)
                return;
            inFocusPosition = value;
            if (!value)
                OffTransitionCamera();
        }
    }

    /// <summary>The camera whose lens counts: the AR camera or, where no real camera is used, the transition camera.</summary>
    public Camera ArCamera
    {
        get
        {
            if (AppConfig.IsAllowCameraUsage())
                return arCamera;
            var standIn =
                TransitionCameraInstance.Instance?.GetBelow<Camera>(includeInactive: true)
                ?? arCamera.IfExists()?.SceneObject.FindChild(TransitionCameraInstance.ObjectName)?.Get<Camera>();
            if (standIn is null)
                Log.Error("Cam override failed");
            return standIn ?? arCamera;
        }
    }

    /// <summary>The box round the origin and all that the stage shows.</summary>
    public Bounds CalcBounds()
    {
        var (min, max) = (Vector3.Zero, Vector3.Zero);
        foreach (var renderer in GetAllBelow<Renderer>().Where(renderer => renderer.Enabled))
            (min, max) = (Vector3.Min(min, renderer.Bounds.Min), Vector3.Max(max, renderer.Bounds.Max));
        return Bounds.Between(min, max);
    }

    public void FindFocusPosition()
    {
        focusFOV = FocusPose.FieldOfViewOf(ArCamera);
        if ((IsStageComplete ? rewardCamera : focusCamera).IfExists() is not { } viewpoint)
        {
            (focusPos, focusRot, _) = FocusPose.Above(CalcBounds(), focusFOV);
            return;
        }
        (focusPos, focusRot, _) = FocusPose.Like(viewpoint, CalcBounds(), focusFOV);
        if (correctDragAndDropDistance)
            ScaleDragDistances(FocusPose.DistanceFactor(viewpoint, focusFOV));
    }

    public void TransitCamera(bool now)
    {
        FindFocusPosition();
        StartRoutine(CameraTransition(now));
    }

    public IEnumerator CameraTransition(bool now)
    {
        now |= !AppConfig.IsAllowCameraUsage();
        Focused = false;
        if (startTimer && camTransitionWorked)
            yield return null;
        camTransitionWorked |= startTimer;

        OnTransitionCamera();
        if (!now)
            yield return Glide(arCamera.Transform);

        // A glide that is still under way ends in the same pose. A jump there meanwhile would flash for one frame.
        if (glides == 0)
            (arCamera.Transform.Position, arCamera.Transform.Rotation) = (focusPos, focusRot);
        (Focused, InFocusPosition, transitionStart) = (true, true, false);
        OnCameraTransitionComplete.Invoke();
        yield return null;
    }

    /// <summary>The transition camera below the AR camera, made on first need, and set to clear as that one does.</summary>
    public Camera GetTransitionCamera()
    {
        if (transitionCamera.IfExists() is { } kept)
            return kept;
        transitionCameraObject =
            arCamera.SceneObject.FindChild(TransitionCameraInstance.ObjectName)
            ?? transitionCameraObject.IfExists()
            ?? TransitionCameraInstance.Make(arCamera);
        var camera = transitionCamera = transitionCameraObject.GetOrAdd<Camera>();
        (camera.Clear, camera.Background) = (arCamera.Clear, arCamera.Background);
        (camera.Near, camera.Far) = (arCamera.Near, arCamera.Far);
        return camera;
    }

    public void OffTransitionCamera()
    {
        transitionStart = false;
        if (arCamera.Exists())
            HandPicture(from: GetTransitionCamera(), to: arCamera);
    }

    private static void HandPicture(Camera from, Camera to)
    {
        (from.Enabled, from.SceneObject.Tag) = (false, Untagged);
        (to.Enabled, to.SceneObject.Tag) = (true, Camera.MainTag);
    }

    private IEnumerator Glide(Transform moved)
    {
        var (startPosition, startRotation) = (moved.Position, moved.Rotation);
        glides++;
        try
        {
            for (var currTime = 0f; currTime < transitionTime; currTime += Clock.FrameTime)
            {
                moved.Position = Maths.Lerp(startPosition, focusPos, currTime / transitionTime);
                moved.Rotation = Quaternion.Lerp(startRotation, focusRot, currTime / transitionTime);
                yield return null;
            }
        }
        finally
        {
            glides--;
        }
    }

    private void OnTransitionCamera()
    {
        transitionStart = true;
        var camera = GetTransitionCamera();
        (camera.FieldOfView, camera.CullingMask, camera.Depth) = (focusFOV, arCamera.CullingMask, arCamera.Depth);
        (camera.Transform.LocalPosition, camera.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        HandPicture(from: arCamera, to: camera);
    }

    /// <summary>Leaves the focus pose, or breaks off the way there, so that the tracker can lead the camera again.</summary>
    private void GiveCameraBack()
    {
        StopAllRoutines();
        InFocusPosition = false;
        if (transitionStart)
            OffTransitionCamera();
    }

    private void ScaleDragDistances(float factor)
    {
        foreach (var drag in puzzleDetector.IfExists()?.SceneObject.Parent?.GetAllBelow<DragAndDrop_Rk>() ?? [])
        {
            initialDistance.TryAdd(drag, drag.distanceFromTheCamera);
            drag.distanceFromTheCamera = factor * initialDistance[drag];
        }
    }
}
