namespace Tarvelle.Game;

/// <summary>Just before the camera on its object draws, makes a camera the copy of another, with layers of its own.</summary>
public sealed class CopyCameraSimple : Component, ICameraHooks
{
    public Camera source = null!;

    /// <summary>Left unset, it is the camera on this object.</summary>
    public Camera? destination;
    public int cullingMask;
    public ClearMode clearFlags = ClearMode.Nothing;

    void ICameraHooks.OnPreRender(Camera camera)
    {
        if (!source.Exists() || !destination.Exists())
            return;
        destination.CopyFrom(source);
        (destination.CullingMask, destination.Clear) = (cullingMask, clearFlags);
    }

    protected override void OnEnabled() => destination = destination.IfExists() ?? Get<Camera>();
}
