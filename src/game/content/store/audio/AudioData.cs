using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace Tarvelle.Game;

/// <summary>When each line is spoken in the narration files and videos of one language.</summary>
public sealed class AudioData
{
    private const int DirectoryAttribute = (int)FileAttributes.Directory;

    /// <summary>The timing of the longest video's subtitles is some ten KB.</summary>
    private const long LargestDescription = 4 << 20;

    /// <summary>Where the data was read from, for the log.</summary>
    public string? accessedByName;

    /// <summary>By lower-case id, such as "##a001".</summary>
    public readonly Dictionary<string, FileInfoRuntime> files = [];

    public readonly List<string> sortedNames = [];

    /// <summary>Reads a zip archive of JSON descriptions, and leaves the stream open. Throws if any is damaged.</summary>
    /// <exception cref="InvalidDataException">A description is too large, or holds a time that is no finite number or
    /// a fragment that ends before it begins. The message names it.</exception>
    public static AudioData Load(Stream input)
    {
        using var zip = new ZipArchive(input, ZipArchiveMode.Read, leaveOpen: true);
        var data = new AudioData();
        foreach (var entry in zip.Entries)
        {
            if (entry.ExternalAttributes == DirectoryAttribute || entry.FullName.EndsWith('/'))
                continue;
            using var content = entry.Open();
            var text = new ByteCap(LargestDescription, entry.FullName).ReadAll(content, entry.Length);
            if (Json.Deserialize<FileInfo>(Encoding.UTF8.GetString(text).TrimStart('\uFEFF')) is { } stored)
                data.files[KeyOf(entry.FullName)] = Convert(stored, entry.FullName);
            else
                Log.Error($"Can't load audio desc file [{entry.FullName}]");
        }
        data.sortedNames.AddRange(data.files.Keys.Order(StringComparer.Ordinal));
        return data;
    }

    /// <summary>Ignores letter case.</summary>
    public FileInfoRuntime? FindElement(string id) => files.GetValueOrDefault(id.ToLowerInvariant());

    private static FileInfoRuntime Convert(FileInfo stored, string entryName)
    {
        try
        {
            return new FileInfoRuntime(stored);
        }
        catch (FormatException bad)
        {
            throw new InvalidDataException($"Can't load audio desc file [{entryName}]. {bad.Message}", bad);
        }
    }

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
    public sealed class FilePartInfoRuntime
    {
        public readonly float begin;
        public readonly List<FilePartInfoRuntime> children;
        public readonly float end;
        public readonly string? id;
        public readonly string? language;
        public readonly List<string> lines;

        /// <exception cref="FormatException">A time is no finite number, or the fragment ends before it begins.</exception>
        public FilePartInfoRuntime(FilePartInfo src)
        {
            (begin, end, id, language) = (ParseFloat(src.begin), ParseFloat(src.end), src.id, src.language);
            // A line would wait for the end of such a fragment until the player tapped.
            if (end < begin)
                throw new FormatException($"The fragment [{id}] ends at {end} s, before it begins at {begin} s");
            children = ConvertAll(src.children);
            lines = [.. src.lines ?? []];
        }

        /// <exception cref="FormatException">The text is no finite number.</exception>
        public static float ParseFloat(string? input) =>
            float.Parse(input?.Replace(',', '.') ?? "", NumberStyles.Float, CultureInfo.InvariantCulture) is var time
            && float.IsFinite(time)
                ? time
                : throw new FormatException($"The time [{input}] is no finite number");

        /// <summary>Both ends count.</summary>
        public bool IsInTimeRange(float timePoint) => begin <= timePoint && timePoint <= end;

        internal static List<FilePartInfoRuntime> ConvertAll(List<FilePartInfo>? stored) =>
            stored?.ConvertAll(fragment => new FilePartInfoRuntime(fragment)) ?? [];
    }
}
