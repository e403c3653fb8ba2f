/*
 * Plays the game over files that a seeded Vandal has damaged, and checks that it still gets on.
 * Each test spoils files in its own scratch folder, at rest or under a running game, and hands the
 * game to PlayOn, which plays two stages and searches the log for exceptions. The packed museum is
 * shared with other tests, so whatever is to be damaged in it is copied first. All choices of a
 * test come from its one Vandal, so a seed repeats the same damage.
 */
using System.Text.Json;
using Tarvelle.Museum;

namespace Tarvelle.Playthroughs;

/// <summary>Whatever happens to its files, the game throws nothing, can be played on, and mends what it can.</summary>
public sealed class DamageTests : IDisposable
{
    /// <summary>A seed that lists the bundle of the next stage as a plain file.</summary>
    private const int MislabelsABundle = 61;

    /// <summary>A seed that gives a floor's tour a tag that no player wants.</summary>
    private const int HidesAFloor = 33;

    /// <summary>A seed that makes the player's name thousands of letters long.</summary>
    private const int StretchesTheName = 91;

    private static readonly PlayPlan Plan = new() { Mode = TQWorkModeEnum.Remotely, Quality = Quality360.Normal };

    private readonly TempFolder scratch = new();
    private readonly TestOptions machine;

    /// <summary>
    /// The record is copied with only the folder changed, so the shared options stay as they are
    /// and the games of this test save and cache in its own scratch folder.
    /// </summary>
    public DamageTests() => machine = PackedMuseum.Options with { DataFolder = scratch["data"] };

    public static TheoryData<int> Seeds => Rounds.Seeds(2);

    public void Dispose() => scratch.Dispose();

    [Theory]
    [MemberData(nameof(Seeds))]
    [InlineData(StretchesTheName)]
    public void A_damaged_record_settings_and_cache_descriptor_do_not_stop_the_game(int seed)
    {
        var vandal = new Vandal(seed);
        // Leaves a save and cached content behind. That game is disposed of before the method
        // returns, so the damage is done between two runs.
        PlayOneStageAsAVeteran(vandal);
        // Makes sure there is a settings file to damage. With just two values in it, a Tamper that
        // keeps it readable replaces exactly one.
        File.WriteAllText(DataFile(StoredSettings.FileName), """{"a":"1","b":"2"}""");

        foreach (var name in new[] { CommonConstant.saveFilename, ContentTools.FileName, StoredSettings.FileName })
            vandal.Tamper(DataFile(name));

        using var game = new TestGame(Plan, machine);
        PlayOn(game);
        // Whatever was read from the damaged files, the language must be one the audio table knows
        // and the time neither NaN nor infinite.
        Assert.Contains(AppConfig.AudioLanguage, CommonConstant.audioTrackLocalize.Keys);
        Assert.True(float.IsFinite(AppConfig.GameComplitionTime));
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Damaged_content_and_build_data_are_replaced_at_the_next_start(int seed)
    {
        var vandal = new Vandal(seed);
        PlayOneStageAsAVeteran(vandal);
        // ToDictionary hashes at once, so these are the sums of the files while still sound.
        var sound = CachedFiles()
            .Concat(FilesUnder(DataFile("BuildData")))
            .ToDictionary(path => path, AssetManager.Md5Sum);

        // A coin is tossed for each file. Tosses and damage draw on the same random numbers, so
        // the outcome also rests on the order of the files, which is why they are listed sorted.
        foreach (var path in sound.Keys.Where(_ => vandal.Pick([true, false])))
            vandal.Garble(path);

        using var game = new TestGame(Plan, machine);
        PlayOn(game);
        Assert.Empty(game.Run.Errors);
        // Hashes the files again after play. Each one must have its former bytes back, whether or
        // not the stages played had a use for it.
        Assert.DoesNotContain(sound, file => AssetManager.Md5Sum(file.Key) != file.Value);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Content_that_goes_bad_during_play_does_not_stop_the_game(int seed)
    {
        var vandal = new Vandal(seed);
        using var game = TestGame.Returning(Plan, AnyStage(vandal), machine);
        // The map has to be reached first: the list of cached files is read from the descriptor in
        // the data folder.
        game.Player.PlayUntil(QuestFSM.State.Map);

        // Here no file is spared, and each is rewritten in place under the running game.
        foreach (var path in CachedFiles())
            vandal.Garble(path);

        PlayOn(game);
    }

    /// <summary>No hash guards these, and there is nowhere to fetch them from.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Damaged_sounds_and_videos_in_the_package_do_not_stop_the_game(int seed)
    {
        var vandal = new Vandal(seed);
        var package = Copy(PackedMuseum.PackageFolder, "package");
        foreach (var path in FilesUnder(package).Where(path => Path.GetExtension(path) is ".mp3" or ".mp4" or ".zip"))
            vandal.Garble(path);

        using var game = new TestGame(Plan, machine with { PackageFolder = package });

        PlayOn(game);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    [InlineData(MislabelsABundle)]
    [InlineData(HidesAFloor)]
    public void After_a_damaged_descriptor_from_the_server_a_sound_one_lets_the_game_go_on(int seed)
    {
        var vandal = new Vandal(seed);
        var root = Copy(PackedMuseum.ContentFolder, "server", CommonConstant.defaultFolder);
        var descriptor = FilesUnder(root).Single(path => Path.GetFileName(path) == ContentTools.FileName);
        var sound = ContentTools.Load(descriptor)!;
        // Saved again without compression because Tamper parses the descriptor as JSON text.
        ContentTools.SaveToFile(sound, descriptor, allowCompression: false);
        vandal.Tamper(descriptor);

        var settings = machine.Settings.With(BuildSettings.ContentServer, LocalAddress.Of(root));
        using var game = TestGame.Returning(Plan, AnyStage(vandal), machine with { Settings = settings });
        // The damage may be slight enough to reach the map or bad enough to bring up the error
        // window. Both are accepted, so the wait ends at whichever comes first.
        game.Player.PlayUntil(() => game.State == QuestFSM.State.Map || Hands.CanClick("Retry"));
        // The sound copy was loaded before the damage. It has to be back in place before PlayOn,
        // or a retry would meet the same bad descriptor.
        ContentTools.SaveToFile(sound, descriptor, allowCompression: false);

        PlayOn(game);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_bundle_in_the_package_is_refused_until_it_is_mended(int seed)
    {
        var vandal = new Vandal(seed);
        var package = Copy(PackedMuseum.PackageFolder, "package");
        var shipped = Path.Combine(package, AssetManager.ShippedFolderName, CommonConstant.defaultFolder);
        // Bundles are the shipped files without an extension.
        var bundle = vandal.Pick([.. FilesUnder(shipped).Where(path => !Path.HasExtension(path))]);
        // Kept in memory, as the file itself is about to be spoilt and is restored from these
        // bytes later.
        var sound = File.ReadAllBytes(bundle);
        vandal.Garble(bundle);

        using var game = new TestGame(Plan, machine with { PackageFolder = package });
        game.Player.PlayUntil(() => game.State == QuestFSM.State.Map || Hands.CanClick("Retry"));
        File.WriteAllBytes(bundle, sound);

        PlayOn(game);
    }

    /// <summary>Not one of the last, so that there is something left to play.</summary>
    private static string AnyStage(Vandal vandal) => vandal.Pick([.. Sources.Story.Stages.SkipLast(4)]).Name;

    /// <summary>
    /// The system promises no order for the files it lists. Sorting by ordinal makes a seed choose
    /// the same files on each machine.
    /// </summary>
    private static IEnumerable<string> FilesUnder(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    private static void PlayOn(TestGame game)
    {
        // Ends after two completed stages, or earlier if the story runs out and offers to start
        // over.
        game.Player.PlayUntil(() => game.Player.Completed.Count == 2 || Hands.CanClick("PlayAgain"));
        // Logged exceptions count as failures unless they are a reader's own report of bad data,
        // which damaged files are bound to cause.
        var thrown = game
            .Run.Log.Where(entry => entry.Level == LogLevel.Exception && !IsReportOfBadData(entry))
            .ToList();
        Assert.True(thrown.Count == 0, string.Join('\n', thrown.Take(3)));
    }

    /// <summary>A reader logs what it caught as it is; what escapes to the engine gets its object's path in front.</summary>
    private static bool IsReportOfBadData(LogEntry entry) =>
        entry.Exception is InvalidDataException or JsonException or FormatException
        && entry.Message == entry.Exception.Message;

    /// <summary>
    /// Plays just the stage the player returns at, then disposes of the game, so that its files are
    /// left in the data folder for the caller to damage.
    /// </summary>
    private void PlayOneStageAsAVeteran(Vandal vandal)
    {
        var stage = AnyStage(vandal);
        using var game = TestGame.Returning(Plan, stage, machine);
        game.Player.PlayThrough(stage);
    }

    private string DataFile(string name) => Path.Combine(machine.DataFolder!, name);

    /// <summary>
    /// The descriptor is loaded as soon as this is called, only the paths are made later. It must
    /// therefore be called while the descriptor exists and is still sound.
    /// </summary>
    private IEnumerable<string> CachedFiles() =>
        ContentTools.Load(DataFile(ContentTools.FileName))!.elements.Select(entry => DataFile(entry.fileName));

    /// <summary>Copies the files whose paths contain the text into a scratch folder of that name.</summary>
    private string Copy(string folder, string name, string text = "")
    {
        foreach (var path in FilesUnder(folder).Where(path => path.Contains(text, StringComparison.Ordinal)))
        {
            // The path below the folder is kept, so the copy has the same tree. File.Copy refuses
            // to overwrite, so a name serves for one copy per test.
            var target = Path.Combine(scratch[name], Path.GetRelativePath(folder, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        return scratch[name];
    }
}
