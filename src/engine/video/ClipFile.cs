namespace Tarvelle.Engine;

/// <summary>
/// A clip's bytes as a file, for a decoder that reads only files. It is deleted when disposed of or, if the program is
/// killed first, by the next run. Main thread only.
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

    public void Dispose() => File.Delete(Path);
}
