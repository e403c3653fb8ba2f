namespace Tarvelle.Game;

/// <summary>Shows in the interface what a camera draws into its texture.</summary>
public sealed class TextureFromCamera : Behaviour
{
    public Camera cameraSrc = null!;
    public TextureImage rawImage = null!;

    protected override void OnFrame() => rawImage.Texture = cameraSrc.Target.IfExists();
}
