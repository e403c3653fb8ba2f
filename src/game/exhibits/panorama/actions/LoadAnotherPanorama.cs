using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>Replaces the element's viewer by a new one.</summary>
public sealed class LoadAnotherPanorama : TransitionAction
{
    public Template? prefab;

    /// <summary>The new viewer takes the view as it was at the click.</summary>
    public bool keepOrientation = true;

    /// <summary>The view at the click, north-relative.</summary>
    public float pan;
    public float tilt;
    public float fov;

    public override void Invoke(InteractiveElement? element)
    {
        if (!prefab.Exists())
            throw new InvalidOperationException("Prefab can not be null");
        if (element?.pano is { } viewer)
            (pan, tilt, fov) = (viewer.pan, viewer.tilt, viewer.fov);
        base.Invoke(element);
    }

    protected override void InvokeAction(InteractiveElement? element) => LoadPano(element);

    private void LoadPano(InteractiveElement? element)
    {
        element?.pano?.SceneObject.DestroyNow();
        if (prefab!.Instantiate().Get<Pano>() is { } next && keepOrientation)
            (next.pan, next.tilt, next.fov) = (pan, tilt, fov);
    }
}
