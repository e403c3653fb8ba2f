/*
 * Builds struck and held sounds by mixing a few tones, with filtered noise where a strike needs a
 * rough edge. Note numbers pass through Hertz, and most struck voices are stacks of Partial, whose
 * higher members are mostly shorter and quieter.
 */
using static Tarvelle.Bake.Sounds.Wave;

namespace Tarvelle.Bake.Sounds;

/// <summary>Things that are struck or played. Notes are MIDI numbers: 60 is middle C.</summary>
internal static class Instruments
{
    /// <summary>
    /// The upper partials last a half and a fifth as long, so the tone mellows as it rings. The
    /// factor 4.2 is deliberately not a whole multiple, which gives the metallic edge.
    /// </summary>
    public static float[] Bell(int note, double seconds = 1.6) =>
        Mix(
            (0, 1, Partial(Hertz(note), seconds)),
            (0, 0.25, Partial(Hertz(note) * 2, seconds / 2)),
            (0, 0.1, Partial(Hertz(note) * 4.2, seconds / 5))
        );

    public static float[] Marimba(int note) =>
        Mix((0, 1, Partial(Hertz(note), 0.9)), (0, 0.3, Partial(Hertz(note) * 4, 0.15)));

    /// <summary>A soft held chord; each note is doubled slightly out of tune, to make it shimmer.</summary>
    public static float[] Pad(int[] notes, double seconds) =>
        Mix(
                from note in notes
                from voice in new[] { (Tuning: 1.0, Level: 1.0), (Tuning: 1.004, Level: 0.5) }
                select (0.0, voice.Level, Tone(seconds, _ => Hertz(note) * voice.Tuning, 1, 0.3, 0.12))
            )
            .Swell();

    /// <summary>
    /// Bells outlast the usual interval, so successive notes ring over each other.
    /// </summary>
    public static float[] Chimes(double interval, params int[] notes) =>
        Repeat(notes.Length, interval, i => Bell(notes[i]));

    /// <summary>Wood on wood.</summary>
    public static float[] Knock(Random random, double hertz, double seconds = 0.1) =>
        Mix(
            (0, 1, Partial(hertz, seconds)),
            (0, 0.4, Partial(hertz * 2.6, seconds / 2)),
            (0, 0.5, Noise(random, 0.02).Band(hertz * 4).Struck())
        );

    /// <summary>Metal on metal.</summary>
    public static float[] Clink(Random random, double hertz, double seconds = 0.12) =>
        Mix(
            (0, 1, Noise(random, 0.025).Band(hertz * 1.5).Struck()),
            (0, 0.6, Partial(hertz, seconds)),
            (0, 0.4, Partial(hertz * 1.47, seconds)),
            (0, 0.25, Partial(hertz * 2.09, seconds / 2))
        );

    /// <summary>
    /// The pitch starts at 1.6 times hertz and drops fast: at point 0.25 it is only about 1.03
    /// times.
    /// </summary>
    public static float[] Drum(double hertz, double seconds = 0.5) =>
        Tone(seconds, point => hertz * (1 + 0.6 * Math.Exp(-12 * point)), 1, 0.4, 0.15).Struck();

    /// <summary>Something that brushes, slides or blows past.</summary>
    public static float[] Whoosh(Random random, double hertz, double seconds) =>
        Noise(random, seconds).Band(hertz).Swell();

    /// <summary>
    /// Note 69 gives 440 and note 81 gives 880. Dividing by 12.0 matters, as integer division would
    /// turn notes 58 to 80 into 440.
    /// </summary>
    private static double Hertz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    private static float[] Partial(double hertz, double seconds) => Tone(seconds, _ => hertz).Struck();
}
