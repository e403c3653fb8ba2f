using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvelle.Bake.Voices;

/// <summary>A voice file's timing description, as the game reads it: one fragment a line.</summary>
internal sealed record Timing(IReadOnlyList<Fragment> Fragments)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static Timing Load(string path) => JsonSerializer.Deserialize<Timing>(File.ReadAllText(path), Format)!;

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, JsonSerializer.Serialize(this, Format) + "\n");
    }
}

/// <param name="Id">A fingerprint of all that went into the speech, by which a later bake knows that it is current.</param>
/// <param name="Lines">One entry: the key, a tab and the text.</param>
internal sealed record Fragment(
    string Begin,
    Fragment[] Children,
    string End,
    string Id,
    string Language,
    string[] Lines
)
{
    public static Fragment Of(Take take, Line line, Speaker speaker, double begin, double end) =>
        new(
            Seconds(begin),
            [],
            Seconds(end),
            IdOf(take, line, speaker),
            speaker.Language,
            [$"{line.Key}\t{line.Text}"]
        );

    public static string IdOf(Take take, Line line, Speaker speaker)
    {
        var recipe = FormattableString.Invariant($"{line} {speaker} {take.Video?.ShotSeconds}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)), 0, 4);
    }

    private static string Seconds(double time) => time.ToString("0.000", CultureInfo.InvariantCulture);
}
