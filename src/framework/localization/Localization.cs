namespace Meridane.Localization;

/// <summary>Turns keys into the texts of the current language. Bad dictionaries and names are logged. Main thread only.</summary>
public interface Localization
{
    /// <summary>Another language became current, or the current one's texts were replaced.</summary>
    event Action? LanguageChanged;

    Language? CurrentLanguage { get; }

    /// <summary>Every known language; walking it loads those that were not needed before.</summary>
    IEnumerable<Language> Languages { get; }

    /// <summary>True when the language changed. An unknown name leaves no current language at all.</summary>
    bool SetCurrentLanguage(string? lang);

    /// <summary>Marks this language as the only default one, on disk too.</summary>
    void SetDefaultLanguage(string lang);

    void AddLanguage(string name, string shortName);

    /// <summary>Forgets the language and deletes its folder. If it is the current one, it stays so.</summary>
    void RemoveLanguage(string name);

    void SaveLanguage(Language lang);

    List<string> GetLanguagesList();

    /// <summary>The key's text in the current language, else in its reserve language, else the key itself.</summary>
    string Localize(string? techToken);

    bool CanLocalize(string? techToken);

    /// <inheritdoc cref="LocalizationExtensions.CompoundLocalize"/>
    string LocalizeComplicated(string complicatedString);

    /// <summary>Replaces a language for this run, or adds it; its file stays as it is.</summary>
    void UpdateLanguage(string lang, string json);
}
