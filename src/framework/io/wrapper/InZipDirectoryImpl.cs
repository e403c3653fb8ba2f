using System.IO.Compression;
using System.IO.Enumeration;

namespace Meridane.LocalStorage.FilesSystem;

/// <summary>
/// An archive, or a folder inside one. What it lists and what it finds is named by its path from the archive's root. A
/// folder inside is readable for as long as its root is open.
/// </summary>
internal sealed class InZipDirectoryImpl : EntryImpl, FSDirectory
{
    private readonly InZipDirectoryImpl? root;
    private ZipArchive? zip;

    /// <summary>The archive file, open while the archive is; a folder inside has none of its own.</summary>
    private FileStream? zipFileNativeStream;

    public InZipDirectoryImpl(string archivePath)
        : base(archivePath) { }

    private InZipDirectoryImpl(InZipDirectoryImpl root, string folder)
        : base(folder) => this.root = root;

    public bool IsOpened { get; private set; }

    public bool IsEmpty => !Entries.Any();

    private string Prefix => root is null ? "" : Name + "/";

    private IEnumerable<ZipArchiveEntry> Entries =>
        (root ?? this).zip?.Entries ?? throw new InvalidOperationException($"The archive of [{Name}] is not open");

    public void Open()
    {
        if (IsOpened)
            throw new InvalidOperationException($"[{Name}] is open already");
        if (root is null)
            (zip, zipFileNativeStream) = ReadArchive(Name);
        IsOpened = true;
    }

    public void Close()
    {
        if (!IsOpened)
            throw new InvalidOperationException($"[{Name}] is not open");
        IsOpened = false;
        zip?.Dispose();
        zipFileNativeStream?.Dispose();
        (zip, zipFileNativeStream) = (null, null);
    }

    public FSFile? GetFile(string fileName)
    {
        var wanted = MacroPath.ConvertSeparators(fileName);
        var entry = Entries.FirstOrDefault(each => PathOf(each).Equals(wanted, StringComparison.OrdinalIgnoreCase));
        return entry is null ? null : new InZipFileImpl(fileName, entry);
    }

    public IEnumerable<FSFile> GetFiles(string mask) =>
        [
            .. from child in Children(mask)
            where !child.IsFolder
            select new InZipFileImpl(Prefix + child.Name, child.Entry),
        ];

    public IEnumerable<FSDirectory> GetDirectoryes(string mask) =>
        [
            .. Children(mask)
                .Where(child => child.IsFolder)
                .DistinctBy(child => child.Name)
                .Select(child => new InZipDirectoryImpl(root ?? this, Prefix + child.Name)),
        ];

    private static string PathOf(ZipArchiveEntry entry) => MacroPath.ConvertSeparators(entry.FullName);

    private static (ZipArchive, FileStream) ReadArchive(string path)
    {
        var stream = System.IO.File.OpenRead(MacroPath.ConvertPath(path));
        ZipArchive? archive = null;
        try
        {
            archive = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            // The list of entries is read on first use; a damaged one must fail the opening instead.
            _ = archive.Entries;
            return (archive, stream);
        }
        catch
        {
            archive?.Dispose();
            stream.Dispose();
            throw;
        }
    }

    /// <summary>A folder need not have an entry of its own, so it is reported for each entry inside it.</summary>
    private IEnumerable<(string Name, bool IsFolder, ZipArchiveEntry Entry)> Children(string mask)
    {
        var pattern = FileSystemName.TranslateWin32Expression(mask);
        return from entry in Entries
            let path = PathOf(entry)
            where path.StartsWith(Prefix, StringComparison.Ordinal)
            let names = path[Prefix.Length..].Split('/', 2)
            where names[0].Length > 0 && FileSystemName.MatchesWin32Expression(pattern, names[0])
            select (names[0], names.Length > 1, entry);
    }
}
