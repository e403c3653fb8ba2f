using static Tarvelle.Game.SavedStateAndConfig;

namespace Tarvelle.Game;

public static partial class AppConfig
{
    private const string EnglishName = "English";
    private const string EnglishId = "en";
    private const string RussianId = "ru";

    private static Localization? localization;

    public static event Action? OnAudioLanguageChanged;

    /// <summary>The last language id asked for, or "en" in place of one that is not on offer.</summary>
    public static string? languageId { get; private set; }

    /// <summary>The interface language's name, such as "English". An unknown one gives way to the current one.</summary>
    public static string? Language
    {
        get => Data.language;
        set
        {
            if (Data.language == value)
                return;
            if (value is null)
                Log.Info("set language to null");
            Data.language = value;
            if (localization is null || TrySwitchTo(value))
                return;
            Log.Info($"Can't find language {value}");
            Data.language = localization.CurrentLanguage?.name;
        }
    }

    /// <summary>The interface language's short name, such as "en". An unknown one gives way to English.</summary>
    public static string? LanguageId
    {
        get
        {
            if (localization is not null)
                return localization.CurrentLanguage?.shortName;
            Log.Error("Can't get lang ID. AppConfig not initialized");
            return "";
        }
        set
        {
            if (localization is null)
            {
                Log.Error("Can't set lang ID. AppConfig not initialized");
                return;
            }
            var match = localization.Languages.FirstOrDefault(language => language.shortName == value);
            if (match is null)
                Log.Error($"Can't find language id {value}");
            languageId = match is null ? EnglishId : value;
            Language = match?.name ?? EnglishName;
        }
    }

    /// <summary>The narrator's language: "ru" or "en".</summary>
    public static string? AudioLanguage
    {
        get => Data.audioLanguage;
        set
        {
            if (Data.audioLanguage == value)
                return;
            Data.audioLanguage = value;
            OnAudioLanguageChanged?.Invoke();
        }
    }

    /// <summary>
    /// Makes the language of a loaded or changed record the current one. It may be saved by its name or by its short
    /// name; one that is not on offer leaves the current language, so that texts never show as their keys.
    /// </summary>
    public static void ApplySavedLanguage(string? saved)
    {
        if (localization?.Languages.FirstOrDefault(each => each.name == saved || each.shortName == saved) is { } match)
            localization.SetCurrentLanguage(match.name);
    }

    private static void InitializeLanguages()
    {
        var match = localization?.Languages.FirstOrDefault(language =>
            string.Equals(language.name, App.SystemLanguage, StringComparison.OrdinalIgnoreCase)
        );
        LanguageId = match?.shortName ?? EnglishId;
        AudioLanguage = VoiceFor(match);
    }

    private static string VoiceFor(Language? language) => language?.shortName == RussianId ? RussianId : EnglishId;

    private static bool TrySwitchTo(string? name)
    {
        if (name is null || localization?.GetLanguagesList().Contains(name) != true)
            return false;
        localization.SetCurrentLanguage(name);
        return true;
    }
}
