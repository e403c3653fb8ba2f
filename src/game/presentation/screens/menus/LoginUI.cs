namespace Tarvelle.Game;

/// <summary>Asks for the player's name.</summary>
public sealed class LoginUI : VeskBehaviourInject
{
    public TextField loginInput = null!;

    /// <summary>Shown while there is a name.</summary>
    public SceneObject nextButton = null!;

    /// <summary>Greets a player who has no name saved.</summary>
    public AIPanelPlayer? AIPlayer;

    [Inject]
    private Localization localization = null!;

    /// <summary>The name of the interface language, as it was on arrival or as it was chosen here.</summary>
    public string language { get; private set; } = "";

    private bool HasName => loginInput.Text.Length > 0;

    /// <summary>Does nothing without a name, for the Enter key is not hidden along with the button.</summary>
    public void Next()
    {
        if (!HasName)
            return;
        AppConfig.Login = loginInput.Text;
        QuestManager.instance.SaveProgress(true);
        QuestManager.instance.questFSM.FireNext();
    }

    public void TryNext() => Next();

    public void SelectLanguage(string lang) => localization.SetCurrentLanguage(language = lang);

    public void Select360QualityNormal() => SelectQuality(Quality360.Normal);

    public void Select360QualityHight() => SelectQuality(Quality360.Hight);

    public void Select360QualityUltra() => SelectQuality(Quality360.Ultra);

    protected override void OnEnabled()
    {
        loginInput.Text = AppConfig.Login ?? "";
        language = localization.CurrentLanguage?.name ?? "";
        if (!HasName)
            AIPlayer?.Play();
    }

    protected override void OnFrame() => nextButton.SetActive(HasName);

    private static void SelectQuality(Quality360 quality)
    {
        AppConfig.Quality360 = quality;
        QuestManager.instance.SaveProgress(true);
    }
}
