using System.Text.RegularExpressions;

namespace Tarvelle.Bake.Voices;

/// <summary>
/// Turns a line as it is shown into text that Festival reads well. A respelling replaces a whole word or phrase,
/// in any case; in Russian a "+" goes before the stressed vowel.
/// </summary>
internal sealed partial class Pronunciation(IReadOnlyDictionary<string, string> respellings)
{
    public string Respell(string text)
    {
        // Longest first, so that a phrase can overrule one of its words.
        foreach (var (written, spoken) in respellings.OrderByDescending(entry => entry.Key.Length))
            text = Regex.Replace(text, $@"(?<![\w+]){Regex.Escape(written)}(?![\w+])", spoken, RegexOptions.IgnoreCase);

        // The Russian voice stops at any mark it has no rule for, and reads hyphenated words with one stress.
        text = text.Replace(" — ", ", ").Replace('…', '.').Replace('’', '\'');
        return Unspeakable().Replace(LongHyphenated().Replace(text, " "), "");
    }

    [GeneratedRegex(@"(?<=[\w+]{3})-(?=[\w+]{3})")]
    private static partial Regex LongHyphenated();

    [GeneratedRegex(@"[^\w\s.,:;!?'+-]")]
    private static partial Regex Unspeakable();
}
