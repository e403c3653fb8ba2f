namespace Tarvelle.Game;

/// <summary>
/// An MP3 stream as a sound clip, decoded as it is heard into a cache of the whole clip. The two callbacks come from
/// the audio thread; all else belongs to the main thread.
/// </summary>
public sealed class NLAudioStreaming : IDisposable
{
    private const int SeekChunk = 4096;
    private const int MostSeekChunks = 2048;

    /// <summary>Guards the decoder, the cache and the indices: position &lt;= samplesDecoded &lt;= totalSamples.</summary>
    private readonly Lock mthLock = new();

    /// <summary>
    /// Threads that wait for the lock. Loops that take it a chunk at a time give way to them between chunks: the lock is
    /// not fair, and a loop that takes it again at once would keep the audio thread out until the whole clip is decoded.
    /// </summary>
    private int waitingForLock;

    private Stream? inputStream;
    private Mp3Decoder? mp3FileReader;
    private float[]? rawBuffer;
    private int position;
    private int samplesDecoded;
    private int totalSamples;
    private volatile Exception? readerException;

    /// <summary>A worker is decoding ahead; a close asked for meanwhile waits for it. Under the lock.</summary>
    private bool decodingAhead;

    private bool closeOnceDecoded;

    /// <summary>The stream's format, as its decoder found it.</summary>
    private WaveFormat wf;

    public NLAudioStreaming() { }

    /// <inheritdoc cref="ProcessOpenStream"/>
    public NLAudioStreaming(Stream inputStream, string fileName) => ProcessOpenStream(inputStream, fileName);

    public NLAudioStreaming(string fileName)
        : this(File.OpenRead(fileName), fileName) { }

    /// <summary>Takes over a clip that needs no decoding.</summary>
    public NLAudioStreaming(SoundClip audioClip, string fileName)
    {
        AudioClip = audioClip;
        FileName = audioClip.Name = fileName;
        wf = new(audioClip.SampleRate, audioClip.Channels);
    }

    /// <summary>The first decoding error, after which the clip is silent. Raised on the thread that read.</summary>
    public event Action<NLAudioStreaming, Exception>? OnError;

    /// <summary>After each read, on its thread: the new position, the samples delivered and the samples in all.</summary>
    public event Action<NLAudioStreaming, int, int, int>? OnDataStreamed;

    public event Action<NLAudioStreaming>? BeforeDispose;

    public string FileName { get; private set; } = "";

    /// <summary>The next sample to deliver, counting those of every channel.</summary>
    public int InnerPosition => position;

    /// <summary>Counting those of every channel.</summary>
    public int TotalSamples => totalSamples;

    public int SamplesPerSecond => wf.SampleRate;

    public int Channels => wf.Channels;

    /// <summary>Null once disposed.</summary>
    public SoundClip? AudioClip { get; private set; }

    /// <summary>-1 when there is no sound.</summary>
    public double TotalSeconds => mp3FileReader?.Seconds ?? AudioClip.IfExists()?.Length ?? -1;

    /// <summary>Opens the stream and owns it from here on, even if this fails.</summary>
    /// <exception cref="InvalidDataException">The stream is not MP3.</exception>
    public void ProcessOpenStream(Stream inputStream, string fileName)
    {
        Release();
        using (Locked())
        {
            FileName = fileName;
            try
            {
                mp3FileReader = new Mp3Decoder(inputStream);
            }
            catch (InvalidDataException)
            {
                inputStream.Dispose();
                throw;
            }
            this.inputStream = inputStream;
            wf = new(mp3FileReader.SampleRate, mp3FileReader.Channels);
            (position, samplesDecoded, readerException) = (0, 0, null);
            totalSamples = mp3FileReader.Frames * Channels;
            // Nothing reads the cache beyond what was decoded, so there is no need to spend time on clearing it.
            rawBuffer = GC.AllocateUninitializedArray<float>(totalSamples);
            AudioClip = SoundClip.Streamed(
                fileName,
                mp3FileReader.Frames,
                Channels,
                SamplesPerSecond,
                PCMReaderCallbackImpl,
                PCMSetPositionCallbackImpl
            );
        }
    }

    /// <summary>Delivers the next samples, and silence past the end; the read after the last starts over.</summary>
    public void PCMReaderCallbackImpl(float[] data)
    {
        if (readerException is not null)
        {
            Array.Clear(data);
            return;
        }
        try
        {
            int toRead;
            using (Locked())
            {
                if (rawBuffer is null)
                    return;
                var samples = Take(data.Length);
                toRead = samples.Length;
                samples.CopyTo(data);
                data.AsSpan(toRead).Clear();
            }
            OnDataStreamed?.Invoke(this, position, toRead, totalSamples);
        }
        catch (Exception exception)
        {
            Array.Clear(data);
            Fail(exception);
        }
    }

    /// <param name="position">In frames, which hold one sample of each channel.</param>
    public void PCMSetPositionCallbackImpl(int position)
    {
        var target = (int)Math.Clamp((long)position * Channels, 0, totalSamples);
        int start;
        using (Locked())
            start = this.position = Math.Min(target, samplesDecoded);
        try
        {
            DecodeForward(start, target);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>
    /// Decodes the rest of the stream into the cache, so that the whole clip plays on after the stream is closed. The
    /// play position stays where it is; the lock is taken a chunk at a time, so the audio thread reads meanwhile.
    /// </summary>
    public void TryToDecode()
    {
        try
        {
            while (readerException is null && DecodeNextChunk())
                GiveWay();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>
    /// <see cref="TryToDecode"/> on a worker, so that no frame waits for it. The stream is the clip's own, so a close that
    /// comes meanwhile is put off until the clip is decoded to its end, and the whole clip plays on after it.
    /// </summary>
    public void DecodeAhead()
    {
        using (Locked())
        {
            if (decodingAhead || mp3FileReader is null || samplesDecoded >= totalSamples)
                return;
            decodingAhead = true;
        }
        BackgroundWork.Run(() =>
        {
            try
            {
                TryToDecode();
            }
            finally
            {
                using (Locked())
                {
                    decodingAhead = false;
                    if (closeOnceDecoded)
                        Close();
                }
            }
        });
    }

    /// <summary>
    /// What was decoded stays playable; the first read beyond it is a decoding error. While <see cref="DecodeAhead"/>
    /// runs, the close comes once it is done.
    /// </summary>
    public void CloseInputStreamAndReader()
    {
        using (Locked())
        {
            if (decodingAhead)
                closeOnceDecoded = true;
            else
                Close();
        }
    }

    public void Dispose()
    {
        try
        {
            BeforeDispose?.Invoke(this);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Stops a decoding ahead too, at its next chunk.</summary>
    private void Release()
    {
        AudioClip?.DestroyNow();
        AudioClip = null;
        using (Locked())
        {
            Close();
            rawBuffer = null;
        }
    }

    /// <summary>Call it under the lock.</summary>
    private void Close()
    {
        mp3FileReader?.Dispose();
        inputStream?.Dispose();
        (mp3FileReader, inputStream, closeOnceDecoded) = (null, null, false);
    }

    /// <summary>Takes the lock a chunk at a time, so that a long move holds up no other thread.</summary>
    private void DecodeForward(int start, int target)
    {
        for (var chunk = 0; chunk < MostSeekChunks && readerException is null; chunk++)
        {
            lock (mthLock)
            {
                if (rawBuffer is null || position >= target)
                    return;
                if (position < start)
                {
                    Log.Error($"streaming error {position}/{start}");
                    return;
                }
                Take(Math.Min(SeekChunk, target - position));
                if (position == 0)
                    return;
            }
            GiveWay();
        }
    }

    /// <summary>False once there is nothing more to decode.</summary>
    private bool DecodeNextChunk()
    {
        lock (mthLock)
        {
            if (mp3FileReader is not { } reader || rawBuffer is null || samplesDecoded >= totalSamples)
                return false;
            DecodeTo(Math.Min(samplesDecoded + SeekChunk, totalSamples), reader);
            return true;
        }
    }

    /// <summary>The next samples in the cache, decoded if need be. Call it under the lock.</summary>
    private Span<float> Take(int count)
    {
        var (start, end) = (position, Math.Min(position + count, totalSamples));
        if (end > samplesDecoded)
            DecodeTo(end, mp3FileReader ?? throw new InvalidOperationException("The stream is closed"));
        position = end < totalSamples ? end : 0;
        return rawBuffer.AsSpan(start..end);
    }

    /// <summary>Fills the cache up to that sample. Call it under the lock.</summary>
    private void DecodeTo(int end, Mp3Decoder reader)
    {
        reader.Read(rawBuffer.AsSpan(samplesDecoded..end));
        samplesDecoded = end;
    }

    private Lock.Scope Locked()
    {
        Interlocked.Increment(ref waitingForLock);
        try
        {
            return mthLock.EnterScope();
        }
        finally
        {
            Interlocked.Decrement(ref waitingForLock);
        }
    }

    /// <summary>Between two chunks of a loop, out of the lock: lets the threads that wait for it go first.</summary>
    private void GiveWay()
    {
        var spinner = new SpinWait();
        while (Volatile.Read(ref waitingForLock) > 0)
            spinner.SpinOnce();
    }

    private void Fail(Exception exception)
    {
        Log.Error($"Error [{exception.Message}] decoding [{FileName}]");
        readerException = exception;
        OnError?.Invoke(this, exception);
    }

    private readonly record struct WaveFormat(int SampleRate, int Channels);
}
