using System.Buffers;

namespace Tarvelle.Engine;

/// <summary>
/// Reads numbered blocks of one size from a stream, on a thread of its own, a few ahead of the one wanted. Disposing
/// does not wait for that thread: it ends once the stream does.
/// </summary>
internal sealed class ReadAhead : IDisposable
{
    private readonly object gate = new();
    private readonly byte[][] ring;
    private readonly int first;
    private readonly Action? gone;
    private Stream? stream;
    private bool disposed;

    /// <summary>The block that the reading thread is filling, outside the lock.</summary>
    private byte[]? filling;

    /// <param name="open">Gives the stream, which starts with block <paramref name="first"/>.</param>
    /// <param name="gone">Called on the reading thread, last of all, once the stream has been disposed of.</param>
    public ReadAhead(Func<Stream> open, int first, int blockBytes, int blocksAhead, Action? gone = null)
    {
        Wanted = Next = this.first = first;
        ring = new byte[blocksAhead + 1][];
        this.gone = gone;
        new Thread(() => Work(open, blockBytes)) { Name = "Video", IsBackground = true }.Start();
    }

    /// <summary>The block last asked for. Earlier ones are gone.</summary>
    public int Wanted { get; private set; }

    /// <summary>The first block that has not been read yet.</summary>
    public int Next { get; private set; }

    public bool HasBegun => Next > first;

    /// <summary>Under the lock, once begun: the block that was wanted or, while that is still to come, the latest.</summary>
    private byte[] Shown => ring[Math.Min(Wanted, Next - 1) % ring.Length];

    public bool HasEnded { get; private set; }

    public string? Error { get; private set; }

    /// <summary>Moves on to a block, and waits for it; if it is not there after some patience, that is an error.</summary>
    public void Want(int block, TimeSpan patience)
    {
        lock (gate)
        {
            Wanted = block;
            Monitor.PulseAll(gate);
            while (patience > TimeSpan.Zero && Next <= block && !HasEnded && Error is null)
            {
                if (!Monitor.Wait(gate, patience))
                    Error = "the decoder has stalled";
            }
        }
    }

    /// <summary>Copies the wanted block or, while that is still to come, the latest. False when there is none yet.</summary>
    public bool CopyTo(Span<byte> destination)
    {
        lock (gate)
        {
            if (HasBegun && !disposed)
                Shown.CopyTo(destination);
            return HasBegun && !disposed;
        }
    }

    /// <summary>
    /// Like <see cref="CopyTo"/>, but hands the block itself over, for the length of the call. The reading thread fills
    /// only blocks after it meanwhile.
    /// </summary>
    public bool Lend<T>(ReadOnlySpanAction<byte, T> use, T argument)
    {
        lock (gate)
        {
            if (HasBegun && !disposed)
                use(Shown, argument);
            return HasBegun && !disposed;
        }
    }

    /// <summary>Stops reading, and ends the stream. Main thread.</summary>
    public void Dispose()
    {
        Stream? open;
        lock (gate)
        {
            disposed = true;
            // The reading thread may go on for a while; the blocks, megabytes each for pictures, go to the next reader now.
            // The one that it is filling goes once it is done with it.
            foreach (var block in ring)
            {
                if (block is not null && block != filling)
                    SpareBlocks.Give(block);
            }
            Array.Clear(ring);
            Monitor.PulseAll(gate);
            open = stream;
        }
        // A stream that is still being opened is ended by the reading thread, which finds this disposed.
        open?.Dispose();
    }

    private void Work(Func<Stream> open, int blockBytes)
    {
        try
        {
            using var opened = open();
            lock (gate)
                stream = opened;
            while (WaitForRoom(blockBytes) is { } block)
            {
                var count = opened.ReadAtLeast(block, blockBytes, throwOnEndOfStream: false);
                block.AsSpan(count).Clear();
                lock (gate)
                {
                    filling = null;
                    if (disposed)
                        SpareBlocks.Give(block);
                    else if (count > 0)
                        Next++;
                    Monitor.PulseAll(gate);
                    if (disposed || count == 0)
                        break;
                }
            }
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }
        lock (gate)
        {
            HasEnded = true;
            Monitor.PulseAll(gate);
        }
        gone?.Invoke();
    }

    /// <summary>The block to fill next, once there is room for it; null once disposed.</summary>
    private byte[]? WaitForRoom(int blockBytes)
    {
        lock (gate)
        {
            while (!disposed && Next - ring.Length >= Wanted)
                Monitor.Wait(gate);
            if (disposed)
                return null;
            if (ring[Next % ring.Length] is { } kept)
                return filling = kept;
        }
        // Outside the lock, which the main thread takes to show a picture: a new block may take a while.
        var block = SpareBlocks.Take(blockBytes);
        lock (gate)
        {
            if (!disposed)
                return filling = ring[Next % ring.Length] = block;
        }
        SpareBlocks.Give(block);
        return null;
    }
}
