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

            var letGo = new Thread(reader.Dispose);
            letGo.Start();

            Assert.True(letGo.Join(TimeSpan.FromSeconds(10)), "Letting go waits for the read under way");
            Assert.False(gone.IsSet);
        }
        finally
        {
            stream.Release.Set();
        }
        Assert.True(gone.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(stream.Disposed);
    }

    /// <summary>A pipe from a child that is being ended: a read comes back only once the child is gone.</summary>
    private sealed class EndsWhenReleased : MemoryStream
    {
        public ManualResetEventSlim Reading { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public bool Disposed { get; private set; }

        public override int Read(Span<byte> buffer)
        {
            Reading.Set();
            Release.Wait();
            return 0;
        }

        protected override void Dispose(bool disposing)
        {
            Disposed = true;
            base.Dispose(disposing);
        }
    }
}
