/*
 * Ties a group of language toggles to one stored setting, in both directions. The base class
 * gathers the toggles on the first frame and sends both a player's choice and an outside change of
 * the setting through OnItemChanged, which updates the flag, applies the language and saves. The
 * two subclasses supply the comparison and the write, and subscribe to their setting's change
 * event before the base selects the current item.
 */
using Tarvelle.Game;

namespace Meridane;

/// <summary>A set of language toggles that follows a setting, changes it, and saves it.</summary>
public abstract class LanguagePicker : LocalizedBehaviour
{
    /// <summary>Shows the flag of the chosen language.</summary>
    public Image? buttonFlag;

    /// <summary>Holds the <see cref="LocalizationItem"/>s.</summary>
    public SceneObject panelLangs = null!;

    /// <summary>
    /// Empty until the first frame, so a change event that comes earlier finds no match in
    /// SelectCurrent and does nothing.
    /// </summary>
    private List<LocalizationItem> items = [];

    /// <summary>Stops the narrator, who would go on in the old language.</summary>
    public void NotifyPopUpOpened() => QuestManager.instance.IfExists()?.MainUI?.AIPanel.StopDialoguePlaying(true);

    protected abstract bool IsCurrent(LocalizationItem item);

    protected abstract void Apply(LocalizationItem item);

    protected override void OnFirstFrame()
    {
        items = panelLangs.GetAllBelow<LocalizationItem>(includeInactive: true);
        foreach (var item in items)
            item.onChangeEvent += OnItemChanged;
        SelectCurrent();
    }

    protected void SelectCurrent()
    {
        // With no toggle for the current setting, the toggles, the flag and the saved progress
        // stay as they are.
        if (items.Find(IsCurrent) is not { } item)
            return;
        item.Require<Toggle>().IsOn = true;
        // Called directly so that the flag and the setting are brought up to date even when the
        // toggle was already on and reports no change.
        OnItemChanged(item, true);
    }

    private void OnItemChanged(LocalizationItem item, bool isOn)
    {
        // Moving from one language to another can report an "off" as well as an "on"; only the
        // "on" carries the choice.
        if (!isOn)
            return;
        buttonFlag?.Sprite = item.flag?.Sprite;
        Apply(item);
        QuestManager.instance.IfExists()?.SaveProgress(false);
    }
}

/// <summary>Picks the language of the interface.</summary>
public sealed class GUILocalizationScript : LanguagePicker
{
    protected override bool IsCurrent(LocalizationItem item) => item.languageName == localization.CurrentLanguage?.name;

    protected override void Apply(LocalizationItem item)
    {
        // SelectCurrent also leads here from LanguageChanged, so setting the language that is
        // already current must not raise that event again.
        localization.SetCurrentLanguage(item.languageName);
        AppConfig.Language = localization.CurrentLanguage?.name;
    }

    protected override void OnFirstFrame()
    {
        localization.LanguageChanged += SelectCurrent;
        base.OnFirstFrame();
    }

    /// <summary>
    /// Released on destruction and not on disabling, so a hidden picker still follows the language.
    /// </summary>
    protected override void OnDestroyed() => localization.LanguageChanged -= SelectCurrent;
}

/// <summary>Picks the language that the narrator and the videos speak.</summary>
public sealed class GUIAudioLocalizationScript : LanguagePicker
{
    protected override bool IsCurrent(LocalizationItem item) =>
        string.Equals(item.languageID, AppConfig.AudioLanguage, StringComparison.OrdinalIgnoreCase);

    protected override void Apply(LocalizationItem item) => AppConfig.AudioLanguage = item.languageID;

    protected override void OnFirstFrame()
    {
        // Set before subscribing, so the default is picked up once, by the selection in the base
        // method.
        if (string.IsNullOrEmpty(AppConfig.AudioLanguage))
            AppConfig.AudioLanguage = "ru";
        AppConfig.OnAudioLanguageChanged += SelectCurrent;
        base.OnFirstFrame();
    }

    protected override void OnDestroyed() => AppConfig.OnAudioLanguageChanged -= SelectCurrent;
}
