using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Meridane;

/// <summary>
/// How every JSON file is read and written: public fields and settable properties under their exact names, and
/// enumerations by name. Unknown members are ignored; missing ones keep their defaults. Errors reach the caller.
/// </summary>
public static partial class Json
{
    private const char ByteOrderMark = '\uFEFF';

    [KeptAcrossRuns]
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // These texts go to files, never into a web page, so Cyrillic can stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NewLine = "\n",
        Converters =
        {
            new JsonStringEnumConverter(),
            new DrelmEngineVector3Converter(),
            new DrelmEngineVector2Converter(),
            new DrelmEngineQuaternionConverter(),
        },
    };

    [KeptAcrossRuns]
    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true };

    /// <summary>Null when the text is blank or holds the JSON null.</summary>
    public static object? Deserialize(string value, Type type)
    {
        var text = value.AsSpan().TrimStart(ByteOrderMark);
        return text.IsWhiteSpace() ? null : JsonSerializer.Deserialize(text, type, Compact);
    }

    /// <summary>Reads the stream to its end, as UTF-8, and leaves it open.</summary>
    public static object? Deserialize(Stream stream, Type type)
    {
        using var reader = new StreamReader(stream, Encoding.UTF8, leaveOpen: true);
        return Deserialize(reader.ReadToEnd(), type);
    }

    /// <inheritdoc cref="Deserialize(string, Type)"/>
    public static T? Deserialize<T>(string value) => Deserialize(value, typeof(T)) is T read ? read : default;

    /// <inheritdoc cref="Deserialize(Stream, Type)"/>
    public static T? Deserialize<T>(Stream stream) => Deserialize(stream, typeof(T)) is T read ? read : default;

    public static string Serialize(object? value, bool prettyPrint) =>
        JsonSerializer.Serialize(value, prettyPrint ? Pretty : Compact);

    /// <summary>
    /// On one line, an object of these members in their order, as <see cref="Serialize"/> would write a type of such
    /// members. A value that is itself a list of members is such an object too; every other is written on its own.
    /// Nothing is learned of a type's members, which the first time costs a worker tens of milliseconds.
    /// </summary>
    public static string SerializeMembers(IEnumerable<KeyValuePair<string, object?>> members)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text, new JsonWriterOptions { Encoder = Compact.Encoder }))
            WriteMembers(writer, members);
        return Encoding.UTF8.GetString(text.WrittenSpan);
    }

    private static void WriteMembers(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object?>> members)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in members)
        {
            writer.WritePropertyName(name);
            if (value is IEnumerable<KeyValuePair<string, object?>> inner)
                WriteMembers(writer, inner);
            else
                JsonSerializer.Serialize(writer, value, Compact);
        }
        writer.WriteEndObject();
    }

    /// <summary>Writes to a plain path, making its folder. A crash leaves the old file or the new one, whole.</summary>
    public static void SaveToFile(object? obj, string fileName) =>
        SafeFile.WriteText(fileName, Serialize(obj, prettyPrint: true));

    /// <summary>Reads from a plain path. The default of the type when there is no such file.</summary>
    public static T? LoadFromFile<T>(string fileName) =>
        File.Exists(fileName) ? Deserialize<T>(File.ReadAllText(fileName)) : default;
}
