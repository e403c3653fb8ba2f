namespace Tarvelle.Bake.Audio;

/// <summary>Measures and sets how loud a mono signal seems, in LUFS (after ITU-R BS.1770).</summary>
internal static class Loudness
{
    /// <summary>About -3 dB: MP3 coding and resampling overshoot the peaks they are given.</summary>
    private const float Ceiling = 0.7f;

    private const float Knee = 0.5f;
    private const double BlockSeconds = 0.4;

    /// <summary>The signal at the given loudness, its few highest peaks rounded off below the ceiling.</summary>
    public static float[] Match(float[] samples, int rate, double target)
    {
        var gain = (float)Math.Pow(10, (target - Measure(samples, rate)) / 20);
        // A click is all peak: let it stay quieter than asked instead of flattening it.
        gain = Math.Min(gain, 2 * Ceiling / samples.Max(Math.Abs));
        return Array.ConvertAll(samples, sample => Limit(sample * gain));
    }

    private static double Measure(float[] samples, int rate)
    {
        var heard = Biquad.HighPass(rate, 50).Apply(Biquad.HighShelf(rate, 1500, 4).Apply(samples));
        var size = (int)(BlockSeconds * rate);
        var powers = heard.Chunk(size).Select(block => block.Sum(sample => (double)sample * sample) / size).ToArray();
        var gate = powers.Average() / 10;
        return -0.691 + 10 * Math.Log10(powers.Where(power => power >= gate).Average());
    }

    private static float Limit(float sample)
    {
        const float Room = Ceiling - Knee;
        var over = Math.Abs(sample) - Knee;
        return over <= 0 ? sample : float.CopySign(Knee + Room * MathF.Tanh(over / Room), sample);
    }
}
