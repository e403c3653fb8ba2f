using System.Globalization;
using System.IO.Compression;

namespace Tarvelle.Game;

/// <summary>When each line is spoken in the narration files and videos of one language.</summary>
public sealed class AudioData
{
    private const int DirectoryAttribute = (int)FileAttributes.Directory;

    /// <summary>Where the data was read from, for the log.</summary>
    public string? accessedByName;

    /// <summary>By lower-case id, such as "##a001".</summary>
    public readonly Dictionary<string, FileInfoRuntime> files = [];

    public readonly List<string> sortedNames = [];

    /// <summary>Reads a zip archive of JSON descriptions, and leaves the stream open. Throws if any is damaged.</summary>
    public static AudioData Load(Stream input)
    {
        using var zip = new ZipArchive(input, ZipArchiveMode.Read, leaveOpen: true);
        var data = new AudioData();
        foreach (var entry in zip.Entries)
        {
            if (entry.ExternalAttributes == DirectoryAttribute || entry.FullName.EndsWith('/'))
                continue;
            using var content = entry.Open();
            if (Json.Deserialize<FileInfo>(content) is { } stored)
                data.files[KeyOf(entry.FullName)] = new FileInfoRuntime(stored);
            else
                Log.Error($"Can't load audio desc file [{entry.FullName}]");
        }
        data.sortedNames.AddRange(data.files.Keys.Order(StringComparer.Ordinal));
        return data;
    }

    /// <summary>Ignores letter case.</summary>
    public FileInfoRuntime? FindElement(string id) => files.GetValueOrDefault(id.ToLowerInvariant());

    private static string KeyOf(string entryName)
    {
        var key = entryName.ToLowerInvariant();
        foreach (var prefix in (string[])["assets", "/", "\\"])
            key = key.StartsWith(prefix, StringComparison.Ordinal) ? key[prefix.Length..] : key;
        return key.EndsWith(".json", StringComparison.Ordinal) ? key[..^".json".Length] : key;
    }

    /// <summary>A description as it is stored.</summary>
    public sealed class FileInfo
    {
        public List<FilePartInfo>? fragments;
    }

    /// <summary>A fragment as it is stored: its times are texts, with a point or a comma.</summary>
    public sealed class FilePartInfo
    {
        public string? begin;
        public List<FilePartInfo>? children;
        public string? end;
        public string? id;
        public string? language;
        public List<string>? lines;
    }

    public sealed class FileInfoRuntime(FileInfo src)
    {
        /// <summary>In playing order.</summary>
        public readonly List<FilePartInfoRuntime> fragments = FilePartInfoRuntime.ConvertAll(src.fragments);
    }

    /// <summary>A stretch of a recording, in seconds, and the lines spoken in it.</summary>
    public sealed class FilePartInfoRuntime(FilePartInfo src)
    {
        public readonly float begin = ParseFloat(src.begin);
        public readonly List<FilePartInfoRuntime> children = ConvertAll(src.children);
        public readonly float end = ParseFloat(src.end);
        public readonly string? id = src.id;
        public readonly string? language = src.language;
        public readonly List<string> lines = [.. src.lines ?? []];

        /// <exception cref="FormatException">The text is no number.</exception>
        public static float ParseFloat(string? input) =>
            float.Parse(input?.Replace(',', '.') ?? "", NumberStyles.Float, CultureInfo.InvariantCulture);

        /// <summary>Both ends count.</summary>
        public bool IsInTimeRange(float timePoint) => begin <= timePoint && timePoint <= end;

        internal static List<FilePartInfoRuntime> ConvertAll(List<FilePartInfo>? stored) =>
            stored?.ConvertAll(fragment => new FilePartInfoRuntime(fragment)) ?? [];
    }
}
