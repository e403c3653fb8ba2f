namespace Tarvelle.Game;

/// <summary>Marks a panel of information.</summary>
public sealed class InfoPanelUI : VeskBehaviourInject
{
    public Label? info;

    // Filled when the panel wakes, as it is for every injected screen; the panel has no text of its own to translate.
#pragma warning disable CS0414
    [Inject]
    private readonly Localization localization = null!;
#pragma warning restore CS0414
}
