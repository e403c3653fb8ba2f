namespace Tarvelle.Engine;

/// <summary>
/// A clip's bytes as a file, for a decoder that reads only files. It is deleted when disposed of or, if the program is
/// killed first, by the next run. Made on the main thread; disposed of on any.
/// </summary>
internal sealed class ClipFile : IDisposable
{
    private static int made;

    public ClipFile(byte[] bytes)
    {
        var folder = Directory.CreateDirectory($"{App.CacheFolder}/Clips");
        if (made++ == 0)
            Array.ForEach(folder.GetFiles(), leftover => leftover.Delete());
        Path = $"{folder.FullName}/{made}";
        try
        {
            File.WriteAllBytes(Path, bytes);
        }
        catch (IOException)
        {
            Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>A file that is still in use stays until the next run clears it.</summary>
    public void Dispose()
    {
        try
        {
            File.Delete(Path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't delete [{Path}] yet. {exception.Message}");
        }
    }
}
