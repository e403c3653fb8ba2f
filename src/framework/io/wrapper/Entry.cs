namespace Meridane.LocalStorage.FilesSystem;

public interface Entry
{
    string Name { get; set; }
}

/// <summary>Code calls it by the alias <c>FSFile</c>, so that it is not taken for the other kinds of file.</summary>
public interface File : Entry
{
    /// <summary>The caller closes the stream. Writing makes a new file, so there must not be one yet.</summary>
    Stream GetStream(bool allowWrite);
}

/// <summary>
/// A folder, or something that a plug-in shows as one. Close it when done: it may hold a file open. Code calls it by the
/// alias <c>FSDirectory</c>.
/// </summary>
public interface Directory : Entry
{
    bool IsOpened { get; }

    /// <summary>The immediate files that match a mask such as "*.png".</summary>
    IEnumerable<FSFile> GetFiles(string mask);

    /// <summary>The immediate subfolders that match the mask, not yet opened.</summary>
    IEnumerable<FSDirectory> GetDirectoryes(string mask);

    FSFile? GetFile(string fileName);

    void Open();

    void Close();
}

internal abstract class EntryImpl(string name) : Entry
{
    public string Name { get; set; } = name;
}
