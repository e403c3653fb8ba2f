using System.Globalization;

namespace Tarvelle.Game;

/// <summary>The texts "KEY.1", "KEY.2" and so on, which stand for a key that has no text and share one recording.</summary>
internal static class KeyGroup
{
    /// <summary>The numbered keys, up to the first that has no text.</summary>
    public static List<string> Members(Localization localization, string key) =>
        [.. Enumerable.InfiniteSequence(1, 1).Select(number => $"{key}.{number}").TakeWhile(localization.CanLocalize)];

    /// <summary>The key without its number, which names the recording.</summary>
    public static string KeyOf(string member) =>
        member.LastIndexOf('.') is >= 0 and var dot
        && int.TryParse(member.AsSpan(dot + 1), CultureInfo.InvariantCulture, out _)
            ? member[..dot]
            : member;
}
