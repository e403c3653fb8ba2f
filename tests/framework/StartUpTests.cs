/*
 * Starts a small saved scene again and again to see what survives between launches. Launch
 * restarts the run, saves a scene with the packed data, a RootContext and a Greeting label, and
 * loads it; Packed makes that data. The build stamp decides the outcome: the same stamp keeps the
 * files already unpacked, and a new one replaces them. The run field changes with each launch, so
 * its errors are those of the latest one.
 */
using System.Text;

namespace Tarvelle.Framework.Tests;

/// <summary>The framework as a shipped scene uses it.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// A file that no build contains. It lasts as long as the build data folder is left alone, so
    /// its absence shows a fresh unpacking.
    /// </summary>
    private const string Stray = "($builddata)/stray";

    private TestRun run = new(new() { Assemblies = [typeof(StartUpTests).Assembly] });

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_label_gets_its_texts_from_the_packed_data_and_follows_the_language()
    {
        Launch("1", Packed("Hello"));
        var label = Scene.Find<Greeting>()!;
        Assert.Equal("Hello", label.Text);

        // This raises LanguageChanged, on which the label reads its text again, so no frame has to
        // pass before the check.
        RootContext.GetContainer().Resolve<Localization>()!.SetCurrentLanguage("Russian");

        Assert.Equal("Привет", label.Text);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_data_is_unpacked_and_the_cache_copied_once_for_each_build()
    {
        SafeFile.WriteText($"{run.PackageFolder}/../PersistentCache/seed", "");
        Launch("1", Packed("Hello"));
        MacroFile.WriteAllText(Stray, "");
        // Moving the seed away makes a second copy visible: it would appear again under its old
        // name.
        MacroFile.Move("($persistent)/seed", "($persistent)/moved");

        // The stamp is unchanged, so the new data must be ignored and the label must not show
        // "Unseen".
        Launch("1", Packed("Unseen"));
        Assert.Equal(("Hello", true, false), State());

        Launch("2", Packed("Good day"));
        Assert.Equal(("Good day", false, true), State());

        static (string, bool, bool) State() =>
            (Scene.Find<Greeting>()!.Text, MacroFile.Exists(Stray), MacroFile.Exists("($persistent)/seed"));
    }

    [Fact]
    public void Languages_edited_in_play_stay_so_until_the_next_build()
    {
        Launch("1", Packed("Hello"));
        var texts = RootContext.GetContainer().Resolve<Localization>()!;
        var english = texts.CurrentLanguage!;
        english.dictionary["#hello"] = "Howdy";
        // The edit above changes only the object in memory; saving is what carries it over to the
        // next launch.
        texts.SaveLanguage(english);
        texts.AddLanguage("Latin", "la");
        texts.SetDefaultLanguage("Latin");
        texts.RemoveLanguage("Russian");

        Launch("1", Packed("Hello"));
        Assert.Equal("Howdy", Scene.Find<Greeting>()!.Text);
        Assert.Equal(["English", "Latin"], Languages());

        // A new stamp brings back the packed languages: "Howdy" and Latin are gone, and the
        // removed Russian has returned.
        Launch("2", Packed("Good day"));
        Assert.Equal("Good day", Scene.Find<Greeting>()!.Text);
        Assert.Equal(["English", "Russian"], Languages());
        Assert.Empty(run.Errors);

        static List<string> Languages() => RootContext.GetContainer().Resolve<Localization>()!.GetLanguagesList();
    }

    [Fact]
    public void Unpacking_that_was_cut_short_is_done_again()
    {
        // The stamp is the same in both launches, so a failed unpacking must not be recorded as
        // done. Packed adds Russian last, which makes it the language to ask for afterwards.
        Launch("1", Packed("Hello")[..^20]);
        Assert.NotEmpty(run.Errors);

        Launch("1", Packed("Hello"));

        Assert.True(RootContext.GetContainer().Resolve<Localization>()!.SetCurrentLanguage("Russian"));
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Builds an archive with one folder and one dictionary for each language. Only the English
    /// text varies, so it tells the tests which archive was unpacked.
    /// </summary>
    private static byte[] Packed(string hello)
    {
        var packed = new MemoryStream();
        var encoder = new FileSystemEncoder(packed);
        foreach (var (name, text) in new[] { ("English", hello), ("Russian", "Привет") })
        {
            var json = Json.Serialize(new Language { name = name, dictionary = { ["#hello"] = text } }, false);
            encoder.AddDirectory($"Localization/{name}");
            encoder.AddFile($"Localization/{name}/mainDictionary.json", new MemoryStream(Encoding.UTF8.GetBytes(json)));
        }
        return packed.ToArray();
    }

    private void Launch(string stamp, byte[] packed)
    {
        run = run.Restart();
        var scene = SceneObject.Draft("main");
        var storage = scene.AddChild("BuildData").Add<StoragePersistentData>();
        storage.TimeStamp = stamp;
        // The asset holds text, so the bytes travel as Base64.
        storage.TextAsset = new TextFile { Text = Convert.ToBase64String(packed) };
        scene.AddChild("Root").Add<RootContext>();
        scene.AddChild("Label").Add<Greeting>();
        SceneLoader.Save(run.PackageFolder, scene);
        SceneLoader.LoadNow("main");
    }

    private sealed class Greeting : VeskBehaviourInject
    {
        [Inject]
        private readonly Localization localization = null!;

        public string Text { get; private set; } = "";

        protected override void OnEnabled()
        {
            // The event tells only of later changes, so the label must also read its first text
            // itself.
            localization.LanguageChanged += Show;
            Show();
        }

        private void Show() => Text = localization.Localize("#hello");
    }
}
