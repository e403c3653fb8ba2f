/*
 * Checks that a ReadAhead, which fills blocks from a stream in the background, can be dropped at
 * any moment. Disposing it must return at once, even during a read that does not come back; the
 * stream is closed later, and then the gone callback runs. Its blocks may pass to the next reader,
 * but not one that a late read can still write to. Events in EndsWhenReleased hold a read open and
 * let it go at a chosen point.
 */
namespace Tarvelle.Engine.Tests;

public sealed class ReadAheadTests
{
    [Fact]
    public void Letting_a_reader_go_does_not_wait_for_its_stream_to_end()
    {
        using var stream = new EndsWhenReleased();
        using var gone = new ManualResetEventSlim();
        try
        {
            var reader = new ReadAhead(() => stream, 0, blockBytes: 16, blocksAhead: 2, gone: gone.Set);
            Assert.True(stream.Reading.Wait(TimeSpan.FromSeconds(10)));

            // Dispose runs on its own thread, so that one that blocks fails the Join instead of
            // hanging the test.
            var letGo = new Thread(reader.Dispose);
            letGo.Start();

            Assert.True(letGo.Join(TimeSpan.FromSeconds(10)), "Letting go waits for the read under way");
            Assert.False(gone.IsSet);
        }
        finally
        {
            // Runs even after a failed assertion, since otherwise the background read would stay
            // blocked.
            stream.Release.Set();
        }
        Assert.True(gone.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(stream.Disposed);
    }

    [Fact]
    public void A_reader_after_one_that_was_let_go_reads_into_its_blocks()
    {
        const int block = 1 << 20;
        var (firstBytes, nextBytes) = (new byte[3 * block], new byte[3 * block]);
        // The first reader's data is all zeros, so a 7 everywhere shows that a block taken over
        // was filled anew.
        nextBytes.AsSpan().Fill(7);
        var shown = new byte[block];
        using var firstGone = new ManualResetEventSlim();
        var first = new ReadAhead(() => new MemoryStream(firstBytes), 0, block, blocksAhead: 2, gone: firstGone.Set);
        // Blocks count from 0, so this waits for the third and last.
        first.Want(2, TimeSpan.FromSeconds(10));
        // Held weakly, the blocks would go with a collection of the large objects; none comes in here.
        Assert.True(GC.TryStartNoGCRegion(32 << 20));
        first.Dispose();
        // Waits until the first reader has finished, so that its blocks are free before the next
        // one looks for some.
        Assert.True(firstGone.Wait(TimeSpan.FromSeconds(10)));

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var next = new ReadAhead(() => new MemoryStream(nextBytes), 0, block, blocksAhead: 2);
        next.Want(2, TimeSpan.FromSeconds(10));
        // Counted over all threads, as the blocks are filled in the background; a single new block
        // of 1 MiB would already exceed the limit.
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        GC.EndNoGCRegion();

        Assert.True(next.CopyTo(shown));
        Assert.All(shown, value => Assert.Equal(7, value));
        Assert.True(allocated < block, $"{allocated} bytes were allocated for blocks that were there to take");
        next.Dispose();
    }

    [Fact]
    public void The_block_that_a_reader_let_go_is_still_filling_is_nobody_elses()
    {
        using var stream = new EndsWhenReleased { Fill = 0xAA };
        using var gone = new ManualResetEventSlim();
        var shown = new byte[16];
        try
        {
            var first = new ReadAhead(() => stream, 0, blockBytes: 16, blocksAhead: 2, gone: gone.Set);
            Assert.True(stream.Reading.Wait(TimeSpan.FromSeconds(10)));
            first.Dispose();

            var next = new ReadAhead(() => new MemoryStream(Enumerable.Repeat((byte)0x11, 16).ToArray()), 0, 16, 2);
            next.Want(0, TimeSpan.FromSeconds(10));
            // Comes after the next reader's block is full and before it is copied. If both had the
            // same block, the late read would put 0xAA over the 0x11 and the copy would show it.
            stream.Release.Set();
            Assert.True(gone.Wait(TimeSpan.FromSeconds(10)));

            Assert.True(next.CopyTo(shown));
            next.Dispose();
        }
        finally
        {
            stream.Release.Set();
        }
        Assert.All(shown, value => Assert.Equal(0x11, value));
    }

    /// <summary>A pipe from a child that is being ended: a read comes back only once the child is gone.</summary>
    private sealed class EndsWhenReleased : MemoryStream
    {
        public ManualResetEventSlim Reading { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public bool Disposed { get; private set; }

        /// <summary>Set, the read that comes back fills the buffer with it, as a pipe that still had a picture would.</summary>
        public byte? Fill { get; init; }

        public override int Read(Span<byte> buffer)
        {
            Reading.Set();
            // The event stays set, so once released, later reads return without waiting.
            Release.Wait();
            if (Fill is not { } fill)
                return 0;
            buffer.Fill(fill);
            return buffer.Length;
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
