/*
 * Damages files for the mishap tests in two ways: Garble spoils raw bytes, and Tamper puts absurd
 * values into JSON that can still be parsed. Every choice, Pick's included, is drawn from one
 * generator, so the damage depends on the seed and on the order of the calls. One more or one
 * fewer draw anywhere changes what a seed does, including the seeds that tests name for a
 * particular effect.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Tarvelle.Playthroughs;

/// <summary>Damages files, the same way for the same seed.</summary>
internal sealed class Vandal(int seed)
{
    /// <summary>
    /// JSON text, to be parsed into numbers. The last three are the largest int and the two ends of
    /// long.
    /// </summary>
    private static readonly string[] AbsurdNumbers =
    [
        "-1",
        "0",
        "7",
        "2147483647",
        "9223372036854775807",
        "-9223372036854775808",
    ];

    /// <summary>
    /// 3e38 just fits a float and overflows when doubled, while 1e300 fits only a double. The
    /// quoted ones are strings in JSON.
    /// </summary>
    private static readonly string[] AbsurdFractions = ["3e38", "-3e38", "1e300", "\"NaN\"", "\"-Infinity\""];

    private static readonly string[] AbsurdTexts =
    [
        "",
        " ",
        "../..",
        "a/b",
        "{9} <b",
        "\0",
        "Node27",
        "QuestFinal",
        "quests",
        new('Ж', 5000),
    ];

    private readonly Random random = new(seed);

    /// <summary>As a bad disk would. The file stays the same file, so a reader that has it open sees the damage.</summary>
    public void Garble(string path)
    {
        // Everything is read before the file is opened for writing, as Truncate empties it at
        // once.
        var bytes = Garbled(File.ReadAllBytes(path));
        using var file = new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite);
        file.Write(bytes);
    }

    /// <summary>Garbles a JSON file or, more often, leaves it readable with absurd values in it.</summary>
    public void Tamper(string path)
    {
        if (random.Next(4) == 0)
        {
            Garble(path);
            return;
        }

        var root = JsonNode.Parse(File.ReadAllText(path))!;
        // Listed before the first replacement, so that the tree isn't changed while it is being
        // walked.
        var places = Below(root).ToArray();
        random.Shuffle(places);
        // Replaces at least one value and at most half of them or twelve: 1 to 5 of 10, 1 to 12 of
        // 100.
        foreach (var place in places.Take(1 + random.Next(Math.Min(places.Length / 2, 12))))
            place.ReplaceWith(Absurd(place));
        File.WriteAllText(path, root.ToJsonString(), new UTF8Encoding(false));
    }

    public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Lists all values below a node, each parent before its children, and leaves out nulls:
    /// {"a":[1,2]} gives the array, 1 and 2.
    /// </summary>
    private static IEnumerable<JsonNode> Below(JsonNode node) =>
        (node as JsonArray ?? (node as JsonObject)?.Select(member => member.Value) ?? [])
            .OfType<JsonNode>()
            .SelectMany(child => Below(child).Prepend(child));

    private byte[] Garbled(byte[] bytes)
    {
        var start = random.Next(bytes.Length);
        // Cut to what is left after the start. An empty file gives an empty stretch.
        var stretch = bytes.AsSpan(start, Math.Min(bytes.Length - start, 1 + random.Next(bytes.Length)));
        switch (random.Next(6))
        {
            case 0:
                return [];
            case 1:
                return bytes[..start];
            case 2:
                stretch.Clear();
                break;
            case 3:
                random.NextBytes(stretch);
                break;
            default:
                // Flips single bits, more in larger files: 1 to 11 for 5000 bytes.
                for (var flips = 1 + random.Next(1 + bytes.Length / 500); flips > 0 && bytes.Length > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                break;
        }
        return bytes;
    }

    /// <summary>Mostly of the value's own type: one of another type only makes the whole file unreadable.</summary>
    private JsonNode? Absurd(JsonNode sound) =>
        sound switch
        {
            _ when random.Next(20) == 0 => null,
            JsonArray list => new JsonArray([.. list.Concat(list).Reverse().Select(item => item?.DeepClone())]),
            JsonValue value when value.TryGetValue<bool>(out var flag) => !flag,
            JsonValue value when value.TryGetValue<string>(out var text) => IsEnumeration(text)
                ? random.Next(8)
                : Pick(AbsurdTexts),
            JsonValue value => JsonNode.Parse(
                Pick(value.GetPropertyName() == nameof(ContentDesc.Element.size) ? AbsurdNumbers : AbsurdFractions)
            ),
            _ => sound.DeepClone(),
        };

    /// <summary>
    /// Such a text is replaced by a number from 0 to 7 instead of an absurd text. Only exact member
    /// names count.
    /// </summary>
    private static bool IsEnumeration(string text) =>
        new[] { typeof(Quality360), typeof(ContentDesc.ContentType), typeof(ContentDesc.Source) }.Any(type =>
            Enum.IsDefined(type, text)
        );
}
