using static Tarvelle.Bake.Sounds.Instruments;
using static Tarvelle.Bake.Sounds.Wave;

namespace Tarvelle.Bake.Sounds;

/// <summary>Makes one sound, a little different each time.</summary>
internal delegate float[] Call(Random random);

/// <summary>The voices of animals and of the weather. A list of pitches is the line that a call follows.</summary>
internal static class Calls
{
    /// <summary>A bird's note, sung the given number of times.</summary>
    public static Call Song(int times, double seconds, params double[] hertz) =>
        random =>
        {
            var pitch = Varied(random, hertz);
            return Repeat(times, seconds * 1.5, _ => Tone(seconds, pitch, 1, 0.1).Swell());
        };

    /// <summary>A hoarse cry, as of a gull or a hawk.</summary>
    public static Call Cry(int times, double seconds, params double[] hertz) =>
        random =>
        {
            var pitch = Varied(random, hertz);
            return Repeat(times, seconds * 1.3, _ => Tone(seconds, pitch, 1, 0.7, 0.4, 0.2).Flutter(70, 0.35).Swell());
        };

    /// <summary>A round, hollow call, as of a whale or an ape.</summary>
    public static Call Hoot(int times, double seconds, params double[] hertz) =>
        random =>
        {
            var pitch = Varied(random, hertz);
            return Repeat(times, seconds * 1.4, _ => Tone(seconds, pitch, 1, 0.45, 0.15, 0.05).Swell());
        };

    /// <summary>A big throat, which rings at the pitch <paramref name="throat"/>.</summary>
    public static Call Growl(double seconds, double throat, params double[] hertz) =>
        random =>
            Mix((0, 1, Tone(seconds, Varied(random, hertz), Buzzy)), (0, 0.8, Noise(random, seconds)))
                .Band(throat, 1.5)
                .Flutter(random.Next(19, 27), 0.6)
                .Swell();

    public static Call Bubbles(double hertz) =>
        random => Repeat(random.Next(3, 8), 0.07 + random.NextDouble() * 0.06, _ => Drip(hertz)(random));

    public static Call Drip(double hertz) =>
        random =>
        {
            var start = hertz * (0.6 + random.NextDouble());
            return Tone(0.09, Glide(start, start * 1.9)).Struck();
        };

    public static Call Taps(int times, double interval, double hertz) =>
        random => Repeat(times, interval, _ => Knock(random, hertz * Wobble(random), 0.07));

    public static Call Steps(int times, double interval, double hertz) =>
        random =>
            Repeat(
                times,
                interval,
                _ => Mix((0, 1, Drum(hertz)), (0, 0.3, Noise(random, 0.2).Band(hertz * 14).Struck()))
            );

    public static Call Crackle(double hertz) =>
        random => Noise(random, 0.015).Band(hertz * (0.5 + random.NextDouble())).Struck();

    public static float[] Thunder(Random random) =>
        Mix(
            (0, 0.6, Noise(random, 0.7).Low(2500).Struck()),
            (0.05, 1, Noise(random, 5).Low(220).Flutter(2.3, 0.5).Struck()),
            (0.8, 0.5, Noise(random, 4).Low(120).Swell())
        );

    private static Func<double, double> Varied(Random random, double[] hertz)
    {
        var wobble = Wobble(random);
        return Glide(Array.ConvertAll(hertz, pitch => pitch * wobble));
    }

    private static double Wobble(Random random) => 0.92 + random.NextDouble() * 0.16;
}
