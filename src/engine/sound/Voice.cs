namespace Tarvelle.Engine;

/// <summary>What a <see cref="Voice"/> plays: mono or stereo samples, fetched in blocks under the mixer's lock.</summary>
internal interface ISamples
{
    const int BlockFrames = 1024;

    int Channels { get; }

    int SampleRate { get; }

    /// <summary>Zero once the samples are gone, which ends their voices.</summary>
    int Frames { get; }

    /// <summary>False holds a voice back that has not begun yet.</summary>
    bool IsReady(int block) => true;

    /// <summary>Fills a cleared buffer with the frames from <c>block * BlockFrames</c> on.</summary>
    void Read(int block, float[] samples);
}

/// <summary>How a voice is to sound. Read on the audio thread.</summary>
internal interface IVoiceControls
{
    float Gain { get; }

    float Pitch { get; }

    bool Loop { get; }
}

/// <summary>One playing of some samples, from its start until it ends or is stopped.</summary>
internal sealed class Voice
{
    /// <summary>The longest that a voice waits for its samples before it goes on in silence.</summary>
    private const int PatienceFrames = Mixer.SampleRate;

    private readonly Mixer mixer = Mixer.Current;
    private readonly ISamples samples;
    private readonly IVoiceControls controls;
    private volatile bool playing = true;
    private double position;
    private int laps;
    private int patience = PatienceFrames;
    private float? lastGain;

    private float[]? buffer;
    private int bufferedBlock = -1;

    // The two frames around the position. Keeping them means that no block is fetched twice at its border.
    private int pairAt = int.MinValue;
    private Vector2 before;
    private Vector2 after;

    private Voice(ISamples samples, IVoiceControls controls, double seconds)
    {
        this.samples = samples;
        this.controls = controls;
        position = Math.Clamp(seconds * samples.SampleRate, 0, samples.Frames);
    }

    public bool IsPlaying => playing && samples.Frames > 0;

    /// <summary>Where it is, and how often it has started over by looping.</summary>
    public (double Seconds, int Laps) Progress
    {
        get
        {
            lock (mixer.Gate)
                return (position / samples.SampleRate, laps);
        }
    }

    /// <summary>Frames of the samples for one of the mix.</summary>
    private double Pace => Math.Max(0, controls.Pitch) * (double)samples.SampleRate / Mixer.SampleRate;

    public static Voice Start(ISamples samples, IVoiceControls controls, double seconds = 0)
    {
        var voice = new Voice(samples, controls, seconds);
        voice.mixer.Add(voice);
        return voice;
    }

    /// <summary>The samples are not read again once this has returned.</summary>
    public void Stop()
    {
        lock (mixer.Gate)
            playing = false;
    }

    public void Skip(int frames) => MoveOn(frames * Pace);

    public void AddTo(Span<float> mix)
    {
        var frames = mix.Length / Mixer.Channels;
        if (!IsPlaying || (patience > 0 && !samples.IsReady((int)position / ISamples.BlockFrames)))
        {
            patience -= frames;
            return;
        }
        patience = 0;

        // A change of volume is spread over the buffer, or it would click.
        var (gain, pace) = (controls.Gain, Pace);
        var startGain = lastGain ?? gain;
        lastGain = gain;
        for (var i = 0; i < frames && playing; i++)
        {
            var sample = SampleAtPosition() * float.Lerp(startGain, gain, (float)i / frames);
            mix[2 * i] += sample.X;
            mix[2 * i + 1] += sample.Y;
            MoveOn(pace);
        }
    }

    private void MoveOn(double frames)
    {
        var end = samples.Frames;
        if (!playing || (position += frames) < end)
            return;
        if (controls.Loop && end > 0)
            (laps, position) = (laps + (int)(position / end), position % end);
        else
            (playing, position) = (false, end);
    }

    private Vector2 SampleAtPosition()
    {
        var frame = (int)position;
        if (frame != pairAt)
        {
            before = frame == pairAt + 1 ? after : Fetch(frame);
            after = Fetch(frame + 1 == samples.Frames && controls.Loop ? 0 : frame + 1);
            pairAt = frame;
        }
        return Vector2.Lerp(before, after, (float)(position - frame));
    }

    private Vector2 Fetch(int frame)
    {
        if (frame >= samples.Frames)
            return Vector2.Zero;
        var channels = samples.Channels;
        var (block, offset) = Math.DivRem(frame, ISamples.BlockFrames);
        buffer ??= new float[ISamples.BlockFrames * channels];
        if (block != bufferedBlock)
        {
            bufferedBlock = block;
            Array.Clear(buffer);
            samples.Read(block, buffer);
        }
        return new Vector2(buffer[offset * channels], buffer[offset * channels + channels - 1]);
    }
}
