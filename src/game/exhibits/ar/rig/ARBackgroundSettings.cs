namespace Tarvelle.Game;

/// <summary>Moves the plane of the camera's picture to a layer, as soon as that child exists.</summary>
public sealed class ARBackgroundSettings : Behaviour
{
    public const string PlaneName = "BackgroundPlane";

    public int layer;

    private SceneObject? backgroundPlane;

    protected override void OnFrame()
    {
        if (backgroundPlane.Exists())
            return;
        backgroundPlane = SceneObject.FindChild(PlaneName);
        backgroundPlane?.Layer = layer;
    }
}
