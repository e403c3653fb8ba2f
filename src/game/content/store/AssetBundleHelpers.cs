using System.Text;

namespace Tarvelle.Game;

/// <summary>Tells a bundle by its header, without loading it. The streams must be able to seek.</summary>
public static class AssetBundleHelpers
{
    public const string IdMagic = "DrelmFS";

    private const int ShortestBundle = 40;
    private const int LongestText = 64;
    private const int FormatNumberLength = 5;
    private const int LastIdOffset = 90;

    private static ReadOnlySpan<byte> IdMark => "CAB-"u8;

    public static bool IsAssetBundle(Stream stream) => GetAssetBundleData(stream) is not null;

    /// <summary>Null if the stream holds no bundle or can't be read.</summary>
    public static AssetBundleData? GetAssetBundleData(Stream stream)
    {
        try
        {
            stream.Position = 0;
            if (stream.Length < ShortestBundle || ReadText(stream) != IdMagic)
                return null;
            stream.Position += FormatNumberLength;
            return new(ver1: ReadText(stream), version: ReadText(stream), id: ReadAssetBundleVersion(stream));
        }
        catch (Exception exception) when (exception is IOException or NotSupportedException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>The bundle's internal name; empty if there is none near its start.</summary>
    public static string ReadAssetBundleVersion(Stream stream)
    {
        Span<byte> head = stackalloc byte[LastIdOffset + IdMark.Length];
        stream.Position = 0;
        var offset = head[..stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)].IndexOf(IdMark);
        if (offset < 0)
            return "";
        stream.Position = offset;
        return ReadText(stream);
    }

    /// <summary>Reads a zero-terminated text of at most <paramref name="maxLen"/> bytes; -1 for no limit.</summary>
    public static string ReadPChar(Stream inputStream, Encoding encoding, int maxLen)
    {
        List<byte> bytes = [];
        while (bytes.Count != maxLen && inputStream.ReadByte() is > 0 and var next)
            bytes.Add((byte)next);
        return encoding.GetString([.. bytes]);
    }

    private static string ReadText(Stream stream) => ReadPChar(stream, Encoding.ASCII, LongestText);

    public sealed record AssetBundleData(string ver1, string version, string id);
}
