namespace Tarvelle.Engine;

/// <summary>
/// Keeps the last large decoding buffer for the next picture of its size. Panoramas follow one another, and each would
/// otherwise leave up to 128 MB for the garbage collector to find. Safe on any thread.
/// </summary>
internal static class PixelBuffers
{
    private const int SmallestKept = 16 << 20;

    private static byte[]? spare;

    /// <summary>Its contents are undefined.</summary>
    public static byte[] Take(int length) =>
        length >= SmallestKept && Interlocked.Exchange(ref spare, null) is { } kept && kept.Length == length
            ? kept
            : GC.AllocateUninitializedArray<byte>(length);

    public static void Return(byte[]? buffer)
    {
        if (buffer?.Length >= SmallestKept)
            Volatile.Write(ref spare, buffer);
    }
}
