namespace Tarvelle.Engine;

/// <summary>
/// The one rule for a byte count that comes from outside, such as a listed size, an announced length or a packed
/// entry's size: it is held against a cap before the bytes are spent, and a read stops at the cap whatever was
/// announced. Going over is bad data, a <see cref="ByteCapException"/> that names what was read.
/// </summary>
/// <param name="What">The file, entry or address, as a player's log should name it.</param>
public readonly record struct ByteCap(long Limit, string What)
{
    private const int BlockSize = 80 << 10;

    /// <exception cref="ByteCapException">The count is over the cap, or below zero.</exception>
    public void Check(long count)
    {
        if (count < 0 || count > Limit)
            throw new ByteCapException($"[{What}] is longer than the expected {Limit} bytes");
    }

    /// <summary>Copies the stream to its end, failing as soon as more than the cap has come.</summary>
    /// <param name="declared">The size that the source gives for itself, checked before anything is read.</param>
    public void Copy(Stream source, Stream target, long? declared = null)
    {
        if (declared is { } size)
            Check(size);
        var block = new byte[BlockSize];
        var total = 0L;
        // One byte past the cap is enough to know.
        while (source.Read(block, 0, (int)Math.Min(block.Length - 1, Limit - total) + 1) is > 0 and var count)
        {
            Check(total += count);
            target.Write(block, 0, count);
        }
    }

    /// <inheritdoc cref="Copy"/>
    public byte[] ReadAll(Stream source, long? declared = null)
    {
        using var memory = new MemoryStream();
        Copy(source, memory, declared);
        return memory.ToArray();
    }
}

/// <summary>More bytes than a <see cref="ByteCap"/> allows: damaged or hostile data.</summary>
public sealed class ByteCapException(string message) : IOException(message);
