/*
 * Checks that the language of the texts and that of the voice are set independently, and how texts
 * and variants follow them. AppConfig.Language holds names such as "Russian", while AudioLanguage
 * holds codes such as "en". The tests change them by clicks or directly and then read labels,
 * toggles and active children.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

public sealed class LanguageTests : IDisposable
{
    private readonly Booth booth = new();

    public void Dispose() => booth.Dispose();

    [Fact]
    public void The_two_switches_change_texts_and_voice_apart_and_follow_the_settings()
    {
        var switches = booth.Show(Narration.LanguageSwitches);
        var own = booth.Show(screen => screen.Text("Own", "##b", TextStyle.Body));
        var below = booth.Show(screen =>
        {
            // The label below is inactive, so this shows that hidden texts are translated too.
            screen.Add<RecursiveLocalization>();
            return screen.Value("Below", TextStyle.Body, "##c").Inactive();
        });
        booth.Run.Step(2);

        booth.Click(switches.FindBelow("TextRussian")!);
        Assert.Equal(("Russian", "en"), (AppConfig.Language, AppConfig.AudioLanguage));
        Assert.Equal(("b in ru", "c in ru"), (own.Text, below.Text));

        booth.Click(switches.FindBelow("VoiceRussian")!);
        booth.Click(switches.FindBelow("TextEnglish")!);
        Assert.Equal(("English", "ru"), (AppConfig.Language, AppConfig.AudioLanguage));
        Assert.Equal(("b in en", "c in en"), (own.Text, below.Text));

        // Set from code and not by a click: the voice toggles must follow, and in doing so must
        // not write the old value back.
        AppConfig.AudioLanguage = "en";
        Assert.Equal("en", AppConfig.AudioLanguage);
        Assert.Equal(
            ["TextEnglish", "VoiceEnglish"],
            switches.GetAllBelow<Toggle>().Where(each => each.IsOn).Select(each => each.Name)
        );
    }

    [Fact]
    public void A_stray_brace_in_a_greeting_or_a_repeated_text_is_shown_as_written()
    {
        // The lone brace and "{it is}" are no valid placeholders, and string.Format would throw on
        // them. Only {0} and {1} may be replaced.
        Booth.Localization.UpdateLanguage(
            "English",
            """{"name": "English", "dictionary": {"#welcome_back": "Hi {0} :-}", "#clock": "{1}, {it is} {0}"}}"""
        );
        // Set before the components are added, because the labels are read without a step in
        // between.
        AppConfig.Login = "Kim";
        var greeting = new SceneObject("Greeting").Add<Label>();
        greeting.SceneObject.Add<WelcomeUI>(screen => screen.welcome = greeting);
        var clock = new SceneObject("Clock").Add<Label>();
        clock.SceneObject.Add<TextRepeat>(repeat => repeat.texts = ["#clock"]);

        Assert.Equal("Hi Kim :-}", greeting.Text);
        Assert.Matches(@"^Kim, \{it is\} \d\d\.\d\d\.2057 \d\d:\d\d$", clock.Text);
        Assert.Empty(booth.Run.Errors);
    }

    /// <summary>
    /// A variant may be marked with the code or the name of the current language. One marked "de"
    /// does not fit Russian, so "en" is chosen.
    /// </summary>
    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("Russian", "Russian")]
    [InlineData("de", "en")]
    public void A_switcher_shows_and_searches_the_current_language_s_variant_or_the_default(string other, string chosen)
    {
        AppConfig.Language = "Russian";
        var root = SceneObject.Draft("Variants").Fill();
        root.Add<LocalizationSwitcher>().localizationGO = [Variant("en"), Variant(other)];

        // The search works on the draft itself; the next line checks that an instantiated copy has
        // that same variant as its only active child.
        Assert.Equal(chosen, LocalizationSwitcher.GetLocalizedComponent<Label>(root, true)!.Name);
        Assert.Equal(chosen, Assert.Single(root.Instantiate().Children, child => child.ActiveSelf).Name);

        LocalizationSwitcher.GameObjectLocalization Variant(string language) =>
            new() { language = language, gameObject = root.Value(language, TextStyle.Body).SceneObject };
    }
}
