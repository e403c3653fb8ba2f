using System.Runtime.InteropServices;

namespace Tarvelle.Harness;

/// <summary>The sound device's twin: it takes the mix at the pace of the run's clock, and keeps it.</summary>
public sealed class SoundRecorder : ISoundDevice
{
    /// <summary>All that was played since the run began, left and right in turn.</summary>
    private readonly List<float> samples = [];
    private Mixer? mixer;

    /// <summary>The left channel between two times of the run, in seconds.</summary>
    public float[] Between(double from, double to)
    {
        var (first, end) = ((int)(from * Mixer.SampleRate), (int)(to * Mixer.SampleRate));
        return [.. Enumerable.Range(first, end - first).Select(frame => samples[frame * Mixer.Channels])];
    }

    /// <summary>The highest level between two times, from 0 to 1.</summary>
    public float Peak(double from, double to) => Between(from, to).Max(MathF.Abs);

    /// <summary>The frequency of a pure tone between two times, in hertz.</summary>
    public double Frequency(double from, double to)
    {
        var wave = Between(from, to);
        return wave.Zip(wave.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }) / (to - from);
    }

    bool ISoundDevice.Open(Mixer mixer)
    {
        this.mixer = mixer;
        return true;
    }

    void ISoundDevice.TimePassed(int frames)
    {
        var start = samples.Count;
        CollectionsMarshal.SetCount(samples, start + frames * Mixer.Channels);
        mixer?.Fill(CollectionsMarshal.AsSpan(samples)[start..]);
    }

    void ISoundDevice.Close() => mixer = null;
}
