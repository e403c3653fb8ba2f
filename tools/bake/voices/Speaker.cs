using System.Runtime.InteropServices;
using Tarvelle.Bake.Audio;

namespace Tarvelle.Bake.Voices;

/// <summary>The narrator's voice in one language.</summary>
/// <param name="Setup">The Scheme that selects and tunes the Festival voice.</param>
/// <param name="Rate">
/// The sample rate that the speech is taken to have. It is above the voice's own, which makes the speaker
/// smaller and brisker without the smear of a pitch shifter.
/// </param>
internal sealed record Speaker(string Language, string Setup, int Rate)
{
    private const float Silence = 0.01f;
    private const double MarginSeconds = 0.06;
    private const double RingSeconds = 0.007;
    private const float RingLevel = 0.16f;

    public static IReadOnlyList<Speaker> All { get; } =
    [
        new(
            "en",
            """(voice_cmu_us_slt_arctic_hts) (set! hts_engine_params (cons '("-r" 0.95) hts_engine_params))""",
            Rate: 33600
        ),
        new("ru", "(voice_msu_ru_nsh_clunits)", Rate: 17600),
    ];

    /// <summary>Each line's speech, without the silence around it.</summary>
    public Dictionary<Line, float[]> Say(IReadOnlyList<Line> lines)
    {
        var folder = Directory.CreateTempSubdirectory("tarvelle-voices").FullName;
        try
        {
            var commands = lines.Select(
                (line, index) => $"(utt.save.wave (SynthText \"{line.Spoken}\") \"{index}.raw\" 'raw)"
            );
            File.WriteAllLines(Path.Combine(folder, "say.scm"), [Setup, .. commands]);
            var errors = Tool.Try("festival", ["--batch", "say.scm"], folder).Errors;

            float[] Speech(int index) =>
                Path.Combine(folder, $"{index}.raw") is var path && File.Exists(path)
                    ? Polish(Trim(ReadSamples(path)))
                    : throw new BakeException(
                        $"Festival could not say {lines[index].Key} in \"{Language}\":\n{errors}"
                    );

            return lines.Index().ToDictionary(entry => entry.Item, entry => Speech(entry.Index));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static float[] ReadSamples(string path) =>
        Array.ConvertAll(MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(path)).ToArray(), value => value / 32768f);

    private float[] Trim(float[] samples)
    {
        var margin = (int)(MarginSeconds * Rate);
        var floor = Silence * samples.Max(Math.Abs);
        var first = Array.FindIndex(samples, sample => Math.Abs(sample) >= floor);
        var last = Array.FindLastIndex(samples, sample => Math.Abs(sample) >= floor);
        return samples[Math.Max(0, first - margin)..Math.Min(samples.Length, last + margin)];
    }

    /// <summary>Takes the boom out, brightens the consonants, and adds the faint ring of a tin body.</summary>
    private float[] Polish(float[] samples)
    {
        var clear = Biquad.HighShelf(Rate, 2500, 3).Apply(Biquad.HighPass(Rate, 90).Apply(samples));
        var delay = (int)(RingSeconds * Rate);
        for (var i = delay; i < clear.Length; i++)
            clear[i] += RingLevel * clear[i - delay];
        return clear;
    }
}
