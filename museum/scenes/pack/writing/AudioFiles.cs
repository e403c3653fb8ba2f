/*
 * Reads each category's files into memory, zips them all for the server, and writes to the package
 * as loose files those whose names aren't in a set of later ones. The sets come from the story:
 * what the later quests use, less what is also needed without them.
 */
using System.Text.RegularExpressions;
using static Tarvelle.Game.CommonConstant.Audio;

namespace Tarvelle.Museum;

/// <summary>
/// Packs the audio: all of it into one archive a category, and what can be heard before the first download, which is
/// everything but the later quests' voices and ambients, into the package too.
/// </summary>
internal static partial class AudioFiles
{
    public static void Write(string package, ContentFolder server)
    {
        foreach (var language in Story.Languages)
        {
            // An archive within the archive: it holds the timings of all the language's voices,
            // even those that the package lacks.
            var timings = Zip.Of(Sources.MediaFiles($"voices/{language}/timing", "*.json").Select(Zip.Entry));
            Write(language, $"voices/{language}", LaterVoices(), (AssetManager.TimingsFileName, timings));
        }
        Write(Ambient, Ambient, LaterAmbients());
        Write(Sound, Sound, []);

        void Write(string category, string folder, HashSet<string> later, params (string, byte[])[] extras)
        {
            List<(string Name, byte[] Bytes)> files =
            [
                .. Sources.MediaFiles(folder, "*.mp3").Select(Zip.Entry),
                .. extras,
            ];
            server.Add(AssetManager.AudioData.FileNameOf(category), Zip.Of(files));

            // Files of the same name are overwritten, but others stay, so leftovers must be
            // cleared before the call.
            var builtIn = Directory.CreateDirectory(Path.Combine(package, AssetManager.AudioFolderName, category));
            foreach (
                var (name, bytes) in files.Where(file => !later.Contains(Path.GetFileNameWithoutExtension(file.Name)))
            )
                File.WriteAllBytes(Path.Combine(builtIn.FullName, name), bytes);
        }
    }

    /// <summary>
    /// A voice that the first quest shares stays in the package: if the first speaks a and b and
    /// the second b and c, only c is later.
    /// </summary>
    private static HashSet<string> LaterVoices() =>
        [.. Sources.Story.Quests.Skip(1).SelectMany(VoicesOf).Except(VoicesOf(Sources.Story.Quests[0]))];

    /// <summary>
    /// An ambient is later only if no place outside the later quests' stages maps to it.
    /// </summary>
    private static HashSet<string> LaterAmbients()
    {
        var stages = Sources.Story.Quests.Skip(1).SelectMany(quest => quest.Stages).Select(stage => stage.Name);
        return [.. AmbientMap.Values.Except(AmbientMap.Keys.Except(stages).Select(place => AmbientMap[place]))];
    }

    private static IEnumerable<string> VoicesOf(QuestScript quest) =>
        quest
            .Blocks.Values.Concat(quest.Stages.SelectMany(stage => stage.Blocks.Values))
            .Concat(quest.Inventories.SelectMany(inventory => new[] { inventory.Present, inventory.Complete }))
            .SelectMany(lines => lines)
            .SelectMany(line => MessageId().Matches(line))
            .Select(id => id.Value);

    /// <summary>
    /// Takes the word after a double hash, without the hashes: "##intro_1 Hello" gives "intro_1",
    /// which must equal the voice file's name without its extension.
    /// </summary>
    [GeneratedRegex(@"(?<=##)\w+")]
    private static partial Regex MessageId();
}
