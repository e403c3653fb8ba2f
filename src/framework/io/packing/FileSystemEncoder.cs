namespace Meridane.IO;

/// <summary>Writes a packed folder to a stream, which it leaves open. The same tree always gives the same bytes.</summary>
public sealed class FileSystemEncoder(Stream stream)
{
    private readonly BinaryWriter binaryWriter = new(stream, MacroFile.DefaultEncoding, leaveOpen: true);

    public void Write(FileSystemEntryType entryType) => binaryWriter.Write((byte)entryType);

    public void AddDirectory(string name)
    {
        Write(FileSystemEntryType.Directory);
        binaryWriter.Write(name);
    }

    /// <summary>Packs what is left of <paramref name="fileStream"/>.</summary>
    public void AddFile(string fileName, Stream fileStream)
    {
        Write(FileSystemEntryType.File);
        binaryWriter.Write(fileName);
        binaryWriter.Write(fileStream.Length - fileStream.Position);
        fileStream.CopyTo(stream);
    }

    /// <summary>Packs the tree under a macro path, and ends the stream.</summary>
    public void AddDirectoryRecursive(string path) => AddDirectoryRecursiveNative(MacroPath.ConvertPath(path));

    /// <summary>Packs the tree under a plain path, and ends the stream.</summary>
    public void AddDirectoryRecursiveNative(string path)
    {
        AddContents(new DirectoryInfo(path), prefix: "");
        Write(FileSystemEntryType.End);
    }

    private void AddContents(DirectoryInfo folder, string prefix)
    {
        foreach (var inner in folder.GetDirectories().OrderBy(each => each.Name, StringComparer.Ordinal))
        {
            AddDirectory(prefix + inner.Name);
            AddContents(inner, $"{prefix}{inner.Name}/");
        }
        foreach (var file in folder.GetFiles().OrderBy(each => each.Name, StringComparer.Ordinal))
        {
            using var content = file.OpenRead();
            AddFile(prefix + file.Name, content);
        }
    }
}
