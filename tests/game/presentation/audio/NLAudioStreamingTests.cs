/*
 * Drives NLAudioStreaming by hand through its two callbacks, one that sets the position and one
 * that fills a buffer, and compares the samples with the same MP3 decoded in one go. Positions are
 * set in frames, while buffers hold interleaved stereo samples, two per frame. Decoding ahead in
 * the background is tested with HeldStream, which stops reads at will, so that a close or another
 * read can be made to fall in the middle of it.
 */
namespace Tarvelle.Game.Tests;

public sealed class NLAudioStreamingTests : IDisposable
{
    private const int Rate = 44100;

    /// <summary>
    /// The frequency of 437 shares no factor with the rate of 44100, so the tone comes round to the
    /// same samples after a whole second and not before. A seek that is off by a few frames
    /// therefore reads other values.
    /// </summary>
    private static readonly byte[] Stereo = TestMedia.Mp3(2, hertz: 437, channels: 2);

    private readonly TestRun run = new();
    private readonly MemoryStream stream = new(Stereo);
    private readonly NLAudioStreaming clip;
    /// <summary>
    /// Two seconds of two channels: 2 * 44100 * 2 = 176400 samples, filled by a decoder of its own
    /// on a stream of its own.
    /// </summary>
    private readonly float[] whole = new float[2 * Rate * 2];

    public NLAudioStreamingTests()
    {
        clip = new NLAudioStreaming(stream, "voice");
        using var decoder = new Mp3Decoder(new MemoryStream(Stereo));
        decoder.Read(whole);
    }

    public void Dispose()
    {
        clip.Dispose();
        run.Dispose();
    }

    [Fact]
    public void Seeks_count_frames_and_work_in_both_directions_from_the_very_start()
    {
        Assert.Equal((2.0, whole.Length, 2 * Rate), (clip.TotalSeconds, clip.TotalSamples, clip.AudioClip!.Frames));

        // Forward past what has been decoded, back, forward into what the first read has covered,
        // further on, and back to the start.
        foreach (var frame in new[] { Rate, 100, Rate + 200, Rate + 30_000, 0 })
        {
            clip.PCMSetPositionCallbackImpl(frame);
            // Frame 100 begins at sample 200, and 1000 samples cover 500 frames.
            Assert.Equal(whole[(2 * frame)..][..1000], Read(1000));
        }
    }

    [Fact]
    public void The_last_buffer_ends_in_silence_and_the_next_starts_over_from_the_cache()
    {
        List<(int, int)> streamed = [];
        clip.OnDataStreamed += (_, position, count, _) => streamed.Add((position, count));
        // 100 frames before the end leave 200 samples for a buffer of 1000, and the other 800 must
        // be written as zeros.
        clip.PCMSetPositionCallbackImpl(2 * Rate - 100);

        Assert.Equal([.. whole[^200..], .. new float[800]], Read(1000));
        clip.CloseInputStreamAndReader();
        Assert.Equal(whole, Read(whole.Length));

        // The count leaves out the silence, and the position is the one after the read, which has
        // already gone back to 0 at the end of the clip.
        Assert.Equal([(0, 200), (0, whole.Length)], streamed);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void After_closing_what_was_decoded_plays_and_the_rest_is_one_error_and_silence()
    {
        var errors = 0;
        clip.OnError += (_, _) => errors++;
        // Decodes the first 5000 samples, which is what stays playable once the input is closed.
        Read(5000);
        clip.CloseInputStreamAndReader();
        clip.PCMSetPositionCallbackImpl(0);

        Assert.Equal(whole[..5000], Read(5000));
        // Two reads past the decoded part, to show that the second one does not report the error
        // again.
        Assert.Equal(new float[2000], Read(1000).Concat(Read(1000)));
        Assert.Equal(1, errors);
        Assert.Contains("decoding [voice]", Assert.Single(run.Errors));
    }

    [Fact]
    public void Decoding_ahead_spares_the_caller_and_a_close_meanwhile_waits_until_the_whole_clip_is_cached()
    {
        using var held = new HeldStream(Stereo);
        using var ambient = new NLAudioStreaming(held, "ambient");
        // Held after the constructor, which reads from the stream itself and would otherwise wait
        // here.
        held.Hold();

        ambient.DecodeAhead();
        ambient.CloseInputStreamAndReader();
        Assert.True(SpinWait.SpinUntil(() => held.Waiting, TimeSpan.FromSeconds(10)), "Nothing decodes ahead");
        // The close has been asked for, but the stream must stay open while the decoding still
        // needs it.
        Assert.True(held.CanRead);

        held.Release();
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        var samples = new float[whole.Length];
        ambient.PCMReaderCallbackImpl(samples);
        Assert.Equal(whole, samples);
        Assert.False(held.CanRead);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_read_meanwhile_waits_for_one_chunk_of_a_decoding_ahead_not_for_the_whole_clip()
    {
        using var held = new HeldStream(TestMedia.Mp3(30, channels: 2));
        using var ambient = new NLAudioStreaming(held, "ambient");
        held.Hold();
        ambient.DecodeAhead();
        Assert.True(SpinWait.SpinUntil(() => held.Waiting, TimeSpan.FromSeconds(10)), "Nothing decodes ahead");

        var reading = new Thread(() => ambient.PCMReaderCallbackImpl(new float[1024]));
        reading.Start();
        // A thread in this state is blocked, here on the decoding that sits in a held read.
        Assert.True(
            SpinWait.SpinUntil(() => reading.ThreadState == ThreadState.WaitSleepJoin, TimeSpan.FromSeconds(10))
        );
        // Enough for a chunk, and far too few for the clip: were the decoding not to give way, it would be held with
        // the lock taken, and the read would wait for as long as the stream holds it.
        held.Release(reads: 4);

        // Five seconds is less than the ten after which a held read goes on by itself, so a read
        // that has to wait for the hold can not pass by that timeout.
        Assert.True(reading.Join(TimeSpan.FromSeconds(5)), "The read waits for the whole decoding ahead");
        held.Release();
    }

    [Fact]
    public void Disposing_warns_first_and_lets_go_of_everything_even_if_a_handler_throws()
    {
        var sound = clip.AudioClip;
        clip.BeforeDispose += Complain;

        Assert.Throws<InvalidOperationException>(clip.Dispose);

        Assert.Equal((false, false, -1.0), (sound.Exists(), stream.CanRead, clip.TotalSeconds));

        void Complain(NLAudioStreaming _)
        {
            // Takes itself off before it throws, since the clip is disposed again after the test
            // and would throw there too.
            clip.BeforeDispose -= Complain;
            Assert.True(sound.Exists());
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_stream_that_is_no_mp3_is_refused_and_closed()
    {
        var page = new MemoryStream(new byte[5000]);

        // A constructor that throws leaves the caller no clip to dispose, so it has to close the
        // stream itself.
        Assert.Throws<InvalidDataException>(() => new NLAudioStreaming(page, "page"));
        Assert.False(page.CanRead);
    }

    /// <summary>Reads made while it is held wait until it is let go.</summary>
    private sealed class HeldStream(byte[] data) : MemoryStream(data)
    {
        private readonly ManualResetEventSlim free = new(true);

        public bool Waiting { get; private set; }

        public void Hold() => free.Reset();

        private int readsLeft = -1;

        /// <summary>Lets reads go on: all of them, or that many before it holds them again.</summary>
        public void Release(int reads = -1)
        {
            // Set before the gate opens, so that the first read let through already sees the new
            // count.
            readsLeft = reads;
            free.Set();
        }

        // Reads of spans come here too, since this is not a plain memory stream.
        public override int Read(byte[] buffer, int offset, int count)
        {
            // Set before the wait, so that another thread can see that a read has arrived and been
            // stopped.
            Waiting = !free.IsSet;
            free.Wait(TimeSpan.FromSeconds(10));
            // After a release of 4 the fourth read brings the count to 0 and shuts the gate behind
            // itself, and the fifth waits. With -1 the count is never touched and the gate stays
            // open.
            if (readsLeft > 0 && --readsLeft == 0)
                free.Reset();
            return base.Read(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            base.Dispose(disposing);
            // Lets go of a read that is still waiting when the stream is disposed.
            free.Set();
        }
    }

    private float[] Read(int count)
    {
        // The tone never reaches 9, so a sample that the callback leaves unwritten stands out.
        var buffer = Enumerable.Repeat(9f, count).ToArray();
        clip.PCMReaderCallbackImpl(buffer);
        return buffer;
    }
}
