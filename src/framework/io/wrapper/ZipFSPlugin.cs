/*
 * Tries an existing file as a zip archive, whatever its extension, and presents it as an open
 * directory that the caller must close. A file that can't be read as an archive gives no answer,
 * so the wrapper moves on to the next plug-in. Asking for the resource type also opens the
 * archive, but closes it again at once.
 */
namespace Meridane.LocalStorage.FilesSystem;

/// <summary>Shows a zip archive as a folder of its entries.</summary>
internal sealed class ZipFSPlugin : FSPlugin
{
    public const string StaticName = "Zip";

    public string Name => StaticName;

    public FSDirectory? OpenDirectory(string path) => TryOpen(path);

    /// <summary>A file inside an archive is reached through its directory.</summary>
    public FSFile? OpenFile(string path, FileMode mode) => null;

    public ResourceType GetResourceType(string path)
    {
        var archive = TryOpen(path);
        // An archive without entries counts as unknown here, which lets a later plug-in report it
        // as a plain file.
        var type = archive is { IsEmpty: false } ? ResourceType.Directory : ResourceType.Unknown;
        archive?.Close();
        return type;
    }

    private static InZipDirectoryImpl? TryOpen(string path)
    {
        if (!MacroFile.Exists(path))
            return null;
        try
        {
            var archive = new InZipDirectoryImpl(path);
            archive.Open();
            return archive;
        }
        catch (Exception exception)
            when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
