using System.Globalization;

namespace Meridane.Localization;

/// <summary>Fills texts of the dictionaries, in which {0}, {1} and so on stand for values.</summary>
public static class TextFormat
{
    /// <summary>
    /// Such a text is written by hand and comes with the content, so a stray brace must not be an error: then each
    /// placeholder that stands whole is filled and the rest is shown as written.
    /// </summary>
    public static string Fill(string format, params object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            var text = format;
            foreach (var (place, value) in values.Index())
                text = text.Replace($"{{{place}}}", Convert.ToString(value, CultureInfo.InvariantCulture));
            return text;
        }
    }
}
