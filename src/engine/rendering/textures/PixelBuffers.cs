namespace Tarvelle.Engine;

/// <summary>
/// The buffers that large pictures are decoded into a band at a time, kept for the next picture: a panorama would
/// otherwise leave dozens of them for the garbage collector to find. Safe on any thread.
/// </summary>
internal static class PixelBuffers
{
    public const int BandBytes = 4 << 20;

    /// <summary>As many as one picture has on its way at once, and one more.</summary>
    private const int MostKept = 4;

    private static readonly Stack<byte[]> Spare = [];

    /// <summary><see cref="BandBytes"/> long. Its contents are undefined.</summary>
    public static byte[] Take()
    {
        lock (Spare)
        {
            if (Spare.TryPop(out var kept))
                return kept;
        }
        return GC.AllocateUninitializedArray<byte>(BandBytes);
    }

    public static void Return(byte[] buffer)
    {
        lock (Spare)
        {
            if (buffer.Length == BandBytes && Spare.Count < MostKept)
                Spare.Push(buffer);
        }
    }
}
