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

    /// <summary>What comes next, as last seen; it is not taken until read.</summary>
    private Token lookAheadToken = Token.None;

    private enum Token
    {
        None = -1,
        Curly_Open,
        Curly_Close,
        Squared_Open,
        Squared_Close,
        Colon,
        Comma,
        String,
        Number,
        True,
        False,
        Null,
    }

    private JSON(string json) => this.json = json;

    /// <summary>Reads the first value of the text.</summary>
    /// <exception cref="FormatException">The value is malformed, cut off or nested too deeply.</exception>
    public static JSONItem Parse(string text) => new JSON(text).ReadValue(depth: 0);

    private JSONItem ReadValue(int depth)
    {
        if (depth > DeepestNesting)
            throw new FormatException($"Nested too deeply at index {index}");
        if (Take(Token.Squared_Open))
            return ReadArray(depth + 1);
        if (Take(Token.Curly_Open))
            return ReadObject(depth + 1);
        return new JSONValue(
            Take(Token.String) ? ReadString()
            : Take(Token.True) ? true
            : Take(Token.False) ? false
            : Take(Token.Null) ? null
            : lookAheadToken == Token.Number ? ReadNumber()
            : throw Unrecognized()
        );
    }

    private JSONArray ReadArray(int depth)
    {
        List<JSONItem> items = [];
        while (!Take(Token.Squared_Close))
        {
            if (items.Count > 0)
                Expect(Token.Comma);
            items.Add(ReadValue(depth));
        }
        return new JSONArray(items);
    }

    private JSONObject ReadObject(int depth)
    {
        OrderedDictionary<string, JSONItem> members = [];
        while (!Take(Token.Curly_Close))
        {
            if (members.Count > 0)
                Expect(Token.Comma);
            Expect(Token.String);
            var name = ReadString();
            Expect(Token.Colon);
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

    /// <summary>Skips white space, and sees which token comes next.</summary>
    private Token LookAhead()
    {
        while (index < json.Length && char.IsWhiteSpace(json[index]))
            index++;
        var ahead = json.AsSpan(index);
        lookAheadToken = ahead switch
        {
            ['{', ..] => Token.Curly_Open,
            ['}', ..] => Token.Curly_Close,
            ['[', ..] => Token.Squared_Open,
            [']', ..] => Token.Squared_Close,
            [':', ..] => Token.Colon,
            [',', ..] => Token.Comma,
            ['"', ..] => Token.String,
            _ when ahead.StartsWith("true", StringComparison.Ordinal) => Token.True,
            _ when ahead.StartsWith("false", StringComparison.Ordinal) => Token.False,
            _ when ahead.StartsWith("null", StringComparison.Ordinal) => Token.Null,
            [(>= '0' and <= '9') or '-' or '+' or '.' or 'e' or 'E', ..] => Token.Number,
            _ => Token.None,
        };
        return lookAheadToken;
    }

    /// <summary>Takes the token if it comes next. A string's is its opening quote.</summary>
    private bool Take(Token token)
    {
        if (LookAhead() != token)
            return false;
        index += token switch
        {
            Token.True or Token.Null => 4,
            Token.False => 5,
            _ => 1,
        };
        lookAheadToken = Token.None;
        return true;
    }

    private void Expect(Token token)
    {
        if (!Take(token))
            throw Unrecognized();
    }

    private FormatException Unrecognized() => new($"Unrecognized token at index{index}");
}
