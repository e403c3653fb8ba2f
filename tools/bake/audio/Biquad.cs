/*
 * Filters a sampled signal with five coefficients and two remembered sums. A factory method works
 * out the coefficients for one kind of filter, with Shape supplying the terms they share, and
 * Apply then runs the samples through Next in order. Loudness chains two such filters before it
 * measures power.
 */
namespace Tarvelle.Bake.Audio;

/// <summary>A second-order filter. It remembers its last samples, so one serves one signal.</summary>
internal sealed class Biquad
{
    /// <summary>
    /// About 1/√2, the Q at which a low or high pass has no bump at its corner.
    /// </summary>
    private const double Flat = 0.7071;

    private readonly double b0;
    private readonly double b1;
    private readonly double b2;
    private readonly double a1;
    private readonly double a2;
    /// <summary>
    /// Both sums start at zero and carry over between calls of Apply, so a signal may come in
    /// consecutive blocks.
    /// </summary>
    private double z1;
    private double z2;

    /// <summary>
    /// Dividing by a0 here spares Next that division for each sample.
    /// </summary>
    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2) =>
        (this.b0, this.b1, this.b2, this.a1, this.a2) = (b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0);

    public static Biquad LowPass(int rate, double hertz)
    {
        var (cos, alpha) = Shape(rate, hertz, Flat);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(int rate, double hertz)
    {
        var (cos, alpha) = Shape(rate, hertz, Flat);
        return new Biquad((1 + cos) / 2, -1 - cos, (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad BandPass(int rate, double hertz, double q)
    {
        var (cos, alpha) = Shape(rate, hertz, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighShelf(int rate, double hertz, double decibels)
    {
        var (cos, alpha) = Shape(rate, hertz, Flat);
        // The shelf's full gain is a squared, hence 40 and not 20: 4 dB gives a ≈ 1.259 and a gain
        // of about 1.585.
        var a = Math.Pow(10, decibels / 40);
        var slope = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * (a + 1 + (a - 1) * cos + slope),
            -2 * a * (a - 1 + (a + 1) * cos),
            a * (a + 1 + (a - 1) * cos - slope),
            a + 1 - (a - 1) * cos + slope,
            2 * (a - 1 - (a + 1) * cos),
            a + 1 - (a - 1) * cos - slope
        );
    }

    public float[] Apply(float[] samples) => Array.ConvertAll(samples, Next);

    private float Next(float input)
    {
        var output = b0 * input + z1;
        // This needs the old z2, so it must come before the next line.
        z1 = b1 * input - a1 * output + z2;
        z2 = b2 * input - a2 * output;
        return (float)output;
    }

    private static (double Cos, double Alpha) Shape(int rate, double hertz, double q)
    {
        // The cap keeps the corner below half the rate, where the sine reaches zero: 5000 Hz at a
        // rate of 8000 becomes 3600.
        var (sin, cos) = Math.SinCos(Math.Tau * Math.Min(hertz, rate * 0.45) / rate);
        return (cos, sin / (2 * q));
    }
}
