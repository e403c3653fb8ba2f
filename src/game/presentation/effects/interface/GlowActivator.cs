namespace Tarvelle.Game;

/// <summary>Switches a glow, which is the child "Glow" unless another is set.</summary>
public sealed class GlowActivator : Behaviour
{
    public SceneObject? glow;

    public void Glow(bool isOn) => glow?.SetActive(isOn);

    public void GlowOn() => Glow(true);

    public void GlowOff() => Glow(false);

    protected override void OnEnabled() => glow ??= SceneObject.FindChild("Glow");
}
