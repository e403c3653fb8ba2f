namespace Tarvelle.Game;

// Decoding a sound all at once, where streaming it is not wanted.
public sealed partial class AssetManager
{
    /// <exception cref="InvalidDataException">The stream is not MP3.</exception>
    public static AudioClipCreateData LoadAudioFromStreamImpl(Stream stream, string name)
    {
        using var decoder = new Mp3Decoder(stream);
        var samples = new float[decoder.Frames * decoder.Channels];
        decoder.Read(samples);
        return new(name, samples, samples.Length, decoder.Channels, decoder.SampleRate, decoder.Seconds);
    }

    /// <summary>Calls back with either the samples or what went wrong.</summary>
    public static void LoadAudioFromStream(
        Stream stream,
        string name,
        Action<AudioClipCreateData?, Exception?> callback
    )
    {
        AudioClipCreateData? decoded = null;
        var failure = FileWork.Try(() => decoded = LoadAudioFromStreamImpl(stream, name));
        callback(decoded, failure);
    }

    /// <inheritdoc cref="LoadAudioFromStreamImpl"/>
    public static SoundClip LoadAudioFromStream(Stream stream, string name)
    {
        var decoded = LoadAudioFromStreamImpl(stream, name);
        return SoundClip.FromSamples(name, decoded.data, decoded.channels, decoded.samplingRate);
    }

    /// <summary>Calls back with either the samples of an archive's sound or an error text.</summary>
    public static void ExtractAudioClip(AudioData archive, string name, Action<AudioClipCreateData?, string?> callback)
    {
        using var data = new MemoryStream();
        string? error = null;
        ExtractAudioClipData(archive, name, data, text => error = text);
        AudioClipCreateData? decoded = null;
        try
        {
            if (error is null)
                LoadAudioFromStream(data, name, (samples, failure) => (decoded, error) = (samples, failure?.Message));
        }
        catch (Exception exception) when (exception is IndexOutOfRangeException or ArgumentException)
        {
            // The decoder's own faults on a damaged file.
            Log.Exception(exception);
            error = $"Unknown error while loading audio file [{name}] in archive [{archive.loc}]";
        }
        callback(decoded, error);
    }

    /// <param name="data">The samples, interleaved.</param>
    public sealed record AudioClipCreateData(
        string name,
        float[] data,
        int totalSamples,
        int channels,
        int samplingRate,
        double totalSeconds
    );
}
