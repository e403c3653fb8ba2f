using System.Globalization;
using System.Text;

namespace Sorvanta.Vistel.Json;

/// <summary>Reads JSON into a tree that is walked by position, as the street-view answers have to be.</summary>
public sealed class JSON
{
    /// <summary>The text comes from outside, and each level of nesting takes stack.</summary>
    private const int DeepestNesting = 128;

    private readonly string json;
    private int index;

    private JSON(string json) => this.json = json;

    /// <summary>Reads the first value of the text.</summary>
    /// <exception cref="FormatException">The value is malformed, cut off or nested too deeply.</exception>
    public static JSONItem Parse(string text) => new JSON(text).ReadValue(depth: 0);

    private JSONItem ReadValue(int depth)
    {
        if (depth > DeepestNesting)
            throw new FormatException($"Nested too deeply at index {index}");
        if (Take("["))
            return ReadArray(depth + 1);
        if (Take("{"))
            return ReadObject(depth + 1);
        return new JSONValue(
            Take("\"") ? ReadString()
            : Take("true") ? true
            : Take("false") ? false
            : Take("null") ? null
            : ReadNumber()
        );
    }

    private JSONArray ReadArray(int depth)
    {
        List<JSONItem> items = [];
        while (!Take("]"))
        {
            if (items.Count > 0)
                Expect(",");
            items.Add(ReadValue(depth));
        }
        return new JSONArray(items);
    }

    private JSONObject ReadObject(int depth)
    {
        OrderedDictionary<string, JSONItem> members = [];
        while (!Take("}"))
        {
            if (members.Count > 0)
                Expect(",");
            Expect("\"");
            var name = ReadString();
            Expect(":");
            members[name] = ReadValue(depth);
        }
        return new JSONObject(members);
    }

    /// <summary>From after the opening quote to after the closing one.</summary>
    private string ReadString()
    {
        var text = new StringBuilder();
        for (var letter = ReadLetter(); letter != '"'; letter = ReadLetter())
            text.Append(letter == '\\' ? ReadEscape() : letter);
        return text.ToString();
    }

    private char ReadEscape() =>
        ReadLetter() switch
        {
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ReadCodeUnit(),
            var itself => itself,
        };

    private char ReadCodeUnit()
    {
        ReadOnlySpan<char> digits = [ReadLetter(), ReadLetter(), ReadLetter(), ReadLetter()];
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureHelper.numberFormat, out var code)
            ? (char)code
            : throw Unrecognized();
    }

    private char ReadLetter() => index < json.Length ? json[index++] : throw Unrecognized();

    /// <summary>A long if it has neither point nor exponent and fits one; else a double.</summary>
    private object ReadNumber()
    {
        var length = 0;
        while (
            index + length < json.Length
            && json[index + length] is (>= '0' and <= '9') or '-' or '+' or '.' or 'e' or 'E'
        )
            length++;
        var text = json.AsSpan(index, length);
        var number =
            long.TryParse(text, NumberStyles.AllowLeadingSign, CultureHelper.numberFormat, out var whole)
                ? (object)whole
            : double.TryParse(text, NumberStyles.Float, CultureHelper.numberFormat, out var real) ? real
            : throw Unrecognized();
        index += length;
        return number;
    }

    /// <summary>Skips white space, then the token too if it comes next.</summary>
    private bool Take(string token)
    {
        while (index < json.Length && char.IsWhiteSpace(json[index]))
            index++;
        if (!json.AsSpan(index).StartsWith(token, StringComparison.Ordinal))
            return false;
        index += token.Length;
        return true;
    }

    private void Expect(string token)
    {
        if (!Take(token))
            throw Unrecognized();
    }

    private FormatException Unrecognized() => new($"Unrecognized token at index{index}");
}
