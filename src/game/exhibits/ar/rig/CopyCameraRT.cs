namespace Tarvelle.Game;

/// <summary>Makes the camera on its object a copy of another that draws other layers, perhaps into a material's texture.</summary>
public sealed class CopyCameraRT : Behaviour
{
    /// <summary>Where no real camera is used, the tour's camera takes its place.</summary>
    public Camera? source;
    public ClearMode clearFlags = ClearMode.Sky;
    public Color color = Color.Black;
    public int cullingMask;
    public int depth;
    public bool useRenderMaterial = true;

    /// <summary>Gets a texture of the screen's height for the camera to draw into, while this is enabled.</summary>
    public Material? renderMaterial;

    /// <summary>Follows the source's position and rotation too.</summary>
    public bool updateTransform;

    private Camera? target;
    private Camera? oldSource;
    private TargetTexture? texture;

    public void UpdateAll()
    {
        UpdateCamera();
        UpdatePosition();
    }

    public void UpdateCamera()
    {
        if (!target.Exists() || !source.Exists())
            return;
        target.CopyFrom(source);
        (target.CullingMask, target.Depth, target.Clear, target.Background) = (cullingMask, depth, clearFlags, color);
        if (useRenderMaterial && renderMaterial.Exists())
            target.Target = renderMaterial.MainTexture as TargetTexture;
    }

    public void UpdatePosition()
    {
        if (updateTransform && target.Exists() && source.Exists())
            (Transform.Position, Transform.Rotation) = (source.Transform.Position, source.Transform.Rotation);
    }

    protected override void OnEnabled()
    {
        oldSource = source;
        if (!AppConfig.IsAllowCameraUsage())
            RedirectToTour();
        target = Require<Camera>();
        UpdateCamera();
        if (!renderMaterial.Exists())
            return;

        var width = source.Exists() ? (int)MathF.Round(source.Aspect * Screen.Height) : Screen.Width;
        renderMaterial.MainTexture = target.Target = texture = new TargetTexture(width, Screen.Height);
    }

    protected override void OnDisabled()
    {
        source = oldSource;
        texture?.DestroyNow();
        texture = null;
    }

    protected override void OnFrame() => UpdateAll();

    private void RedirectToTour()
    {
        if (TarvelleQuestCamManager.Instance?.camera360.IfExists()?.GetBelow<Camera>(includeInactive: true) is { } tour)
            source = tour;
        else
            Log.Error("Cam redirection failed");
    }
}
