namespace Tarvelle.Game;

/// <summary>Relays the hooks of the camera on its object to listeners elsewhere.</summary>
public sealed class PreRenderHandler : Component, ICameraHooks
{
    /// <summary>Before the camera culls.</summary>
    public event Action<Camera>? PreCool;

    public event Action<Camera>? PreRender;

    public event Action<Camera>? PostRender;

    void ICameraHooks.OnPreCull(Camera camera) => PreCool?.Invoke(camera);

    void ICameraHooks.OnPreRender(Camera camera) => PreRender?.Invoke(camera);

    void ICameraHooks.OnPostRender(Camera camera) => PostRender?.Invoke(camera);
}
