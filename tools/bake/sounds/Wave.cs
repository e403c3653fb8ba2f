using Tarvelle.Bake.Audio;

namespace Tarvelle.Bake.Sounds;

/// <summary>Makes and shapes mono signals at <see cref="Rate"/>. Every operation returns a new array.</summary>
internal static class Wave
{
    public const int Rate = 44100;

    /// <summary>The strengths of the harmonics of a rough, throaty sound.</summary>
    public static readonly double[] Buzzy = [.. Enumerable.Range(1, 24).Select(harmonic => 1.0 / harmonic)];

    private const double EdgeSeconds = 0.002;

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] Noise(Random random, double seconds) =>
        [.. Enumerable.Range(0, Count(seconds)).Select(_ => random.NextSingle() * 2 - 1)];

    /// <param name="hertz">The pitch at each point of the tone, from 0 at its start to 1 at its end.</param>
    /// <param name="harmonics">The strength of each harmonic; a pure tone when none is given.</param>
    public static float[] Tone(double seconds, Func<double, double> hertz, params double[] harmonics)
    {
        harmonics = harmonics.Length > 0 ? harmonics : [1];
        var samples = new float[Count(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var pitch = hertz((double)i / samples.Length);
            phase += Math.Tau * pitch / Rate;
            for (var n = 1; n <= harmonics.Length && n * pitch < Rate / 2; n++)
                samples[i] += (float)(harmonics[n - 1] * Math.Sin(n * phase));
        }
        return samples;
    }

    /// <summary>A pitch that slides evenly through the given ones.</summary>
    public static Func<double, double> Glide(params double[] hertz) =>
        point =>
        {
            var place = point * (hertz.Length - 1);
            var index = (int)place;
            return double.Lerp(hertz[index], hertz[Math.Min(index + 1, hertz.Length - 1)], place - index);
        };

    /// <summary>Sounds laid over each other, each from its own time and with its own peak level.</summary>
    public static float[] Mix(params IEnumerable<(double At, double Level, float[] Sound)> parts)
    {
        var all = parts.ToArray();
        var mix = new float[all.Max(part => Count(part.At) + part.Sound.Length)];
        foreach (var (at, level, sound) in all)
            mix.Add(at, sound.Peak(level));
        return mix;
    }

    public static float[] Repeat(int times, double interval, Func<int, float[]> sound) =>
        Mix(Enumerable.Range(0, times).Select(index => (index * interval, 1.0, sound(index))));

    extension(float[] samples)
    {
        /// <summary>Adds a sound in place. What runs over the end comes in again at the start, as in a loop.</summary>
        public void Add(double at, float[] sound)
        {
            var start = Count(at);
            for (var i = 0; i < sound.Length; i++)
                samples[(start + i) % samples.Length] += sound[i];
        }

        /// <param name="gain">The gain at each point, from 0 at the start to 1 at the end.</param>
        public float[] Shape(Func<double, double> gain) =>
            [.. samples.Select((sample, i) => (float)(sample * gain((double)i / samples.Length)))];

        /// <summary>Rises from silence and sinks back into it.</summary>
        public float[] Swell() => samples.Shape(point => Math.Sin(Math.PI * point));

        /// <summary>Starts at once, without a click, and dies away to nothing.</summary>
        public float[] Struck()
        {
            var attack = (double)Count(EdgeSeconds) / samples.Length;
            return samples.Shape(point => Math.Min(1, point / attack) * Math.Exp(-5 * point) * (1 - point));
        }

        /// <summary>Throbs the given number of times a second.</summary>
        public float[] Flutter(double hertz, double depth = 1)
        {
            var throbs = Math.Max(1, Math.Round(hertz * samples.Length / Rate));
            return samples.Shape(point => 1 - depth * (0.5 + 0.5 * Math.Cos(Math.Tau * throbs * point)));
        }

        public float[] Peak(double level) => samples.Scale(level / samples.Max(Math.Abs));

        public float[] Rms(double level) =>
            samples.Scale(level / Math.Sqrt(samples.Average(sample => sample * sample)));

        public float[] Low(double hertz) => Biquad.LowPass(Rate, hertz).Apply(samples);

        public float[] High(double hertz) => Biquad.HighPass(Rate, hertz).Apply(samples);

        public float[] Band(double hertz, double q = 1) => Biquad.BandPass(Rate, hertz, q).Apply(samples);

        /// <summary>Filters a loop by going round it twice, so that its end rings on into its start.</summary>
        public float[] AsLoop(Func<float[], float[]> filter) => filter([.. samples, .. samples])[samples.Length..];

        private float[] Scale(double gain) => Array.ConvertAll(samples, sample => (float)(sample * gain));
    }
}
