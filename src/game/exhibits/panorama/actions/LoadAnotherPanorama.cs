using Sorvanta.Vistel.InteractiveElements;

namespace Sorvanta.Vistel.Actions;

/// <summary>Replaces the element's viewer by a new one.</summary>
public sealed class LoadAnotherPanorama : TransitionAction
{
    public Template? prefab;

    /// <summary>The new viewer takes the view as it was at the click.</summary>
    public bool keepOrientation = true;

    private (float Pan, float Tilt, float Fov)? view;

    public override void Invoke(InteractiveElement? element)
    {
        if (!prefab.Exists())
            throw new InvalidOperationException("Prefab can not be null");
        view = element?.pano is { } viewer ? (viewer.pan, viewer.tilt, viewer.fov) : null;
        base.Invoke(element);
    }

    protected override void InvokeAction(InteractiveElement? element)
    {
        element?.pano?.SceneObject.DestroyNow();
        if (prefab!.Instantiate().Get<Pano>() is { } next && keepOrientation && view is { } kept)
            (next.pan, next.tilt, next.fov) = kept;
    }
}
