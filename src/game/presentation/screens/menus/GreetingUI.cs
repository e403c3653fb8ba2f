namespace Tarvelle.Game;

/// <summary>A screen that greets the player by name.</summary>
/// <param name="key">Of a text in which {0} stands for the name.</param>
public abstract class GreetingUI(string key) : VeskBehaviourInject
{
    public Label? welcome;

    [Inject]
    private Localization localization = null!;

    protected override void OnEnabled() => welcome?.Text = TextFormat.Fill(localization.Localize(key), AppConfig.Login);
}
