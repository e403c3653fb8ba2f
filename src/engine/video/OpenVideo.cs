using System.Buffers;
using System.Runtime.InteropServices;

namespace Tarvelle.Engine;

/// <summary>
/// A video that is ready to play. To the mixer it is a sound as long as its pictures, silent if need be; the voice that
/// plays this sound is the clock of the pictures too, so the two can't drift apart.
/// </summary>
internal sealed class OpenVideo : ISamples, IDisposable
{
    private const int PicturesAhead = 4;
    private const int SoundBlocksAhead = 32;
    private const double SoundBlocksASecond = (double)Mixer.SampleRate / ISamples.BlockFrames;

    private readonly VideoPlayback playback;
    private readonly Reel pictures;
    private readonly Reel? sound;
    private readonly ClipFile? clipFile;
    private (ReadAhead Reader, int Frame)? copied;

    private int soundBlocksPlayed;

    /// <summary>The readers whose decoders may still have the clip's file open, and one more until this is disposed of.</summary>
    private int holders = 1;

    /// <exception cref="IOException">Or any other: the video can't be played, for the reason in the message.</exception>
    public OpenVideo(VideoPlayback playback)
    {
        this.playback = playback;
        var decoder = Run.Setup.Video ?? throw new IOException("there is no video decoder");

        var (bytes, path) = (playback.Clip.IfExists()?.Bytes, playback.FilePath);
        using (Stream file = bytes is null ? File.OpenRead(path) : new MemoryStream(bytes))
            Facts = VideoFacts.Read(file);
        if (bytes is not null)
            path = (clipFile = new ClipFile(bytes)).Path;

        Frames = (int)Math.Round(Facts.Seconds * SampleRate);
        pictures = new Reel(
            frame => Reader(() => decoder.OpenPictures(path, Facts, frame), frame, PictureBytes, PicturesAhead),
            Facts.FrameCount,
            Facts.FrameRate
        );
        if (Facts.SoundTracks == 0)
            return;
        var track = playback.SoundTrack < Facts.SoundTracks ? Math.Max(playback.SoundTrack, 0) : 0;
        var blockBytes = ISamples.BlockFrames * Channels * sizeof(float);
        sound = new Reel(
            block =>
                Reader(
                    () => decoder.OpenSound(path, track, block / SoundBlocksASecond),
                    block,
                    blockBytes,
                    SoundBlocksAhead
                ),
            Frames / ISamples.BlockFrames,
            SoundBlocksASecond
        );
    }

    public VideoFacts Facts { get; }

    public int PictureBytes => Facts.Width * Facts.Height * 4;

    public int Channels => Mixer.Channels;

    public int SampleRate => Mixer.SampleRate;

    public int Frames { get; }

    /// <summary>The decoded pictures that have been shown.</summary>
    public int PicturesShown { get; private set; }

    /// <summary>The seconds of decoded sound that the mixer has taken; the mixer's thread adds to them.</summary>
    public double SoundSecondsPlayed => Volatile.Read(ref soundBlocksPlayed) / SoundBlocksASecond;

    /// <summary>What went wrong in decoding, if anything has.</summary>
    public string? Error =>
        pictures.Reader?.Error ?? sound?.Reader?.Error ?? (pictures.EndedEarly ? "its pictures are damaged" : null);

    /// <summary>
    /// Hands the picture, or the nearest that the decoder has got to, over for the length of the call. False, and no
    /// call, when that is nothing new.
    /// </summary>
    public bool ShowPicture<T>(int frame, ReadOnlySpanAction<byte, T> show, T argument)
    {
        var reader = pictures.WindTo(frame, playback.Loop);
        var nearest = (reader, Math.Min(frame, reader.Next - 1));
        if (nearest == copied || !reader.Lend(show, argument))
            return false;
        copied = nearest;
        PicturesShown++;
        return true;
    }

    public bool IsReady(int block) =>
        sound?.WindTo(block, playback.Loop) is not { HasEnded: false } reader || reader.Next > block;

    public void Read(int block, float[] samples)
    {
        if (sound?.WindTo(block, playback.Loop) is { } reader && reader.Next > block)
        {
            reader.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
            Interlocked.Increment(ref soundBlocksPlayed);
        }
    }

    /// <summary>Stop the voice first. The decoders end in their own time, and the clip's file goes after them.</summary>
    public void Dispose()
    {
        pictures.Dispose();
        sound?.Dispose();
        LetGo();
    }

    private ReadAhead Reader(Func<Stream> open, int first, int blockBytes, int blocksAhead)
    {
        Interlocked.Increment(ref holders);
        return new ReadAhead(open, first, blockBytes, blocksAhead, gone: LetGo);
    }

    private void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
            clipFile?.Dispose();
    }
}
