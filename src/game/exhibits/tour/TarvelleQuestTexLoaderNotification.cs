namespace Tarvelle.Game;

/// <summary>Shows an indicator while panorama pictures are on their way.</summary>
public sealed class TarvelleQuestTexLoaderNotification : Behaviour
{
    public SceneObject? progressObject;
    public Image? progressImage;

    protected override void OnFrame()
    {
        if (!progressObject.Exists())
            return;
        progressObject.SetActive(Pano360TexturesManager.Instance.LoadRequestsCount > 0);
        progressImage.IfExists()?.FillAmount = Pano360TexturesManager.LoadingProgress;
    }
}
