/*
 * Turns keys into texts using an ordered dictionary of languages, keyed by folder name. The
 * constructor registers the folders found on disk and picks a starting language; Load reads a file
 * when its language is first needed and caches the result. Lookups go through Find, which looks in
 * the current language and then in its reserve, using only what is already in memory. Saved and
 * removed languages are reported to the folder checksums, whereas UpdateLanguage changes memory
 * alone. LanguageChanged is raised after the current language has been assigned, so handlers see
 * the new one.
 */
namespace Meridane.Localization;

/// <summary>Keeps each language in a folder of the build data, and reads it when it is first needed.</summary>
public sealed class LocalizationImpl : Localization
{
    public const string LocalizationPath = MacroPath.BuildDataPath + "/Localization/";
    public const string DictinaryName = "/mainDictionary.json";

    /// <summary>Null for a language whose folder was found but not read yet.</summary>
    private readonly OrderedDictionary<string, Language?> languages = [];

    /// <summary>Starts in the device's language, else in the first default one.</summary>
    public LocalizationImpl()
    {
        MacroDirectory.CreateDirectory(LocalizationPath);
        foreach (var folder in MacroDirectory.GetDirectories(LocalizationPath))
        {
            if (MacroFile.Exists(folder + DictinaryName))
                languages.TryAdd(MacroPath.GetFileNameWithoutExtension(folder), null);
        }

        var device = App.SystemLanguage ?? "Unknown";
        Log.Info($"Systen Language = {device}");
        // The walk is lazy and stops at the first match. Without one, every language has been
        // loaded by the time the second search starts, and that search uses the cached objects.
        // The name stored in the file is passed on, so it must equal the folder name used as the
        // key.
        var chosen =
            Languages.FirstOrDefault(each => device.Equals(each.name, StringComparison.OrdinalIgnoreCase))
            ?? Languages.FirstOrDefault(each => each.defaultLan);
        SetCurrentLanguage(chosen?.name ?? "");
    }

    public event Action? LanguageChanged;

    private Language? curLanguage;

    public Language? CurrentLanguage => curLanguage;

    public IEnumerable<Language> Languages => GetLanguagesList().Select(Load);

    /// <summary>
    /// A copy of the keys, so that Load can write to the dictionary while a caller walks the list.
    /// </summary>
    public List<string> GetLanguagesList() => [.. languages.Keys];

    public bool SetCurrentLanguage(string? lang)
    {
        if (CurrentLanguage is not null && CurrentLanguage.name == lang)
            return false;
        // TryGetValue also succeeds for a language that is registered but not yet read, giving
        // null in loaded. Only an unregistered name ends up here, after which Localize returns the
        // keys themselves.
        if (lang is null || !languages.TryGetValue(lang, out var loaded))
        {
            curLanguage = null;
            Log.Error($"Localization has no language \"{lang}\"");
            return false;
        }

        curLanguage = Load(lang);
        if (loaded is null && curLanguage.reservLanguage is { } reserve && languages.ContainsKey(reserve))
            Load(reserve);
        LanguageChanged?.Invoke();
        return true;
    }

    public string Localize(string? techToken) => Find(techToken) ?? techToken ?? "";

    public bool CanLocalize(string? techToken) => Find(techToken) is not null;

    public string LocalizeComplicated(string complicatedString) => this.CompoundLocalize(complicatedString);

    public void UpdateLanguage(string lang, string json)
    {
        try
        {
            // Parse runs before the assignment, so text that can't be parsed leaves the old entry
            // in place. The entry is filed under lang, whatever name the JSON contains.
            var updated = languages[lang] = Parse(json);
            if (CurrentLanguage?.name != lang)
                return;
            curLanguage = updated;
            LanguageChanged?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Error($"Can't update language \"{lang}\" from json\r\n{Describe(exception)}");
        }
    }

    public void AddLanguage(string name, string shortName)
    {
        var added = new Language { name = name, shortName = shortName };
        // The name becomes a folder, so it is checked before it enters the dictionary. TryAdd
        // refuses a duplicate, which keeps an existing language and its file from being
        // overwritten.
        if (SafeName.IsPlain(name) && languages.TryAdd(name, added))
            SaveLanguage(added);
        else
            Log.Error($"Can't create language with name \"{name}\"");
    }

    public void RemoveLanguage(string name)
    {
        // The name is joined to a path that is deleted recursively, so it has to pass this check
        // first.
        if (!SafeName.IsPlain(name))
        {
            Log.Error($"Can't remove language with name \"{name}\"");
            return;
        }
        languages.Remove(name);
        if (MacroDirectory.Exists(LocalizationPath + name))
            MacroDirectory.Delete(LocalizationPath + name, recursive: true);
        KeepUntilTheNextBuild(LocalizationPath + name);
    }

    public void SaveLanguage(Language lang)
    {
        if (SafeName.IsPlain(lang.name))
        {
            // SaveToFile takes a plain path, hence the conversion. The checksums are told only
            // after the file has been written.
            Json.SaveToFile(lang, MacroPath.ConvertPath(FileOf(lang.name)));
            KeepUntilTheNextBuild(FileOf(lang.name));
        }
        else
            Log.Error($"Can't save language with name \"{lang.name}\"");
    }

    public void SetDefaultLanguage(string lang)
    {
        // An unknown name clears the mark on every language.
        foreach (var name in GetLanguagesList())
        {
            var language = Load(name);
            language.defaultLan = name == lang;
            SaveLanguage(language);
        }
    }

    private static string FileOf(string name) => LocalizationPath + name + DictinaryName;

    /// <summary>The build data would otherwise take an edit of ours for damage, and unpack itself again.</summary>
    private static void KeepUntilTheNextBuild(string path) => FolderChecksums.Accept(MacroPath.BuildDataPath, path);

    private static string Describe(Exception exception) =>
        $"Exception: {exception.GetType().Name} Message: {exception.Message}\r\n{exception.StackTrace}";

    private static Language Parse(string json)
    {
        var language = Json.Deserialize<Language>(json) ?? throw new InvalidDataException("The text holds no language");
        // A JSON null would replace the empty dictionary that the field starts with, and Find
        // relies on there being one.
        language.dictionary ??= [];
        return language;
    }

    private static Language Read(string name)
    {
        try
        {
            return Parse(MacroFile.ReadAllText(FileOf(name)));
        }
        catch (Exception exception)
        {
            // The empty language returned here is cached by Load, so the failure is not logged
            // again at each use.
            Log.Error($"Can't load language \"{name}\" from file \"{FileOf(name)}\"\r\n{Describe(exception)}");
            return new Language { name = name };
        }
    }

    /// <summary>
    /// The name must already be a key, because the indexer throws for an unknown one. Callers check
    /// it or take it from the list of languages.
    /// </summary>
    private Language Load(string name) => languages[name] ??= Read(name);

    /// <summary>
    /// If "ok" is missing from the current language and its reserve is "English", the English text
    /// is returned, or null when that lacks it too. An empty text counts as found, and the
    /// reserve's own reserve is not consulted.
    /// </summary>
    private string? Find(string? key)
    {
        if (string.IsNullOrEmpty(key) || CurrentLanguage is not { } current)
            return null;
        return current.dictionary.GetValueOrDefault(key)
            ?? languages.GetValueOrDefault(current.reservLanguage ?? "")?.dictionary.GetValueOrDefault(key);
    }
}
