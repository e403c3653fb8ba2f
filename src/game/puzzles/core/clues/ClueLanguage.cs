namespace Tarvelle.Game.Puzzles;

/// <summary>Has the clues follow the language of the interface.</summary>
public sealed class ClueLanguage : LanguageFollower
{
    /// <summary>The languages' short names, in the order of each clue's texts.</summary>
    public List<string> languages = [];

    protected override void Translate() =>
        RV_GlobalPuzzleManager_Rk
            .instance
            ?.currentPuzzleLanguage = Math.Max(0, languages.IndexOf(localization.CurrentLanguage?.shortName ?? ""));
}
