using System.Globalization;
using System.Text.Json;
using Translations = System.Collections.Generic.Dictionary<string, string>;

namespace Tarvelle.Bake.Voices;

/// <summary>One line in one language.</summary>
/// <param name="Spoken">The text respelled for the speech engine.</param>
internal sealed record Line(string Key, string Text, string Spoken);

/// <summary>The lines that share a voice file: "##A001.1", "##A001.2" ... for the id "##A001", or one plain key.</summary>
/// <param name="Video">The video that the lines narrate, if any.</param>
internal sealed record Take(string Id, IReadOnlyList<Line> Lines, NarratedVideo? Video)
{
    public string Name => Id.TrimStart('#');
}

/// <summary>A video of equally long shots, with one line in each.</summary>
internal sealed record NarratedVideo(string Name, string Lines, double ShotSeconds);

/// <summary>Reads everything that the narrator says from museum/story.</summary>
internal static class Script
{
    public static IReadOnlyList<Take> Takes(string language)
    {
        var story = Repository.At("museum/story");
        var videos = Read<NarratedVideo[]>(Path.Combine(story, "videos.json"));
        var respellings = Read<Dictionary<string, Translations>>(Path.Combine(story, "pronunciation.json"));
        var pronunciation = new Pronunciation(respellings.GetValueOrDefault(language, []));

        Line LineOf(KeyValuePair<string, Translations> entry) =>
            entry.Value.GetValueOrDefault(language) is { Length: > 0 } text
                ? new Line(entry.Key, text, pronunciation.Respell(text))
                : throw new BakeException($"The line {entry.Key} has no \"{language}\" text.");

        return
        [
            .. Directory
                .EnumerateFiles(Path.Combine(story, "lines"), "*.json")
                .SelectMany(Read<Dictionary<string, Translations>>)
                .Select(LineOf)
                .OrderBy(line => Split(line.Key).Number)
                .GroupBy(line => Split(line.Key).Id)
                .Select(lines => new Take(
                    lines.Key,
                    [.. lines],
                    Array.Find(videos, video => video.Lines == lines.Key)
                )),
        ];
    }

    private static (string Id, int Number) Split(string key)
    {
        var dot = key.LastIndexOf('.');
        return dot > 0 && int.TryParse(key.AsSpan(dot + 1), CultureInfo.InvariantCulture, out var number)
            ? (key[..dot], number)
            : (key, 0);
    }

    private static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), JsonSerializerOptions.Web)!;
        }
        catch (JsonException error)
        {
            throw new BakeException($"{path}: {error.Message}");
        }
    }
}
