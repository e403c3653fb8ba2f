using System.Globalization;

namespace Tarvelle.Game.Puzzles;

/// <summary>One puzzle's part of a scene save: whether it is solved, then its own fields, each ended by "_".</summary>
internal sealed record SaveValue(bool IsSolved, string[] Fields)
{
    public static string Write(bool isSolved, IEnumerable<string> fields) =>
        string.Concat(
            fields
                .Select(field => SaveText.Escape(field, SaveText.ValueEnd))
                .Prepend(Field(isSolved))
                .Select(field => field + SaveText.ValueEnd)
        );

    /// <summary>Null for text that is no save value.</summary>
    public static SaveValue? Read(string text) =>
        (text.EndsWith(SaveText.ValueEnd) ? text[..^1] : text).Split(SaveText.ValueEnd) is [var head, .. var fields]
        && Flag(head) is { } isSolved
            ? new(isSolved, Array.ConvertAll(fields, SaveText.Unescape))
            : null;

    public static string Field(bool flag) => SaveText.Flag(flag);

    public static string Field(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static bool? Flag(string field) =>
        field switch
        {
            "T" => true,
            "F" => false,
            _ => null,
        };

    /// <summary>Null unless every field is a number.</summary>
    public static List<int>? Numbers(IEnumerable<string> fields)
    {
        List<int> numbers = [];
        foreach (var field in fields)
        {
            if (!int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                return null;
            numbers.Add(number);
        }
        return numbers;
    }
}
