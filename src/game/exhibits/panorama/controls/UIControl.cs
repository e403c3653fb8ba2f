/*
 * Lets go of the viewer when that is destroyed, and can be destroyed along with it. The event is
 * static and not tied to one viewer, so the handler first checks that the viewer is the served
 * one.
 */
namespace Sorvanta.Vistel.Controls;

/// <summary>A control on the screen.</summary>
public abstract class UIControl : PanoControl
{
    public Pano? panoInstance;
    public bool destroyWithPanorama;

    protected override Pano? GetPanoInstance() => panoInstance.IfExists();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Pano.OnPanoDestroy += OnPanoDestroy;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Pano.OnPanoDestroy -= OnPanoDestroy;
    }

    private void OnPanoDestroy(Pano viewer)
    {
        if (viewer != pano)
            return;
        pano = null;
        if (destroyWithPanorama)
            SceneObject.Destroy();
    }
}
