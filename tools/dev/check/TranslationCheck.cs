/*
 * Collects the texts of the story's lines and labels by key, then reports each key that code or
 * story asks for and the texts lack, and each text that is blank or lacks its placeholder.
 * Problems are yielded one at a time as the caller enumerates them.
 */
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Every text exists in every language, and so does every key that the game or the script asks for.</summary>
internal sealed class TranslationCheck : IContentCheck
{
    /// <summary>
    /// These keys must hold {0} even if no translation has it, a case that the texts alone would
    /// not reveal.
    /// </summary>
    private static readonly string[] FormatsInCode = ["##download_size", "#welcome_back", "#select_mode_welcome"];

    // csharpier-ignore
    private static readonly string[] KeysInCode =
    [
        "##A004.3", "##A006", "##A010.3", "##A010.5", "##B004.1", "##D011.4",
        "##wait_for_download_size", "#load_main_ui", "#load_failed",
        .. ErrorUI.Text.All,
        .. FormatsInCode,
    ];

    public IEnumerable<string> Problems(MuseumFolder museum)
    {
        // A key that is both a line and a label makes ToDictionary throw, so the two sets must
        // stay disjoint.
        var texts = museum.Story.Lines.Concat(museum.Story.Labels).ToDictionary();
        foreach (var key in KeysInCode.Concat(Titles(museum.Story)).Where(key => !texts.ContainsKey(key)))
            yield return $"{key} is needed, but is no line or label.";

        foreach (var (key, translations) in texts)
        {
            // One translation with {0} binds the others: if "en" has it and "ru" does not, "ru" is
            // reported.
            var isFormat = FormatsInCode.Contains(key) || translations.Values.Any(HasPlaceholder);
            foreach (var language in Story.Languages)
            {
                var text = translations.GetValueOrDefault(language);
                if (string.IsNullOrWhiteSpace(text))
                    yield return $"{key} has no \"{language}\" text.";
                else if (isFormat && !HasPlaceholder(text))
                    yield return $"{key} has no {{0}} in its \"{language}\" text.";
            }
        }
    }

    private static bool HasPlaceholder(string? text) => text is not null && text.Contains("{0}");

    private static IEnumerable<string> Titles(Story story) =>
        [
            .. story.Quests.Select(quest => quest.Title),
            .. story.Quests.SelectMany(quest => quest.Inventories).Select(inventory => inventory.Title),
            .. story.Stages.SelectMany(stage => stage.RewardTitles),
            .. story.Stages.Select(stage => InventoryScript.ItemTitle(stage.InventoryItem)),
        ];
}
