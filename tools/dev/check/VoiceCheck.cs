/*
 * Groups the story's lines by their key without its number, then checks each group's numbering
 * and, for each language, its voice and timing files. The timing file records the lines it was
 * made from, so comparing those with the story's present text shows whether the recording is out
 * of date.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tarvelle.Museum;

namespace Tarvelle.Dev;

/// <summary>Every line has a voice and a timing in every language, made from the text as it now stands.</summary>
internal sealed partial class VoiceCheck : IContentCheck
{
    public IEnumerable<string> Problems(MuseumFolder museum)
    {
        // "#a.1" and "#a.2" both fall under "#a", and so would a bare "#a", which is how a stray
        // one gets noticed.
        var ids = museum.Story.Lines.Keys.ToLookup(key => MemberNumber().Replace(key, ""));
        foreach (var group in ids)
        {
            foreach (var key in group.Except(museum.Story.KeysOf(group.Key)))
                yield return $"{key} is never reached: a group is numbered from 1 without a gap, and has no bare key.";
            foreach (var problem in Story.Languages.SelectMany(language => Problems(museum, group.Key, language)))
                yield return problem;
        }
    }

    private static string[] Problems(MuseumFolder museum, string id, string language)
    {
        var story = museum.Story;
        // A group narrated by a video takes its files under the video's name; the others go by the
        // group's id, with leading # signs dropped for the voice but kept for the timing.
        var (voice, timing) = story.Videos.FirstOrDefault(video => video.Lines == id) is { Name: var name }
            ? ($"voices/videos/{name}.{language}.mp3", $"voices/{language}/timing/#video.{name}.json")
            : ($"voices/{language}/{id.TrimStart('#')}.mp3", $"voices/{language}/timing/{id}.json");

        var missing = museum.Missing($"for {id}; run ./dev bake voices", voice, timing).ToArray();
        // Returning here keeps RecordedLines from opening a timing file already reported as
        // missing.
        if (missing.Length > 0)
            return missing;

        // Each entry is key, tab, text, the form that the timing file's lines must have. Order
        // counts too, as SequenceEqual compares position by position.
        var written = story.KeysOf(id).Select(key => $"{key}\t{story.Lines[key].GetValueOrDefault(language)}");
        return written.SequenceEqual(RecordedLines(museum.Media(timing)))
            ? []
            : [$"media/{timing} does not match the text of {id}; run ./dev bake voices."];
    }

    private static IEnumerable<string> RecordedLines(string path)
    {
        try
        {
            var timing = JsonSerializer.Deserialize<Timing>(File.ReadAllText(path), JsonSerializerOptions.Web);
            return timing?.Fragments?.SelectMany(fragment => fragment.Lines ?? []) ?? [];
        }
        catch (JsonException error)
        {
            // Rethrown with the path, so that the message tells which timing file is malformed.
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    [GeneratedRegex(@"\.\d+$")]
    private static partial Regex MemberNumber();

    private sealed record Timing(Fragment[]? Fragments);

    private sealed record Fragment(string[]? Lines);
}
