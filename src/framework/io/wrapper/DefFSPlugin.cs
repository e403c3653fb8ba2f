/*
 * Answers storage requests directly from the disk through the Macro file helpers. The plug-in
 * checks whether a path exists, then hands out directory and file objects that hold only a
 * converted path and reach the disk when they are listed or streamed. A directory keeps no handle
 * between calls, so opening or closing one only changes a flag.
 */
namespace Meridane.LocalStorage.FilesSystem;

/// <summary>The plain file system, asked after every other plug-in.</summary>
[PluginPriority(-1)]
internal sealed class DefFSPlugin : FSPlugin
{
    public const string StaticName = "Default";

    public string Name => StaticName;

    public FSDirectory? OpenDirectory(string path) =>
        MacroDirectory.Exists(path) ? new DefDirectoryImpl(path) { IsOpened = true } : null;

    /// <summary>
    /// Only FileMode.Open demands an existing file. Any other mode returns an object even where
    /// nothing exists, and the disk stays unchanged until GetStream is called with writing allowed.
    /// </summary>
    public FSFile? OpenFile(string path, FileMode mode) =>
        mode == FileMode.Open && !MacroFile.Exists(path) ? null : new DefFileImpl(path);

    public ResourceType GetResourceType(string path) =>
        MacroFile.Exists(path) ? ResourceType.File
        : MacroDirectory.Exists(path) ? ResourceType.Directory
        : ResourceType.Unknown;
}

internal sealed class DefDirectoryImpl(string path) : EntryImpl(MacroPath.ConvertPath(path)), FSDirectory
{
    public bool IsOpened { get; set; }

    public IEnumerable<FSFile> GetFiles(string mask) =>
        MacroDirectory.GetFiles(Name, mask).Select(file => new DefFileImpl(file));

    public IEnumerable<FSDirectory> GetDirectoryes(string mask) =>
        MacroDirectory.GetDirectories(Name, mask).Select(folder => new DefDirectoryImpl(folder));

    /// <summary>A relative name is taken inside this folder, as an archive takes it.</summary>
    public FSFile GetFile(string fileName) => new DefFileImpl(MacroPath.Combine(Name, fileName));

    public void Open() => IsOpened = true;

    public void Close() => IsOpened = false;
}

internal sealed class DefFileImpl(string path) : EntryImpl(MacroPath.ConvertPath(path)), FSFile
{
    public Stream GetStream(bool allowWrite) =>
        allowWrite
            ? MacroFile.FileStream(Name, FileMode.CreateNew, FileAccess.ReadWrite)
            : MacroFile.FileStream(Name, FileMode.Open, FileAccess.Read);
}
