using System.Security.Cryptography;
using System.Text;

namespace Tarvelle.Engine;

/// <summary>
/// The envelope of a bundle: a signature, the format's version, and a name made from the body's checksum. The body
/// lists the assets and the templates' objects, which numbers them, and then gives each one's authored members.
/// </summary>
internal static class BundleFile
{
    /// <summary>Bounds the recursion that a crafted file can cause.</summary>
    public const int DeepestNesting = 100;

    private const int ChecksumDigits = 32;

    private static ReadOnlySpan<byte> Signature => "DrelmFS\0\0\0\0\0\01\0Tarvelle\0CAB-"u8;

    private static int HeaderLength => Signature.Length + ChecksumDigits + 1;

    public static byte[] Wrap(ReadOnlySpan<byte> body) => [.. Signature, .. Checksum(body), 0, .. body];

    public static MemoryStream Unwrap(byte[] file)
    {
        if (file.Length < HeaderLength || !file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("it is not a bundle of this version");
        if (!file.AsSpan(Signature.Length, ChecksumDigits).SequenceEqual(Checksum(file.AsSpan(HeaderLength))))
            throw new InvalidDataException("it is damaged");
        return new MemoryStream(file, HeaderLength, file.Length - HeaderLength, writable: false);
    }

    private static byte[] Checksum(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(SHA256.HashData(body))[..ChecksumDigits]);
}

/// <summary>The first byte of a stored value.</summary>
internal enum ValueTag : byte
{
    Null,
    Plain,
    PlainArray,
    Enumeration,
    Text,
    Reference,
    Sequence,
    Record,
}
