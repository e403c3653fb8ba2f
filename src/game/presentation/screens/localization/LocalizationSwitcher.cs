namespace Meridane;

/// <summary>Shows one of several objects: that of the language which is current when this is enabled.</summary>
public sealed class LocalizationSwitcher : LocalizedBehaviour
{
    public GameObjectLocalization[] localizationGO = [];

    /// <summary>The variant for a language that has none of its own.</summary>
    public string defaultLang = "en";

    /// <summary>The first in the current variant of any switcher on or below the object; else the first there at all.</summary>
    public static T? GetLocalizedComponent<T>(SceneObject start, bool includeInactive)
        where T : class =>
        start
            .GetAllBelow<LocalizationSwitcher>(includeInactive)
            .Select(switcher => switcher.GetLocalizedComponent<T>(includeInactive))
            .FirstOrDefault(found => found is not null)
        ?? start.GetBelow<T>(includeInactive);

    /// <inheritdoc cref="GetLocalizedComponent{T}(SceneObject, bool)"/>
    public static T? GetLocalizedComponent<T>(Transform start, bool includeInactive)
        where T : class => GetLocalizedComponent<T>(start.SceneObject, includeInactive);

    /// <summary>The first on or below the current variant.</summary>
    public T? GetLocalizedComponent<T>(bool includeInactive)
        where T : class => GetSuggestedLocEntry()?.gameObject.GetBelow<T>(includeInactive);

    public GameObjectLocalization? GetSuggestedLocEntry()
    {
        InjectIfNeeded();
        var current = localization.CurrentLanguage;
        return Array.Find(
                localizationGO,
                entry => entry.language == current?.name || entry.language == current?.shortName
            ) ?? Array.Find(localizationGO, entry => defaultLang != "" && entry.language == defaultLang);
    }

    protected override void OnEnabled() => ShowOnly(GetSuggestedLocEntry());

    protected override void OnDisabled() => ShowOnly(null);

    private void ShowOnly(GameObjectLocalization? chosen)
    {
        foreach (var entry in localizationGO)
            entry.gameObject.IfExists()?.SetActive(entry.gameObject == chosen?.gameObject);
    }

    [AuthoredRecord]
    public sealed class GameObjectLocalization
    {
        /// <summary>A language's name or short name.</summary>
        public string language = "";
        public SceneObject gameObject = null!;
    }
}
