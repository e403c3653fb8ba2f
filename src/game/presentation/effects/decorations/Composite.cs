namespace Tarvelle.Game;

/// <summary>On a camera: passes its picture through a material.</summary>
public sealed class Composite : Behaviour, IImageEffect
{
    public Material? compositeMaterial;

    public void OnImageEffect(RenderTexture source, RenderTexture? destination) =>
        Drawing.Copy(source, destination, compositeMaterial);
}
