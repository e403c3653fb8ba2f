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

    /// <summary>A new transition camera's object below that AR camera, its camera off until a transition.</summary>
    public static SceneObject Make(Camera arCamera)
    {
        var holder = arCamera.SceneObject.AddChild(ObjectName);
        holder.Add<Camera>(added => (added.Enabled, added.FieldOfView) = (false, arCamera.FieldOfView));
        holder.Add<TransitionCameraInstance>();
        return holder;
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
