namespace Tarvelle.Bake.Sounds;

/// <summary>The echo of a space: damped comb filters side by side, then all-pass filters to blur them.</summary>
internal static class Reverb
{
    private const float Damping = 0.3f;
    private const float Blur = 0.6f;

    private static readonly double[] CombSeconds = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0617];
    private static readonly double[] BlurSeconds = [0.0126, 0.005, 0.0017];

    /// <summary>The sound with its echo, no longer than it was.</summary>
    /// <param name="seconds">How long the echo takes to fall by 60 dB.</param>
    public static float[] Echo(this float[] dry, double seconds, double level = 0.5)
    {
        var wet = new float[dry.Length];
        foreach (var delay in CombSeconds)
            wet.Add(0, Comb(dry, Wave.Count(delay), (float)Math.Pow(0.001, delay / seconds)));
        wet = BlurSeconds.Aggregate(wet, (signal, delay) => AllPass(signal, Wave.Count(delay)));
        return [.. dry.Zip(wet, (direct, echo) => (float)(direct + echo * level / CombSeconds.Length))];
    }

    private static float[] Comb(float[] input, int delay, float feedback)
    {
        var output = new float[input.Length];
        var damped = 0f;
        for (var i = delay; i < input.Length; i++)
        {
            damped = float.Lerp(output[i - delay], damped, Damping);
            output[i] = input[i - delay] + feedback * damped;
        }
        return output;
    }

    private static float[] AllPass(float[] input, int delay)
    {
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
            output[i] = -Blur * input[i] + (i < delay ? 0 : input[i - delay] + Blur * output[i - delay]);
        return output;
    }
}
