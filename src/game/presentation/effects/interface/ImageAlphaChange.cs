namespace Tarvelle.Game;

/// <summary>Leaves its image clear when it is hidden, ready to be faded in again.</summary>
public sealed class ImageAlphaChange : Behaviour
{
    protected override void OnDisabled() => Get<Image>()?.Alpha = 0;
}
