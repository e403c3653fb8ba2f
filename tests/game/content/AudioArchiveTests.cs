/*
 * Checks where AssetManager finds sounds and their timings: in the downloaded archive
 * audio_<language>.zip or among the files built into the package. BuildIn and Cache fill these two
 * places, and SecondsOf and TimedIds run a load to its end and return what came out. The two
 * sample sounds differ in length, so the measured seconds tell which source was played. Results
 * are remembered between loads, so the order of the calls within a test matters.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class AudioArchiveTests : IDisposable
{
    private static readonly byte[] Short = TestMedia.Mp3(0.5);
    private static readonly byte[] Long = TestMedia.Mp3(2);

    private TestRun run = new();

    private static AssetManager Store => AssetManager.Instance;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(PlatformKind.Desktop)]
    [InlineData(PlatformKind.Android)]
    public void The_built_in_sound_is_heard_until_its_archive_has_come_and_the_cache_is_cleared(PlatformKind platform)
    {
        // The new run must be in place before BuildIn, which writes to the package folder of the
        // current one.
        run = new TestRun(new() { Platform = platform });
        BuildIn("ru/A001.mp3", Short);
        BuildIn("ru/A002.mp3", Short);
        Assert.InRange(SecondsOf("##A001"), 0.5, 0.6);

        Cache("ru", ("voices/a001.MP3", Long));
        // The archive is there now, but the sound found earlier is still used until the cache is
        // cleared.
        Assert.InRange(SecondsOf("##A001"), 0.5, 0.6);
        Store.ClearAudioCache();

        // The archive's entry is matched without regard to its folder or letter case. A002 is not
        // in the archive, so the built-in sound still serves.
        Assert.InRange(SecondsOf("##A001"), 2, 2.1);
        Assert.InRange(SecondsOf("#A002"), 0.5, 0.6);
    }

    [Theory]
    [InlineData("missing", "ru", "Can't find file")]
    [InlineData("noise", "ru", "MP3")]
    [InlineData("../en/secret", "ru", "can't have the name")]
    [InlineData("secret", "ru/../en", "can't have the name")]
    public void A_sound_that_cannot_be_had_is_an_error_text(string name, string loc, string expected)
    {
        BuildIn("ru/A001.mp3", Short);
        BuildIn("en/secret.mp3", Short);
        // The archive does hold noise.mp3, but 500 zero bytes are no MP3, so this case fails in
        // decoding rather than in the search.
        Cache("ru", ("noise.mp3", new byte[500]));
        List<string?> errors = [];

        // A delivered clip would add null, so the single entry proves both that the callback ran
        // once and that it brought an error.
        run.Finish(Store.GetAudioClip(name, loc, (clip, error) => errors.Add(clip is null ? error : null)));

        Assert.Contains(expected, Assert.Single(errors));
    }

    [Fact]
    public void A_damaged_archive_gives_way_to_the_built_in_sound()
    {
        BuildIn("ru/A001.mp3", Short);
        // A zip keeps its table of contents at the end, so without the last 30 bytes the archive
        // can't be opened.
        File.WriteAllBytes(AssetManager.GetLocalFilePath("audio_ru.zip"), Zip.Of([("a001.mp3", Long)])[..^30]);

        Assert.InRange(SecondsOf("##A001"), 0.5, 0.6);
    }

    [Fact]
    public void Timings_follow_the_audio_language_and_so_does_their_failure()
    {
        Cache("ru", ("data.zip", TestZip.Of(("##A001.json", """{"fragments":[]}"""))));
        BuildIn("en/data.zip", [1, 2, 3]);
        Assert.Null(TimedIds());
        // The built-in timings are sound now, yet the earlier failure is remembered. Only the
        // change to Russian and back makes English load again.
        BuildIn("en/data.zip", TestZip.Of(("##B001.json", """{"fragments":[]}""")));
        Assert.Null(TimedIds());

        AppConfig.AudioLanguage = "ru";
        Assert.Equal(["##a001"], TimedIds());
        AppConfig.AudioLanguage = "en";
        Assert.Equal(["##b001"], TimedIds());
    }

    [Fact]
    public void An_entry_larger_than_its_kind_can_be_is_an_error_and_the_rest_of_the_archive_plays()
    {
        // These are 65 MiB for a sound and 17 MiB for the timings, both over their limits. The
        // sound ends in an error, while the timings fall back to the built-in ones and leave a log
        // entry.
        Cache("ru", ("a001.mp3", new byte[65 << 20]), ("a002.mp3", Short), ("data.zip", new byte[17 << 20]));
        BuildIn("ru/data.zip", TestZip.Of(("##B001.json", """{"fragments":[]}""")));
        AppConfig.AudioLanguage = "ru";
        string? soundError = null;

        run.Finish(Store.GetAudioClip("##A001", "ru", (_, error) => soundError = error));

        Assert.Contains("a001.mp3] is longer than", soundError);
        Assert.Equal(["##b001"], TimedIds());
        Assert.Contains(run.Log, entry => entry.Message.Contains("data.zip] is longer than"));
        Assert.InRange(SecondsOf("##A002"), 0.5, 0.6);
    }

    private static void Cache(string loc, params (string, byte[])[] entries) =>
        File.WriteAllBytes(AssetManager.GetLocalFilePath($"audio_{loc}.zip"), Zip.Of(entries));

    private void BuildIn(string file, byte[] bytes) => SafeFile.Write($"{run.PackageFolder}/Audio/{file}", bytes);

    /// <summary>
    /// Fails the test if no clip came. The clip is disposed once its length has been read.
    /// </summary>
    private double SecondsOf(string name)
    {
        NLAudioStreaming? found = null;
        run.Finish(Store.GetAudioClip(name, "ru", (clip, _) => found = clip));
        using (found)
            return found!.TotalSeconds;
    }

    /// <summary>
    /// Returns null when the timings could not be loaded.
    /// </summary>
    private List<string>? TimedIds()
    {
        List<string>? ids = null;
        run.Finish(Store.InitAudioData((data, _, _) => ids = data?.sortedNames));
        return ids;
    }
}
