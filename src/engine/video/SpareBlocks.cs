namespace Tarvelle.Engine;

/// <summary>
/// The blocks of video readers that have ended, for the next reader of blocks of the same size. A video that loops,
/// seeks or follows another would otherwise allocate megabytes of new ones each time, and each such allocation brings
/// the collection of large objects nearer, which can stop a frame for over ten milliseconds. They are held weakly, so
/// they keep no memory that a collection would have given back. Any thread.
/// <para>
/// The blocks live with the pinned objects, which are never moved. Among the large ones, those that a collection had
/// just freed, when one video gives way to another, made so much free space that the collector stopped every thread to
/// compact them away.
/// </para>
/// </summary>
internal static class SpareBlocks
{
    /// <summary>Enough for the readers of a few videos.</summary>
    private const int Most = 16;

    private static readonly List<WeakReference<byte[]>> Blocks = [];

    /// <summary>A block of this many bytes, with whatever it held before.</summary>
    public static byte[] Take(int bytes)
    {
        lock (Blocks)
        {
            for (var i = Blocks.Count - 1; i >= 0; i--)
            {
                if (!Blocks[i].TryGetTarget(out var block))
                    Blocks.RemoveAt(i);
                else if (block.Length == bytes)
                {
                    Blocks.RemoveAt(i);
                    return block;
                }
            }
        }
        return GC.AllocateUninitializedArray<byte>(bytes, pinned: true);
    }

    /// <summary>Hands over a block that nothing uses any more.</summary>
    public static void Give(byte[] block)
    {
        lock (Blocks)
        {
            Blocks.RemoveAll(static spare => !spare.TryGetTarget(out _));
            if (Blocks.Count < Most)
                Blocks.Add(new(block));
        }
    }
}
