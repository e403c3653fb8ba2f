namespace Tarvelle.Game;

/// <summary>Blurs what lies behind an inventory's panel while this object is shown.</summary>
public sealed class BlurOnEnable : Behaviour
{
    public InventoryPanelUI PanelUI = null!;

    protected override void OnEnabled() => PanelUI.SetBlur(true);

    protected override void OnDisabled() => PanelUI.SetBlur(false);
}
