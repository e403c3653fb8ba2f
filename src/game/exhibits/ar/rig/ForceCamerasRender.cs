/*
 * Hooks the AR camera's draw through a PreRenderHandler on that camera's object. Before the draw,
 * the secondary cameras are pointed at the current lens, refreshed from it and drawn by depth;
 * after it, they are enabled. The lens comes from ArCamera, which can be another camera than
 * arCamera, whose draw gives the signal.
 */
namespace Tarvelle.Game;

/// <summary>Draws secondary cameras, through the stage's lens and in depth order, just before the AR camera draws.</summary>
public sealed class ForceCamerasRender : Component
{
    public CamTransition camTransition = null!;
    public List<CopyCameraRT> secondCameras = [];

    /// <summary>
    /// One list is refilled at each call of OthersByDepth, so a result holds only until the next.
    /// </summary>
    private readonly List<Camera> byDepth = [];
    private PreRenderHandler? preRenderHandler;

    protected override void OnEnabled()
    {
        TransitionCameraInstance.OnChanged += OnTransitionCameraChanged;
        PointAtLens();
        preRenderHandler = camTransition.arCamera.SceneObject.GetOrAdd<PreRenderHandler>();
        preRenderHandler.PreRender += RenderOthers;
        preRenderHandler.PostRender += EnableOthers;
    }

    protected override void OnDisabled()
    {
        TransitionCameraInstance.OnChanged -= OnTransitionCameraChanged;
        preRenderHandler?.PreRender -= RenderOthers;
        preRenderHandler?.PostRender -= EnableOthers;
    }

    private void OnTransitionCameraChanged()
    {
        if (!AppConfig.IsAllowCameraUsage())
            PointAtLens();
    }

    private void PointAtLens()
    {
        foreach (var second in secondCameras)
            second.source = camTransition.ArCamera;
    }

    private void RenderOthers(Camera rendering)
    {
        PointAtLens();
        // All copies are refreshed before the first is drawn, because UpdateAll also sets the
        // depth that the sort then reads.
        foreach (var second in secondCameras)
            second.UpdateAll();
        foreach (var camera in OthersByDepth(rendering))
            camera.Render();
    }

    private void EnableOthers(Camera rendered)
    {
        foreach (var camera in OthersByDepth(rendered))
            camera.Enabled = true;
    }

    /// <summary>Equal depths keep their order, with the AR camera last.</summary>
    private List<Camera> OthersByDepth(Camera except)
    {
        byDepth.Clear();
        foreach (var second in secondCameras)
            Insert(second.Require<Camera>());
        Insert(camTransition.arCamera);
        byDepth.Remove(except);
        return byDepth;
    }

    private void Insert(Camera camera)
    {
        // Walks back from the end past greater depths only: with 0 and 2 in the list, a 1 lands at
        // place 1, and another 2 goes after the first.
        var place = byDepth.Count;
        while (place > 0 && byDepth[place - 1].Depth > camera.Depth)
            place--;
        byDepth.Insert(place, camera);
    }
}
