using System.Text;

namespace Tarvelle.Museum;

/// <summary>
/// The story's texts as the game's dictionaries. They travel twice: in the main scene, for what is shown before any
/// bundle is loaded, and in the "quests" bundle, where a server can update them.
/// </summary>
public static class Dictionaries
{
    /// <summary>One text for each language, named after it.</summary>
    public static IEnumerable<TextFile> AsUpdates() =>
        new Language[]
        {
            new()
            {
                name = "English",
                shortName = "en",
                defaultLan = true,
                dictionary = Words(Sources.Story, "en"),
            },
            new()
            {
                name = "Russian",
                shortName = "ru",
                reservLanguage = "English",
                dictionary = Words(Sources.Story, "ru"),
            },
        }.Select(language => new TextFile { Name = language.name, Text = Json.Serialize(language, prettyPrint: true) });

    /// <summary>Gives a scene's storage the packed build data, stamped with its hash.</summary>
    public static void EmbedIn(StoragePersistentData storage)
    {
        using var packed = new MemoryStream();
        var encoder = new FileSystemEncoder(packed);
        encoder.AddDirectory("Localization");
        foreach (var dictionary in AsUpdates())
        {
            var folder = $"Localization/{dictionary.Name}";
            encoder.AddDirectory(folder);
            encoder.AddFile($"{folder}/mainDictionary.json", new MemoryStream(Encoding.UTF8.GetBytes(dictionary.Text)));
        }
        encoder.Write(FileSystemEntryType.End);

        packed.Position = 0;
        storage.TimeStamp = AssetManager.Md5Sum(packed);
        storage.TextAsset = new TextFile { Name = "BuildData", Text = Convert.ToBase64String(packed.ToArray()) };
    }

    /// <summary>Every text that the game is given in a language: the story's, and the names of the halls.</summary>
    public static Dictionary<string, string> Words(Story story, string language)
    {
        var words = story.Dictionary(language);
        foreach (var hall in Sources.FloorPlan.Floors.SelectMany(floor => floor.Halls))
        {
            words.Add(hall.NameKey, hall.Name[language]);
            var titles = hall.Exhibits.Select(exhibit =>
                words.GetValueOrDefault(Sources.Story.TitleKeyOf(exhibit.Stage))
            );
            words.TryAdd(hall.ContentsKey, string.Join(" · ", titles));
        }
        return words;
    }
}
