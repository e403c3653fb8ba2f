/*
 * Adds shorthand for listing a storage directory without a mask and for reading a whole file into
 * an array, closing its stream afterwards.
 */
namespace Meridane.LocalStorage.FilesSystem;

public static class Constants
{
    /// <summary>
    /// Inside archives, TranslateWin32Expression turns this mask into a single asterisk, so names
    /// without a dot match too.
    /// </summary>
    public const string MaskAll = "*.*";
}

public static class DirectoryExtensions
{
    public static IEnumerable<FSFile> GetFiles(this FSDirectory directory) => directory.GetFiles(Constants.MaskAll);

    public static IEnumerable<FSDirectory> GetDirectoryes(this FSDirectory directory) =>
        directory.GetDirectoryes(Constants.MaskAll);
}

public static class FileExtensions
{
    public static byte[] ReadAllBytes(this FSFile file)
    {
        using var stream = file.GetStream(allowWrite: false);
        using var content = new MemoryStream();
        stream.CopyTo(content);
        return content.ToArray();
    }
}
