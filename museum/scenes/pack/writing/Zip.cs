using System.IO.Compression;

namespace Tarvelle.Museum;

/// <summary>Makes archives whose bytes depend on their entries alone.</summary>
public static class Zip
{
    public static byte[] Of(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                // Sounds and pictures are compressed already.
                var isText = Path.GetExtension(name) == ".json";
                var entry = zip.CreateEntry(name, isText ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = ContentFolder.FixedTime;
                using var content = entry.Open();
                content.Write(bytes);
            }
        }
        return archive.ToArray();
    }

    /// <summary>An entry named as the file.</summary>
    public static (string Name, byte[] Bytes) Entry(string path) => (Path.GetFileName(path), File.ReadAllBytes(path));
}
