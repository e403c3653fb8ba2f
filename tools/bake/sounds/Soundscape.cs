using static Tarvelle.Bake.Sounds.Instruments;
using static Tarvelle.Bake.Sounds.Wave;

namespace Tarvelle.Bake.Sounds;

/// <summary>
/// A loop, built up in layers. Every layer is made round the loop, so there is no seam to hide. Levels are
/// relative: 1 is a bed, or a call, that stands in the foreground.
/// </summary>
internal sealed class Soundscape(Random random, double seconds)
{
    /// <summary>A steady bed needs far less height than a short call to seem as loud.</summary>
    private const double BedLevel = 0.16;

    private readonly float[] beds = new float[Count(seconds)];
    private readonly float[] calls = new float[Count(seconds)];

    public Soundscape Wind(double hertz, double level) =>
        Bed(level, Hiss(noise => noise.Band(hertz).Low(hertz * 3)).Shape(Gusts(2, 5)))
            .Bed(level * 0.35, Hiss(noise => noise.Band(hertz * 1.7, 14).Low(hertz * 3)).Shape(Gusts(3, 4)));

    /// <summary>Waves on a shore: each rolls in, and its foam hisses out after it.</summary>
    public Soundscape Surf(int waves, double level)
    {
        double Crest(double point) => 0.12 + Math.Pow(Math.Sin(Math.PI * waves * point), 4);
        return Bed(level, Hiss(noise => noise.Low(600)).Shape(Crest))
            .Bed(level * 0.4, Hiss(noise => noise.Band(2400).Low(5000)).Shape(point => Crest(point - 0.2 / waves)));
    }

    /// <summary>The dull weight of deep water, or the air of a cave.</summary>
    public Soundscape Rumble(double hertz, double level) =>
        Bed(level, Hiss(noise => noise.Low(hertz).Low(hertz * 2)).Shape(Gusts(3, 7)));

    /// <summary>Rain, or leaves.</summary>
    public Soundscape Rustle(double hertz, double level) =>
        Bed(level, Hiss(noise => noise.Band(hertz, 0.6).Low(hertz * 2)).Shape(Gusts(1, 6)));

    public Soundscape Insects(double hertz, double throbs, double level) =>
        Bed(level, Hiss(noise => noise.Band(hertz, 25).Band(hertz, 8)).Flutter(throbs).Shape(Gusts(4, 7)));

    /// <summary>A held note. Its pitch and the throb are rounded to fit the loop a whole number of times.</summary>
    public Soundscape Drone(double hertz, double throbs, double level, params double[] harmonics) =>
        Bed(level, Tone(seconds, _ => Math.Round(hertz * seconds) / seconds, harmonics).Flutter(throbs, 0.5));

    /// <summary>A call heard several times, from near and far, at uneven intervals.</summary>
    public Soundscape With(int times, double level, Call call)
    {
        var offset = random.NextDouble();
        for (var i = 0; i < times; i++)
        {
            var at = (i + offset + random.NextDouble() * 0.6) * seconds / times;
            calls.Add(at, call(random).Peak(level * (0.55 + random.NextDouble() * 0.45)));
        }
        return this;
    }

    /// <summary>Chords that share the loop evenly, each melting into the next.</summary>
    public Soundscape Chords(double level, params int[][] chords)
    {
        var bar = seconds / chords.Length;
        foreach (var (index, chord) in chords.Index())
            calls.Add(index * bar, Pad(chord, bar * 1.4).Peak(level));
        return this;
    }

    /// <summary>Notes that share the loop evenly; 0 is a rest.</summary>
    public Soundscape Tune(double level, Func<int, float[]> instrument, params int[] notes)
    {
        foreach (var (index, note) in notes.Index().Where(entry => entry.Item > 0))
            calls.Add(index * seconds / notes.Length, instrument(note).Peak(level));
        return this;
    }

    /// <summary>The finished loop, in a space whose echo lasts so long.</summary>
    public float[] Render(double echoSeconds)
    {
        var loop = calls.AsLoop(dry => dry.Echo(echoSeconds, 0.8));
        loop.Add(0, beds);
        return loop.AsLoop(mix => mix.High(40));
    }

    private Soundscape Bed(double level, float[] sound)
    {
        beds.Add(0, sound.Rms(level * BedLevel));
        return this;
    }

    private float[] Hiss(Func<float[], float[]> filter) => Noise(random, seconds).AsLoop(filter);

    /// <summary>An uneven rise and fall, made of two cycles that both fit the loop.</summary>
    private Func<double, double> Gusts(int slow, int fast)
    {
        var (first, second) = (random.NextDouble(), random.NextDouble());
        return point =>
            1 + 0.4 * Math.Sin(Math.Tau * (slow * point + first)) + 0.25 * Math.Sin(Math.Tau * (fast * point + second));
    }
}
