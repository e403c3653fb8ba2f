/*
 * Checks how the static AppConfig settles language, content tags and panorama quality from the
 * device and the saved record. Start prepares a run, writes a save if one is given and only then
 * initializes AppConfig. Disposing the run ends each test.
 */
namespace Tarvelle.Game.Tests;

public class AppConfigTests
{
    /// <summary>
    /// German is not on offer, so it ends in English just like a device that names no language.
    /// </summary>
    [Theory]
    [InlineData("Russian", "Russian", "ru")]
    [InlineData("German", "English", "en")]
    [InlineData(null, "English", "en")]
    public void A_fresh_record_takes_its_languages_from_the_device(string? device, string name, string id)
    {
        using var run = Start(new() { SystemLanguage = device });

        Assert.Equal((name, id, id), (AppConfig.Language, AppConfig.LanguageId, AppConfig.AudioLanguage));
        Assert.Equal(3600, AppConfig.TimeLeft);
    }

    [Theory]
    [InlineData("\"English\"", "en")]
    [InlineData("\"en\"", "en")]
    [InlineData("\"Latin\"", "ru")]
    [InlineData("null", "ru")]
    public void A_saved_language_applies_by_its_name_or_short_name_only_if_it_is_on_offer(string saved, string id)
    {
        // The save is raw JSON, so each row brings its own quotes and null stays a real null.
        // Latin and null both fall back to the device's Russian.
        using var run = Start(new() { SystemLanguage = "Russian" }, $$"""{"language": {{saved}}}""");

        Assert.Equal(id, AppConfig.LanguageId);
        // The 3600 of a fresh record is not filled in for a save that lacks the time.
        Assert.Equal(0, AppConfig.TimeLeft);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Languages_are_chosen_apart_and_unknown_ones_fall_back()
    {
        using var run = Start(new());
        var audioChanges = 0;
        AppConfig.OnAudioLanguageChanged += () => audioChanges++;

        AppConfig.LanguageId = "ru";
        // An unknown name leaves Russian in place without an error, whereas the unknown id below
        // switches to English and logs one.
        AppConfig.Language = "Latin";
        // The audio is English already, so setting it again raises no change event.
        AppConfig.AudioLanguage = "en";
        Assert.Equal(
            ("Russian", "ru", "ru", 0),
            (AppConfig.Language, AppConfig.LanguageId, AppConfig.languageId, audioChanges)
        );

        AppConfig.LanguageId = "de";
        AppConfig.AudioLanguage = "ru";
        Assert.Equal(
            ("English", "en", "en", 1),
            (AppConfig.Language, AppConfig.LanguageId, AppConfig.languageId, audioChanges)
        );
        Assert.Contains("Can't find language id de", Assert.Single(run.Errors));
    }

    [Fact]
    public void Mode_and_quality_decide_the_content_and_the_narration()
    {
        using var run = Start(new());
        // A tag from elsewhere, which has to survive every change of mode and quality.
        AssetManager.Instance.ContentTags = ["other"];

        AppConfig.Quality360 = Quality360.Ultra;
        AppConfig.WorkMode = TQWorkModeEnum.Remotely;
        // Normal replaces the Ultra chosen earlier, so only one panorama tag may remain.
        AppConfig.Quality360 = Quality360.Normal;
        Assert.Equal(["other", "pano_360:Normal"], AssetManager.Instance.ContentTags);

        AppConfig.WorkMode = TQWorkModeEnum.InMuseum;
        Assert.Equal(["other"], AssetManager.Instance.ContentTags);
        Assert.True(run.HasLogged("New modifiers string [?[online]]"));
        Assert.True(run.HasLogged("New modifiers string [?[museum]]"));
    }

    /// <summary>
    /// Ultra needs both a texture size of 8192 and the ultra archive; if either is lacking, the
    /// Windows player takes Hight.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.WindowsPlayer, 8192, "pano_360_ultra.zip", Quality360.Ultra)]
    [InlineData(PlatformKind.WindowsPlayer, 4096, "pano_360_ultra.zip", Quality360.Hight)]
    [InlineData(PlatformKind.WindowsPlayer, 8192, "pano_360_normal.zip", Quality360.Hight)]
    [InlineData(PlatformKind.Android, 8192, "pano_360_ultra.zip", Quality360.Undefined)]
    public void Only_the_Windows_player_picks_a_quality_itself(
        PlatformKind platform,
        int textureSize,
        string archive,
        Quality360 expected
    )
    {
        using var run = Start(
            new() { Platform = platform, Adjust = setup => setup with { MaxTextureSize = textureSize } }
        );
        var cached = CommonConstant
            .PanoramaNames.Add(archive)
            .Select(name => new ContentDesc.Element { fileName = name });
        // Written after AppConfig is initialized, so the quality has to be worked out when it is
        // read.
        ContentTools.SaveToFile(new() { elements = [.. cached] }, $"{run.DataFolder}/ContentDesc.cd", false);

        Assert.Equal(expected, AppConfig.Quality360);
        // The automatic pick is not written to the saved record, which keeps it apart from a
        // choice made by the player.
        Assert.Equal(Quality360.Undefined, SavedStateAndConfig.Data.quality360);
    }

    private static TestRun Start(TestOptions options, string? saved = null)
    {
        var run = new TestRun(options);
        run.InstallLanguages();
        if (saved is not null)
            File.WriteAllText(SavedStateAndConfig.SaveDataFileName, saved);
        // Languages and save must be in place by now, because the language is settled here.
        AppConfig.Initialize(RootContext.GetContainer().Resolve<Localization>()!);
        return run;
    }
}
