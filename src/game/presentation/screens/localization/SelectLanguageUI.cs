using Tarvelle.Game;

namespace Meridane;

/// <summary>The buttons of the screen on which a new player picks the language.</summary>
public sealed class SelectLanguageUI : Behaviour
{
    public void SelectEnglish() => Select("English");

    public void SelectRussian() => Select("Russian");

    /// <summary>For a button to call after its choice, so that the narrator does not go on in the system's language.</summary>
    public void SpeakTheSameLanguage() => AppConfig.AudioLanguage = AppConfig.LanguageId;

    private static void Select(string language)
    {
        AppConfig.Language = language;
        QuestManager.instance.questFSM.FireNext();
    }
}
