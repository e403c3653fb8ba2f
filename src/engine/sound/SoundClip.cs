namespace Tarvelle.Engine;

/// <summary>A mono or stereo sound. Only one that was made from MP3 data can be stored in a bundle.</summary>
public sealed class SoundClip : Asset, ISamples
{
    [Authored]
    private byte[] mp3 = [];

    private Action<float[]>? read;
    private Action<int>? seek;
    private int nextFrame;
    private bool failed;

    private SoundClip() { }

    /// <summary>Samples in each channel.</summary>
    public int Frames { get; private set; }

    public int Channels { get; private set; } = 1;

    public int SampleRate { get; private set; } = Mixer.SampleRate;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    int ISamples.Frames => IsDestroyed ? 0 : Frames;

    /// <summary>Decodes as it is first heard. What lies beyond damage in the data is silence, and an error in the log.</summary>
    /// <exception cref="InvalidDataException">The data doesn't even start like an MP3 file.</exception>
    public static SoundClip FromMp3(string name, byte[] data)
    {
        var clip = new SoundClip { Name = name, mp3 = data };
        clip.Validate();
        return clip;
    }

    /// <param name="samples">The channels in turn. The clip keeps the array.</param>
    public static SoundClip FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        var clip = new SoundClip { Name = name };
        clip.Serve(samples.Length / channels, channels, sampleRate, _ => samples);
        return clip;
    }

    /// <summary>A clip whose samples are asked for on the audio thread as they are heard; never, if nothing listens.</summary>
    /// <param name="read">Fills a buffer with the next samples, the channels in turn. It may reach past the end.</param>
    /// <param name="seek">Tells the frame that the next read starts at, unless that follows from the last read.</param>
    public static SoundClip Streamed(
        string name,
        int frames,
        int channels,
        int sampleRate,
        Action<float[]> read,
        Action<int> seek
    )
    {
        var clip = new SoundClip
        {
            Name = name,
            read = read,
            seek = seek,
        };
        clip.SetFormat(frames, channels, sampleRate);
        return clip;
    }

    void ISamples.Read(int block, float[] samples)
    {
        if (failed)
            return;
        try
        {
            var frame = block * ISamples.BlockFrames;
            if (frame != nextFrame)
                seek?.Invoke(frame);
            nextFrame = frame;
            read?.Invoke(samples);
            nextFrame += ISamples.BlockFrames;
        }
        catch (Exception exception)
        {
            failed = true;
            Log.Error($"The sound [{Name}] can't be played on: {exception.Message}");
        }
    }

    protected internal override void Validate()
    {
        var decoder = new Mp3Decoder(new MemoryStream(mp3, writable: false));
        float[]? cache = null;
        var decoded = 0;
        Serve(decoder.Frames, decoder.Channels, decoder.SampleRate, DecodedUpTo);

        float[] DecodedUpTo(int end)
        {
            cache ??= new float[decoder.Frames * decoder.Channels];
            if (end > decoded)
                decoder.Read(cache.AsSpan(decoded..end));
            decoded = Math.Max(decoded, end);
            return cache;
        }
    }

    protected override void Release() => (mp3, read, seek) = ([], null, null);

    /// <param name="samplesUpTo">Gives all the clip's samples, of which those before an index must be valid.</param>
    private void Serve(int frames, int channels, int sampleRate, Func<int, float[]> samplesUpTo)
    {
        SetFormat(frames, channels, sampleRate);
        read = buffer =>
        {
            var start = nextFrame * channels;
            var end = Math.Min(start + buffer.Length, frames * channels);
            samplesUpTo(end).AsSpan(start..end).CopyTo(buffer);
        };
    }

    private void SetFormat(int frames, int channels, int sampleRate)
    {
        if (frames < 0 || channels is not (1 or 2) || sampleRate <= 0)
            throw new ArgumentException(
                $"A sound can't have {frames} frames of {channels} channels at {sampleRate} Hz"
            );
        (Frames, Channels, SampleRate) = (frames, channels, sampleRate);
    }
}
