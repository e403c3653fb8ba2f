namespace Meridane.IO;

/// <summary>
/// Reads a packed folder from a stream, which it leaves open. Throws <see cref="InvalidDataException"/> for an entry
/// that is malformed or would lie outside the folder, and <see cref="EndOfStreamException"/> for one that is cut short.
/// </summary>
public sealed class FileSystemDecoder(Stream stream)
{
    private const int ChunkSize = 4096;

    private readonly BinaryReader binaryReader = new(stream, MacroFile.DefaultEncoding, leaveOpen: true);

    /// <summary>Reads an entry's type and name, but not a file's content.</summary>
    public FileSystemEntryType ReadEntry(out string name)
    {
        var type = (FileSystemEntryType)binaryReader.ReadByte();
        if (!Enum.IsDefined(type))
            throw new InvalidDataException($"The packed data has an entry of the unknown type [{type}]");

        name = "";
        if (type is FileSystemEntryType.File or FileSystemEntryType.Directory)
        {
            name = binaryReader.ReadString();
            if (!SafeName.StaysInside(name))
                throw new InvalidDataException($"The packed entry [{name}] does not lie inside its folder");
        }
        return type;
    }

    /// <summary>Unpacks the rest of the stream under a macro path. None of its files may exist yet.</summary>
    public void ExtractAll(string path)
    {
        while (stream.Position < stream.Length)
        {
            switch (ReadEntry(out var name))
            {
                case FileSystemEntryType.File:
                    ExtractFile(MacroPath.Combine(path, name));
                    break;
                case FileSystemEntryType.Directory:
                    MacroDirectory.CreateDirectory(MacroPath.Combine(path, name));
                    break;
                case FileSystemEntryType.End:
                    return;
            }
        }
    }

    private void ExtractFile(string path)
    {
        var due = binaryReader.ReadInt64();
        if (due < 0)
            throw new InvalidDataException($"The packed file [{path}] has a negative length");

        using var file = MacroFile.FileStream(path, FileMode.CreateNew, FileAccess.Write);
        Span<byte> buffer = stackalloc byte[ChunkSize];
        for (; due > 0; due -= ChunkSize)
        {
            var chunk = buffer[..(int)Math.Min(due, ChunkSize)];
            stream.ReadExactly(chunk);
            file.Write(chunk);
        }
    }
}
