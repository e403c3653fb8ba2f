using NLayer;

namespace Tarvelle.Engine;

/// <summary>Decodes MP3 data from front to back. Whatever is wrong with the data is an <see cref="InvalidDataException"/>.</summary>
public sealed class Mp3Decoder : IDisposable
{
    /// <summary>The frames by which any decoder's output trails its input.</summary>
    private const int DecoderDelay = 529;

    /// <summary>The format's lowest bit rate, which bounds how long a file of some size can honestly be.</summary>
    private const int FewestBytesASecond = 1000;

    private readonly MpegFile file;
    private int leadIn;

    /// <param name="data">Seekable, and at its start. It stays the caller's.</param>
    public Mp3Decoder(Stream data)
    {
        try
        {
            var (delay, padding) = ReadAddedSilence(data);
            file = new MpegFile(data);
            Channels = file.Channels;
            SampleRate = file.SampleRate;
            var claimed = file.Length / sizeof(float) / Channels - delay - padding;
            Frames = checked((int)Math.Clamp(claimed, 0, data.Length * SampleRate / FewestBytesASecond));
            leadIn = delay > 0 ? (delay + DecoderDelay) * Channels : 0;
        }
        catch (Exception exception)
        {
            throw new InvalidDataException("The data is not MP3 sound", exception);
        }
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples in each channel, as the file claims.</summary>
    public int Frames { get; }

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>Fills the buffer with the next samples, the channels in turn; with silence where a cut file ends early.</summary>
    public void Read(Span<float> samples)
    {
        if (leadIn > 0)
            Decode(stackalloc float[leadIn]);
        leadIn = 0;
        Decode(samples);
    }

    public void Dispose() => file.Dispose();

    private void Decode(Span<float> samples)
    {
        try
        {
            while (!samples.IsEmpty && file.ReadSamples(samples) is > 0 and var count)
                samples = samples[count..];
            samples.Clear();
        }
        catch (Exception exception)
        {
            throw new InvalidDataException("The MP3 data is damaged", exception);
        }
    }

    /// <summary>
    /// The frames of silence that the encoder put before and after the sound, which would be a gap in every loop. The
    /// library allows for them by itself except in files from ffmpeg.
    /// </summary>
    private static (int Delay, int Padding) ReadAddedSilence(Stream data)
    {
        const int encoderOffset = 120;
        const int silenceOffset = encoderOffset + 21;

        Span<byte> head = stackalloc byte[1024];
        head = head[..data.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        data.Position = 0;
        var tag = Math.Max(head.IndexOf("Info\0\0\0\x0f"u8), head.IndexOf("Xing\0\0\0\x0f"u8));
        if (tag < 0 || head.Length < tag + silenceOffset + 3 || !head[(tag + encoderOffset)..].StartsWith("Lav"u8))
            return (0, 0);
        var bits = head[(tag + silenceOffset)..];
        return (bits[0] << 4 | bits[1] >> 4, (bits[1] & 15) << 8 | bits[2]);
    }
}
