namespace Tarvelle.Game;

/// <summary>Marks a panel of information.</summary>
public sealed class InfoPanelUI : VeskBehaviourInject
{
    public Label? info;
}
