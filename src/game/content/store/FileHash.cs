namespace Tarvelle.Game;

/// <summary>A file's MD5, or why it has none.</summary>
internal readonly record struct FileHash(string? Hash, Exception? Failure)
{
    /// <summary>Any thread.</summary>
    public static FileHash Of(string path)
    {
        string? hash = null;
        var failure = FileWork.Try(() => hash = AssetManager.Md5Sum(path));
        return new(hash, failure);
    }

    /// <summary>Hashes the entries' cached files on a worker, one after another. The hashes are in the entries' order.</summary>
    public static Task<FileHash[]> OfCached(IEnumerable<ContentDesc.Element> entries)
    {
        var paths = entries.Select(entry => AssetManager.GetLocalFilePath(entry.fileName)).ToList();
        return BackgroundWork.Run(() => paths.ConvertAll(Of).ToArray());
    }

    public bool Proves(ContentDesc.Element entry) => Hash is not null && Hash == entry.hashe;
}
