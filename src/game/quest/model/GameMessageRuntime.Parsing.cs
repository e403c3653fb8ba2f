using System.Globalization;

namespace Tarvelle.Game;

public sealed partial class GameMessageRuntime
{
    /// <summary>
    /// Parses a line such as "[l=3.5]?m*command": an optional audio length, any one-letter conditions, then the text,
    /// which is a command if it begins with a star. Null for an empty line, and for a malformed one, which is logged.
    /// </summary>
    public static ParseData? ParseString(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        var parsed = new ParseData { originalText = text };
        var rest = text.AsSpan();
        if ((TakeAudioLength(ref rest, parsed) ?? TakeConditions(ref rest, parsed)) is { } fault)
        {
            Log.Error($"Can't parse message [{text}]{fault}");
            return null;
        }

        parsed.text = rest.ToString();
        parsed.command = rest is ['*', ..] ? parsed.text : null;
        return parsed;
    }

    /// <returns>The end of the error message, or null when all is well.</returns>
    private static string? TakeAudioLength(ref ReadOnlySpan<char> rest, ParseData parsed)
    {
        if (rest is not ['[', ..])
            return null;
        if (rest is ['['])
            return ". block \"[\", unexpected end of string";
        if (rest is not ['[', 'l', ..])
            return "";
        if (rest is not ['[', 'l', '=', .. var number])
            return ". audio len block, expected \"=\"";

        var end = number.IndexOf(']');
        if (end < 0)
            return ". audio len block, expected \"]\".";
        if (
            !float.TryParse(number[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds)
        )
            return ". audio len block, float expected \"]\".";

        parsed.suggestedAudioLen = seconds;
        rest = number[(end + 1)..];
        return null;
    }

    /// <inheritdoc cref="TakeAudioLength"/>
    private static string? TakeConditions(ref ReadOnlySpan<char> rest, ParseData parsed)
    {
        for (; rest is ['?', var letter, ..]; rest = rest[2..])
        {
            // A block's modifier, written in a line by mistake.
            if (letter == '[')
                return ".#2";
            parsed.conditions.Add(new(letter.ToString()));
        }
        return rest is ['?'] ? "" : null;
    }

    public sealed class ParseData
    {
        public readonly List<ParseCondition> conditions = [];
        public string originalText = "";

        /// <summary>The line without its prefixes.</summary>
        public string text = "";

        /// <summary>The text, star and all, if it is a command.</summary>
        public string? command;

        /// <summary>Seconds.</summary>
        public float suggestedAudioLen = defaultDelay;

        /// <summary>A command's arguments, which the narrator splits off.</summary>
        public List<string>? args;
    }

    /// <param name="contion">One letter: "m" for the museum only, "o" for the tour only.</param>
    public sealed record ParseCondition(string contion);
}
