namespace Tarvelle.Harness;

/// <summary>Dictionaries for a run that has no packed build data. Install them before anything is injected.</summary>
public static class TestLanguages
{
    /// <summary>English, which is the default, and Russian, which falls back on it.</summary>
    public static void InstallLanguages(
        this TestRun run,
        Dictionary<string, string>? english = null,
        Dictionary<string, string>? russian = null
    )
    {
        run.InstallLanguage(
            new()
            {
                name = "English",
                shortName = "en",
                defaultLan = true,
                dictionary = english ?? [],
            }
        );
        run.InstallLanguage(
            new()
            {
                name = "Russian",
                shortName = "ru",
                reservLanguage = "English",
                dictionary = russian ?? [],
            }
        );
    }

    public static void InstallLanguage(this TestRun run, Language language) =>
        Json.SaveToFile(language, $"{run.DataFolder}/BuildData/Localization/{language.name}/mainDictionary.json");
}
