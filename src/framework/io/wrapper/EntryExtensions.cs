namespace Meridane.LocalStorage.FilesSystem;

public static class Constants
{
    public const string MaskAll = "*.*";
}

public static class DirectoryExtensions
{
    public static IEnumerable<File> GetFiles(this Directory directory) => directory.GetFiles(Constants.MaskAll);

    public static IEnumerable<Directory> GetDirectoryes(this Directory directory) =>
        directory.GetDirectoryes(Constants.MaskAll);
}

public static class FileExtensions
{
    public static byte[] ReadAllBytes(this File file)
    {
        using var stream = file.GetStream(allowWrite: false);
        using var content = new MemoryStream();
        stream.CopyTo(content);
        return content.ToArray();
    }
}
