namespace Tarvelle.Engine;

/// <summary>Adds up all that is sounding. Without a device, sounds take their time but nothing is decoded or mixed.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private readonly List<Voice> voices = [];
    private ISoundDevice? device;
    private long framesPassed;

    private Mixer() { }

    internal static Mixer Current { get; private set; } = new();

    /// <summary>Guards the voices, which the main thread steers while the device's thread plays them.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Writes the next samples, left and right in turn, from -1 to 1. For the device, on any thread.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.AddTo(samples);
            voices.RemoveAll(static voice => !voice.IsPlaying);
        }
        foreach (ref var sample in samples)
            sample = float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1, 1);
    }

    internal static void Start(ISoundDevice? device)
    {
        Current = new Mixer();
        Current.device = device?.Open(Current) == true ? device : null;
    }

    internal void Add(Voice voice)
    {
        lock (Gate)
            voices.Add(voice);
    }

    /// <summary>Follows real time rather than game time, as a loudspeaker would through a long frame.</summary>
    internal void KeepPace()
    {
        var frames = (int)((long)Math.Round(Clock.RealTime * SampleRate) - framesPassed);
        framesPassed += frames;
        if (device is not null)
        {
            device.TimePassed(frames);
            return;
        }
        foreach (var voice in voices)
            voice.Skip(frames);
        voices.RemoveAll(static voice => !voice.IsPlaying);
    }

    internal void End()
    {
        device?.Close();
        device = null;
    }
}
