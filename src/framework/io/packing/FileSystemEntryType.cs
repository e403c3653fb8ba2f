namespace Meridane.IO;

/// <summary>
/// The first byte of an entry in a packed folder. A file or folder entry goes on with its path from the packed root,
/// as a length-prefixed UTF-8 string; a file entry then with its length in 8 little-endian bytes, and its content.
/// </summary>
public enum FileSystemEntryType : byte
{
    /// <summary>Padding, which a reader skips.</summary>
    Invalid,
    File,

    /// <summary>Comes before every entry inside that folder.</summary>
    Directory,
    End,
}
