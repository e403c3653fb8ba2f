namespace Meridane.LocalStorage.FilesSystem;

/// <summary>Storage as its plug-ins show it, so that a zip archive can be used like a folder. The first answer wins.</summary>
public interface FSWrapper
{
    /// <summary>In the order they are asked.</summary>
    IEnumerable<FSPlugin> Plugins { get; }

    FSDirectory? GetDirectory(string path);

    FSFile? GetFile(string path, FileMode mode);

    ResourceType GetResourceType(string path);

    /// <summary>Opens the longest beginning of the path that is a folder, and gives the rest of the path.</summary>
    FSDirectory? GetDirectoryAndSplitPath(string path, out string localPath);
}
