/*
 * Checks the Localization service: the choice of language, lookup of keys, change events and edits
 * of the installed languages. Start makes a run with a given device language, installs English and
 * Russian texts and resolves the service from the container. Each test owns the returned run and
 * disposes it. Several tests count run.Errors, since bad input is logged there rather than thrown.
 */
namespace Tarvelle.Framework.Tests;

public class LocalizationTests
{
    [Theory]
    [InlineData("Russian", "Привет")]
    [InlineData("English", "Hello")]
    [InlineData("German", "Hello")]
    [InlineData(null, "Hello")]
    public void The_devices_language_wins_over_the_default_and_the_reserve_fills_gaps(string? device, string hello)
    {
        using var run = Start(device, out var texts);

        Assert.Equal(hello, texts.Localize("#hello"));
        // Russian has no #rare, so its text comes from English. A key that no language has is
        // returned as it is.
        Assert.Equal("Only English", texts.Localize("#rare"));
        Assert.Equal(("#none", false), (texts.Localize("#none"), texts.CanLocalize("#none")));
        Assert.Equal("", texts.Localize(null));
        Assert.Equal(["en", "ru"], texts.Languages.Select(each => each.shortName));
    }

    [Fact]
    public void Listeners_hear_only_of_changes_to_the_current_texts()
    {
        using var run = Start("English", out var texts);
        List<string> shown = [];
        // The listener looks the key up inside the event, so shown records what a listener would
        // display at that moment.
        texts.LanguageChanged += () => shown.Add(texts.Localize("#hello"));

        Assert.False(texts.SetCurrentLanguage("English"));
        // Russian is not current yet, so this update is silent, but its text is used once the
        // language is chosen.
        texts.UpdateLanguage("Russian", """{"name": "Russian", "dictionary": {"#hello": "Здравствуй"}}""");
        Assert.True(texts.SetCurrentLanguage("Russian"));
        // Neither broken JSON nor a bare null replaces the texts already loaded.
        texts.UpdateLanguage("Russian", "{ broken");
        texts.UpdateLanguage("Russian", "null");
        Assert.Equal("Здравствуй", texts.Localize("#hello"));
        texts.UpdateLanguage("Russian", """{"name": "Russian", "dictionary": null}""");
        Assert.False(texts.SetCurrentLanguage("Latin"));

        Assert.Equal(["Здравствуй", "#hello"], shown);
        // After the unknown name no language is current, and the last text heard was the bare key.
        Assert.Null(texts.CurrentLanguage);
        Assert.Equal(3, run.Errors.Count);
    }

    [Fact]
    public void A_broken_dictionary_is_logged_once_and_leaves_an_empty_language()
    {
        using var run = Start("English", out var texts);
        // The file is spoilt before Russian is first chosen, which is when it is read. Going to
        // English and back shows that the failure isn't logged again.
        MacroFile.WriteAllText("($builddata)/Localization/Russian/mainDictionary.json", "{");

        foreach (var name in (string[])["Russian", "English", "Russian"])
            Assert.True(texts.SetCurrentLanguage(name));

        // The empty Russian language returns the key itself here, although English has a text for
        // it.
        Assert.Equal("#hello", texts.Localize("#hello"));
        Assert.Contains("Can't load language \"Russian\"", Assert.Single(run.Errors));
    }

    [Theory]
    [InlineData("%#hello%, %#none%!", "Hello, #none!")]
    [InlineData("Meet %#hello%", "This is #hello")]
    [InlineData("%#hello% 100%", "Hello 100%")]
    [InlineData("a%%b", "ab")]
    [InlineData("{ %#hello%", "{ %#hello%")]
    public void Keys_between_percent_signs_are_replaced(string text, string expected)
    {
        // In the second case the key gives way to {0}, "Meet {0}" is found as a text of its own,
        // and the key goes untranslated into "This is {0}". A last lone percent sign stays, an
        // empty pair vanishes, and a stray brace, which a format string can't hold, leaves the
        // text unchanged.
        using var run = Start("English", out var texts);

        Assert.Equal(expected, texts.LocalizeComplicated(text));
    }

    [Fact]
    public void Edits_to_the_set_of_languages_are_saved()
    {
        using var run = Start("German", out var texts);

        texts.AddLanguage("Latin", "la");
        texts.SetDefaultLanguage("Latin");
        texts.RemoveLanguage("Russian");

        // A new instance sees only what was saved. The device's German is not installed, so the
        // new default, Latin, becomes current.
        var reread = new LocalizationImpl();
        Assert.Equal(["English", "Latin"], reread.GetLanguagesList());
        Assert.Equal("la", reread.CurrentLanguage!.shortName);
    }

    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../Outside")]
    [InlineData(@"English\..\..")]
    public void A_name_that_is_not_one_folder_touches_nothing(string name)
    {
        using var run = Start("English", out var texts);
        // The listing covers files and folders at any depth, so a folder made or removed by one of
        // the three calls would show.
        string[] Everything() => Directory.GetFileSystemEntries(run.DataFolder, "*", SearchOption.AllDirectories);
        var before = Everything();

        texts.AddLanguage(name, "xx");
        texts.SaveLanguage(new Language { name = name });
        texts.RemoveLanguage(name);

        Assert.Equal(before, Everything());
        Assert.Equal(3, run.Errors.Count);
    }

    private static TestRun Start(string? device, out Localization texts)
    {
        // The device language has to be set and the texts installed before the service is
        // resolved, because it picks its language from them.
        var run = new TestRun(new() { SystemLanguage = device });
        run.InstallLanguages(
            english: new()
            {
                ["#hello"] = "Hello",
                ["#rare"] = "Only English",
                ["Meet {0}"] = "This is {0}",
            },
            russian: new() { ["#hello"] = "Привет" }
        );
        texts = RootContext.GetContainer().Resolve<Localization>()!;
        return run;
    }
}
