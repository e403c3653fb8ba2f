namespace Tarvelle.Game;

/// <summary>File operations for routines, which must go on when a disk is full or a file is locked or damaged.</summary>
internal static class FileWork
{
    /// <returns>What went wrong; null on success.</returns>
    public static Exception? Try(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return exception;
        }
    }

    /// <summary>A failure is only logged.</summary>
    public static void Delete(string path)
    {
        if (File.Exists(path) && Try(() => File.Delete(path)) is { } failure)
            Log.Error($"Can't delete file [{path}]. {failure.Message}");
    }

    public static void MakeFolderFor(string path) => Directory.CreateDirectory(Path.GetDirectoryName(path)!);
}
