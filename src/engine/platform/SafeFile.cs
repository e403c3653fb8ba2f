using System.Text;

namespace Tarvelle.Engine;

/// <summary>
/// Writes a file so that a crash at any moment leaves the old one or the new one, whole: beside it, flushed to the disk,
/// then renamed over it. Missing folders are made. Failures are thrown and leave the old file.
/// </summary>
public static class SafeFile
{
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <param name="write">Must leave the stream open.</param>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Always the same name, so that crashes can't pile up leftovers.
        var beside = path + ".new";
        var stream = new FileStream(beside, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(beside, path, overwrite: true);
        }
        catch
        {
            File.Delete(beside);
            throw;
        }
    }

    /// <summary>Moves an unreadable file out of the way, so that nothing overwrites it. Returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        File.Move(path, aside);
        return aside;
    }
}
