namespace Tarvelle.Game;

/// <summary>Makes the transition camera on its object known to those who aim through it.</summary>
public sealed class TransitionCameraInstance : Behaviour
{
    /// <summary>The screens find the camera by this name.</summary>
    public const string ObjectName = "transitionCamera";

    private static readonly List<TransitionCameraInstance> instances = [];

    private Camera? cameraComponent;

    /// <summary>An instance was enabled or disabled.</summary>
    public static event Action? OnChanged;

    public static TransitionCameraInstance? Instance => instances is [.., var last] ? last : null;

    public static Camera? GetCamera() => Instance?.cameraComponent;

    /// <summary>The transition camera below that AR camera, made if need be, and set to clear as that one does.</summary>
    public static Camera Below(Camera arCamera)
    {
        if (arCamera.SceneObject.FindChild(ObjectName) is not { } holder)
        {
            holder = arCamera.SceneObject.AddChild(ObjectName);
            holder.Add<Camera>(added => (added.Enabled, added.FieldOfView) = (false, arCamera.FieldOfView));
            holder.Add<TransitionCameraInstance>();
        }
        var camera = holder.GetOrAdd<Camera>();
        (camera.Clear, camera.Background) = (arCamera.Clear, arCamera.Background);
        (camera.Near, camera.Far) = (arCamera.Near, arCamera.Far);
        return camera;
    }

    protected override void OnEnabled()
    {
        cameraComponent = Get<Camera>();
        instances.Add(this);
        OnChanged?.Invoke();
    }

    protected override void OnDisabled()
    {
        cameraComponent = null;
        instances.Remove(this);
        OnChanged?.Invoke();
    }

    // Puzzles aim through this camera even while the AR camera draws, so it must see the same then.
    protected override void OnFrame()
    {
        if (cameraComponent is { Enabled: false } && SceneObject.Parent?.Get<Camera>() is { } arCamera)
            cameraComponent.FieldOfView = arCamera.FieldOfView;
    }
}
