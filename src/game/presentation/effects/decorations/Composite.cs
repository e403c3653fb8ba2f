namespace Tarvelle.Game;

/// <summary>On a camera: passes its picture through a material.</summary>
public sealed class Composite : Behaviour, IImageEffect
{
    public Material? compositeMaterial;

    public void OnImageEffect(TargetTexture source, TargetTexture? destination) =>
        Drawing.Copy(source, destination, compositeMaterial);
}
