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

    /// <summary>How many unreadable copies of one file are kept. A file that keeps going bad can't fill the disk.</summary>
    public const int KeptDamagedCopies = 3;

    /// <summary>
    /// Moves an unreadable file out of the way, so that nothing overwrites it, and returns its new path: the first free
    /// of "NAME.damaged", "NAME.damaged2" and so on up to <see cref="KeptDamagedCopies"/>. When none is free, the
    /// oldest copy goes, the others move down by one, and the file takes the last name.
    /// </summary>
    public static string SetAside(string path)
    {
        var names = Enumerable
            .Range(1, KeptDamagedCopies)
            .Select(number => number == 1 ? $"{path}.damaged" : $"{path}.damaged{number}")
            .ToArray();
        if (names.FirstOrDefault(name => !File.Exists(name)) is not { } aside)
        {
            File.Delete(names[0]);
            for (var index = 1; index < names.Length; index++)
                File.Move(names[index], names[index - 1]);
            aside = names[^1];
        }
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the error is that of a file that another process holds open or locked, on Linux, macOS or Windows.</summary>
    public static bool IsHeldByAnother(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);
}
