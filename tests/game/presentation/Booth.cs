using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

/// <summary>
/// The museum's narrator and sound on a bare canvas. "##a" is a group of three lines, voiced for six seconds; "##b",
/// "##c" and "##d" are single lines without a voice. Every recording is a tone, so that a test can tell which it hears.
/// </summary>
internal sealed class Booth : IDisposable
{
    public const int AmbientHertz = 200;
    public const int EnglishHertz = 900;
    public const int RussianHertz = 1500;

    private static readonly byte[] Ambient = TestMedia.Mp3(20, AmbientHertz);
    private static readonly byte[] English = TestMedia.Mp3(6, EnglishHertz);
    private static readonly byte[] Russian = TestMedia.Mp3(6, RussianHertz);

    public Booth()
    {
        Run = new TestRun(new() { Adjust = setup => setup with { Sound = Heard } });
        Run.InstallLanguages(Texts("en"), Texts("ru"));
        AddAudio("ambient/dna.mp3", Ambient);
        AddAudio("sounds/magic.mp3", Russian);
        AddAudio("en/a.mp3", English);
        AddAudio("ru/a.mp3", Russian);
        AddTiming("en", "##a", (0, 2), (2, 4), (4, 6));
        AddTiming("ru", "##a", (0, 1), (1, 5), (5, 6));
        AppConfig.Initialize(Localization);

        var draft = SceneObject.Draft("Booth");
        draft.Add<PointerSystem>();
        Narration.Sound(draft);
        Narration.Panel(draft.Overlay("Canvas"));
        var scene = draft.Instantiate();
        Narrator = scene.GetBelow<AIPanelUI>()!;
        Canvas = Narrator.SceneObject.Parent!;
        AIPanelUI.CurMsgPlaying += Said.Add;
    }

    public static Localization Localization => RootContext.GetContainer().Resolve<Localization>()!;

    public TestRun Run { get; }

    public SoundRecorder Heard { get; } = new();

    public SceneObject Canvas { get; }

    public AIPanelUI Narrator { get; }

    /// <summary>The key of each line that has started.</summary>
    public List<string> Said { get; } = [];

    public static MessagesBlock Block(string name, params string[] lines) =>
        new() { name = name, messages = [.. lines] };

    public void Say(params string[] lines) =>
        Narrator.PlayMessages(Block("test", lines), null, AIPanelUI.StoreName.Last);

    public void AwaitLine(string key) => Run.RunUntil(() => Said is [.., var last] && last == key);

    public void AwaitSilence() => Run.RunUntil(() => !Narrator.IsBusy);

    public void Click(SceneObject control) => Run.Click(control.Require<Rectangle>().ScreenBounds.Center);

    /// <summary>Builds something on the canvas as a scene would have it: whole before any of it wakes.</summary>
    public T Show<T>(Func<SceneObject, T> build)
    {
        var draft = SceneObject.Draft("Screen").Fill();
        var built = build(draft);
        draft.SetParent(Canvas, keepWorldPose: false);
        return built;
    }

    /// <summary>How loud that tone was in the last fifth of a second, where 1 is as it was recorded.</summary>
    public double Level(int hertz)
    {
        var wave = Heard.Between(Clock.RealTime - 0.25, Clock.RealTime - 0.05);
        var sum = Complex.Zero;
        for (var i = 0; i < wave.Length; i++)
            sum += Complex.FromPolarCoordinates(wave[i], Math.Tau * hertz * i / Mixer.SampleRate);
        return 16 * sum.Magnitude / wave.Length;
    }

    /// <summary>Replaces a language's timing data. The fragments' lines are the numbered keys of "##a".</summary>
    public void AddTiming(string language, string key, params (int Begin, int End)[] fragments)
    {
        var parts = fragments.Select(
            (part, i) => $$"""{ "begin": "{{part.Begin}}", "end": "{{part.End}}", "lines": ["##a.{{i + 1}}\tspare"] }"""
        );
        AddAudio(
            $"{language}/data.zip",
            TestZip.Of(($"{key}.json", $$"""{ "fragments": [{{string.Join(',', parts)}}] }"""))
        );
    }

    public void Dispose() => Run.Dispose();

    private static Dictionary<string, string> Texts(string language) =>
        "##a.1 ##a.2 ##a.3 ##b ##c ##d".Split(' ').ToDictionary(key => key, key => $"{key[2..]} in {language}");

    private void AddAudio(string file, byte[] bytes) =>
        SafeFile.Write(Path.Combine(Run.PackageFolder, "Audio", file), bytes);
}
