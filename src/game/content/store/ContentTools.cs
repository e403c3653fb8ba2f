using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Tarvelle.Game;

/// <summary>Reads and writes a descriptor's file: its JSON, plain or gzipped, and one last byte that says which.</summary>
public static partial class ContentTools
{
    public const string FileName = "ContentDesc.cd";

    private const byte PlainMarker = 32;
    private const byte GzipMarker = 255;

    /// <summary>Beyond any real file, and small enough that no list's sizes overflow when added up.</summary>
    private const long LargestFile = 1L << 40;

    /// <summary>The largest descriptor that a server may send, packed or not: some thousand times a museum's.</summary>
    public const long LargestDescriptor = 8 << 20;

    /// <summary>A few times the largest descriptor, for what a packed one may unpack to.</summary>
    private const long LargestUnpackedDescriptor = 4 * LargestDescriptor;

    /// <summary>Keeps each entry's stored source. Throws as <see cref="LoadFromData"/> does, and for file errors.</summary>
    public static ContentDesc? Load(string fileName) =>
        LoadFromData(File.ReadAllBytes(fileName), ContentDesc.Source.Unknown);

    /// <summary>
    /// Marks every entry with <paramref name="src"/>, unless that is unknown. Null for blank data. It throws nothing
    /// else, whatever the bytes are.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// It is no descriptor, unpacks to more than a descriptor can be, or lists a name or size that content may not have.
    /// </exception>
    public static ContentDesc? LoadFromData(byte[] data, ContentDesc.Source src)
    {
        var descriptor = Parse(Decode(data));
        if (descriptor is null)
            return null;
        HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        foreach (var element in descriptor.elements ?? throw new InvalidDataException("The descriptor has no list"))
        {
            if (!CacheName.IsAllowed(element?.fileName))
                throw new InvalidDataException($"The descriptor lists the forbidden name [{element?.fileName}]");
            if (element.size is < 0 or > LargestFile)
                throw new InvalidDataException($"The descriptor gives [{element.fileName}] the size [{element.size}]");
            // On a disk that tells letter case apart they would be two files, and everywhere else one.
            if (!names.Add(element.fileName))
                throw new InvalidDataException($"The descriptor lists [{element.fileName}] twice, in some letter case");
            if (src != ContentDesc.Source.Unknown)
                element.source = src;
        }
        return descriptor;
    }

    /// <summary>Leaves the descriptor with a new, sorted list. A crash leaves the old file or the new one, whole.</summary>
    public static void SaveToFile(ContentDesc cd, string fileName, bool allowCompression) =>
        SafeFile.Write(fileName, ToFile(cd, allowCompression));

    /// <summary>The bytes that <see cref="SaveToFile"/> writes, for writing elsewhere.</summary>
    public static byte[] ToFile(ContentDesc cd, bool allowCompression)
    {
        cd.elements = [.. cd.elements.OrderBy(element => element.fileName, StringComparer.Ordinal)];
        var text = Encoding.UTF8.GetBytes(Json.Serialize(cd, prettyPrint: true));
        return allowCompression ? [.. Gzip(text), GzipMarker] : [.. text, PlainMarker];
    }

    private static ContentDesc? Parse(string text)
    {
        try
        {
            return Json.Deserialize<ContentDesc>(text);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"This is no content descriptor: {exception.Message}", exception);
        }
    }

    private static string Decode(byte[] data) =>
        data switch
        {
            [.. var body, GzipMarker] => Gunzip(body) is { Length: > 0 } text ? text : Encoding.UTF8.GetString(body),
            [.. var body, PlainMarker] => Encoding.UTF8.GetString(body),
            _ => Encoding.UTF8.GetString(data),
        };

    private static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    /// <summary>Null if the body is no gzip stream. More than a descriptor can be is no descriptor at all.</summary>
    /// <exception cref="InvalidDataException">It unpacks to more than a descriptor can be.</exception>
    private static string? Gunzip(byte[] bytes)
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            var text = new ByteCap(LargestUnpackedDescriptor, FileName).ReadAll(gzip);
            return Encoding.UTF8.GetString(text).TrimStart('\uFEFF');
        }
        catch (ByteCapException tooLong)
        {
            throw new InvalidDataException(tooLong.Message, tooLong);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            Log.Exception(exception);
            return null;
        }
    }
}
