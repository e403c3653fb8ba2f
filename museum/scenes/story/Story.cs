using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarvelle.Museum;

/// <summary>The words and the script of a museum, as kept in museum/story.</summary>
/// <param name="Lines">What the narrator says, by key. Each has a voice.</param>
/// <param name="Labels">What is only shown, by key.</param>
public sealed record Story(
    IReadOnlyList<QuestScript> Quests,
    IReadOnlyList<VideoScript> Videos,
    IReadOnlyDictionary<string, Translations> Lines,
    IReadOnlyDictionary<string, Translations> Labels
)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter() },
    };

    public static IReadOnlyList<string> Languages { get; } = ["en", "ru"];

    /// <summary>Every stage, in playing order.</summary>
    public IEnumerable<StageScript> Stages => Quests.SelectMany(quest => quest.Stages);

    /// <summary>Reads a story folder. Quests are played in the order of their file names.</summary>
    /// <exception cref="InvalidDataException">A file is malformed or repeats a key; the message names it.</exception>
    public static Story Load(string folder)
    {
        var seen = new HashSet<string>();
        return new Story(
            [.. Files(folder, "quests").Select(Read<QuestScript>)],
            Read<VideoScript[]>(Path.Combine(folder, "videos.json")),
            ReadTexts(Files(folder, "lines"), seen),
            ReadTexts(Files(folder, "labels"), seen)
        );
    }

    /// <summary>The game's dictionary for a language: every line and label that has a text in it.</summary>
    public Dictionary<string, string> Dictionary(string language) =>
        Lines
            .Concat(Labels)
            .Where(entry => entry.Value.ContainsKey(language))
            .ToDictionary(entry => entry.Key, entry => entry.Value[language]);

    /// <summary>The key of the name of a stage's exhibit, or of any other mark that can be found.</summary>
    public string TitleKeyOf(string mark) =>
        Stages.FirstOrDefault(stage => stage.Name == mark)?.RewardTitles[0] ?? $"#mark_{mark}";

    /// <summary>The keys that an id stands for: itself, or else its group "id.1", "id.2" ...; none if unknown.</summary>
    public IReadOnlyList<string> KeysOf(string id) =>
        Lines.ContainsKey(id)
            ? [id]
            : [.. Enumerable.Range(1, Lines.Count).Select(number => $"{id}.{number}").TakeWhile(Lines.ContainsKey)];

    private static Dictionary<string, Translations> ReadTexts(IEnumerable<string> files, HashSet<string> seen)
    {
        var texts = new Dictionary<string, Translations>();
        foreach (var file in files)
        {
            foreach (var (key, translations) in Read<Dictionary<string, Translations>>(file))
            {
                if (!seen.Add(key))
                    throw new InvalidDataException($"{file}: the key {key} is already in another file.");
                texts.Add(key, translations);
            }
        }
        return texts;
    }

    private static IEnumerable<string> Files(string folder, string kind) =>
        Directory.GetFiles(Path.Combine(folder, kind), "*.json").Order(StringComparer.Ordinal);

    private static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Format)
                ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }
}

/// <summary>One line or label, by language code.</summary>
public sealed class Translations : Dictionary<string, string>;

/// <summary>A narrated video: equally long shots, with one line of the group <paramref name="Lines"/> in each.</summary>
public sealed record VideoScript(string Name, string Lines, double ShotSeconds);
