using System.Globalization;

namespace Meridane.Localization;

public static class LocalizationExtensions
{
    /// <summary>
    /// Localises a text in which keys stand between percent signs. If the text around them, with {0}, {1} in their
    /// places, is itself a key, its translation is filled with the marked words as they are. A text that can't be
    /// formatted comes back unchanged.
    /// </summary>
    public static string CompoundLocalize(this Localization localization, string text)
    {
        LocalizationStringParser.Parse(text, out var format, out var keys);
        var (pattern, values) = localization.CanLocalize(format)
            ? (localization.Localize(format), keys)
            : (format, keys.ConvertAll(localization.Localize));
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, [.. values]);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
