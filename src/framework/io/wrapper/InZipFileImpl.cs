/*
 * Presents one zip entry as a read-only file, unpacked into a new memory stream on each request,
 * so the archive must still be open when GetStream is called.
 */
using System.IO.Compression;

namespace Meridane.LocalStorage.FilesSystem;

internal sealed class InZipFileImpl(string name, ZipArchiveEntry zipEntry) : EntryImpl(name), FSFile
{
    /// <summary>A copy in memory, which outlives the archive.</summary>
    public Stream GetStream(bool allowWrite)
    {
        if (allowWrite)
            throw new NotImplementedException($"[{Name}] is in an archive, which can only be read");
        var content = new MemoryStream();
        using (var packed = zipEntry.Open())
            packed.CopyTo(content);
        // Copying leaves the position at the end, where a reader would find nothing.
        content.Position = 0;
        return content;
    }
}
