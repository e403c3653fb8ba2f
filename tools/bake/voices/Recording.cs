using Tarvelle.Bake.Audio;

namespace Tarvelle.Bake.Voices;

/// <summary>The two files of one take in one language: its voice and its timing description.</summary>
internal sealed record Recording(Take Take, Speaker Speaker)
{
    private const double TargetLoudness = -18;
    private const double LinePause = 0.4;
    private const double ShotLeadIn = 0.5;

    private static readonly Mp3 Format = new(Rate: 24000, Kilobits: 40);

    public string VoicePath =>
        Take.Video is { } video ? At($"videos/{video.Name}.{Language}.mp3") : At($"{Language}/{Take.Name}.mp3");

    public string TimingPath =>
        At($"{Language}/timing/{(Take.Video is { } video ? $"#video.{video.Name}" : Take.Id)}.json");

    public bool IsCurrent =>
        File.Exists(VoicePath)
        && File.Exists(TimingPath)
        && Timing
            .Load(TimingPath)
            .Fragments.Select(fragment => fragment.Id)
            .SequenceEqual(Take.Lines.Select(line => Fragment.IdOf(Take, line, Speaker)));

    private string Language => Speaker.Language;

    /// <summary>
    /// Joins the lines' speech and writes both files. A fragment includes the pause after its line, because the
    /// narrator panel adds up fragment lengths and would run ahead of the voice by every gap between them.
    /// </summary>
    public void Write(IReadOnlyDictionary<Line, float[]> speech)
    {
        var samples = new List<float>();
        var fragments = new List<Fragment>();
        foreach (var line in Take.Lines)
        {
            var begin = Seconds(samples.Count);
            samples.AddRange(Padded(line, Loudness.Match(speech[line], Speaker.Rate, TargetLoudness)));
            fragments.Add(Fragment.Of(Take, line, Speaker, begin, Seconds(samples.Count)));
        }
        Format.Write(VoicePath, [.. samples], Speaker.Rate);
        new Timing(fragments).Save(TimingPath);
    }

    private float[] Padded(Line line, float[] speech)
    {
        if (Take.Video is not { } video)
            return [.. speech, .. new float[Count(LinePause)]];

        var rest = Count(video.ShotSeconds) - Count(ShotLeadIn) - speech.Length;
        return rest >= 0
            ? [.. new float[Count(ShotLeadIn)], .. speech, .. new float[rest]]
            : throw new BakeException($"{line.Key} in \"{Language}\" is {Seconds(-rest):0.0} s too long for its shot.");
    }

    private int Count(double seconds) => (int)Math.Round(seconds * Speaker.Rate);

    private double Seconds(int count) => (double)count / Speaker.Rate;

    private static string At(string relative) => Path.GetFullPath(relative, Repository.Media("voices"));
}
