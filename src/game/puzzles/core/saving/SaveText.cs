using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The frame of a scene's save: an entry for each object, each ended by a colon, as in "F_2_0_1_:T_:". The values of an
/// entry are parted by underscores. A colon inside an entry, or an underscore inside a value, is written as "%3A" or
/// "%5F" (and a percent sign as "%25"), so that it can't shift what follows; plain texts are written as they are.
/// </summary>
public static partial class SaveText
{
    public const char EntryEnd = ':';
    public const char ValueEnd = '_';
    private const char EscapeSign = '%';

    public static string Flag(bool value) => value ? "T" : "F";

    /// <summary>The value at a place in an entry; null past its end.</summary>
    public static string? ValueAt(string entry, int place) => entry.Split(ValueEnd).ElementAtOrDefault(place);

    /// <summary>The text with <paramref name="separator"/> and the escape sign written as escapes.</summary>
    public static string Escape(string text, char separator)
    {
        if (text.IndexOfAny([separator, EscapeSign]) < 0)
            return text;
        var escaped = new StringBuilder(text.Length + 8);
        foreach (var letter in text)
        {
            if (letter == separator || letter == EscapeSign)
                escaped.Append(CultureInfo.InvariantCulture, $"{EscapeSign}{(int)letter:X2}");
            else
                escaped.Append(letter);
        }
        return escaped.ToString();
    }

    /// <summary>
    /// Undoes <see cref="Escape"/>. Only the three escapes that it writes are read, so a stray percent sign in an
    /// older save stays as it was.
    /// </summary>
    public static string Unescape(string text) =>
        text.Contains(EscapeSign)
            ? Escapes().Replace(text, found => $"{(char)Convert.ToInt32(found.Groups[1].Value, 16)}")
            : text;

    [GeneratedRegex("%(25|3A|5F)")]
    private static partial Regex Escapes();
}
