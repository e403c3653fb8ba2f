/*
 * Checks the videos that the game lists together with those that the story narrates, naming each
 * by its file name with .mp4. For each one it reads the facts from the file itself and gives at
 * most one problem, the first found.
 */
using static System.FormattableString;

namespace Tarvelle.Dev;

/// <summary>Every video can be played; a narrated one has a track for each language and a shot for each line.</summary>
internal sealed class VideoCheck : IContentCheck
{
    /// <summary>Seconds; subtitles put up with as much.</summary>
    private const double Tolerance = 0.1;

    /// <summary>
    /// Union drops duplicates, so a video named by both sources is reported once.
    /// </summary>
    public IEnumerable<string> Problems(MuseumFolder museum) =>
        from name in CommonConstant.AllVideos.Union(museum.Story.Videos.Select(video => $"{video.Name}.mp4"))
        let problem = Problem(museum, name)
        where problem is not null
        select $"media/videos/{name} {problem}.";

    private static string? Problem(MuseumFolder museum, string name)
    {
        VideoFacts facts;
        try
        {
            using var file = File.OpenRead(museum.Media($"videos/{name}"));
            facts = VideoFacts.Read(file);
        }
        catch (Exception error) when (error is InvalidDataException or FileNotFoundException)
        {
            return error is FileNotFoundException ? "is missing" : $"can't be played: {error.Message}";
        }

        // A video without a script in the story has no lines to match, so being readable is
        // enough.
        if (museum.Story.Videos.FirstOrDefault(video => $"{video.Name}.mp4" == name) is not { } script)
            return null;
        var seconds = museum.Story.KeysOf(script.Lines).Count * script.ShotSeconds;
        // Track numbers count from 0: a highest number of 1 calls for 2 tracks. For the length, 12
        // lines of 5 s expect 60 s, so 60.05 passes and 60.2 does not.
        return facts.SoundTracks <= CommonConstant.GetMaxTrackNumber() ? "lacks the sound track of a language"
            : Math.Abs(facts.Seconds - seconds) > Tolerance
                ? Invariant($"lasts {facts.Seconds:0.#} s, but its lines take {seconds:0.#} s")
            : null;
    }
}
