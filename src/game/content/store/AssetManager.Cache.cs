namespace Tarvelle.Game;

// What the cache has. Each question that decides whether a cached file is used, kept or fetched is asked here, and
// only here. They read the descriptors and the disk, and change nothing but what ValidateLocalContent says it drops.
public sealed partial class AssetManager
{
    /// <summary>
    /// The cache lists this very entry, equal in every field that <see cref="ContentDesc.Element.Equals"/> compares, and
    /// has its file. The file's bytes are not looked at.
    /// </summary>
    private bool HasCopyOf(ContentDesc.Element? entry) =>
        entry is not null
        && entry.Equals(FindAssetInLocalCache(entry.fileName))
        && File.Exists(GetLocalFilePath(entry.fileName));

    /// <summary>
    /// A bundle may be loaded as it is cached, without asking the server for it: the cache has the server's entry or the
    /// package's, or, with no word from the server, whatever entry it lists.
    /// </summary>
    private bool MayLoadAsCached(string name) =>
        HasCopyOf(RemoteContentDesc is null ? FindAssetInLocalCache(name) : RemoteContentDesc.FindElement(name))
        || HasCopyOf(streamingAssetsContentDesc?.FindElement(name));

    /// <summary>
    /// An entry that differs from the server's and still stays until a download replaces it: the game starts on what it
    /// ships, with or without the update, and a load that is under way counts on its file.
    /// </summary>
    private bool IsKeptUntilReplaced(ContentDesc.Element entry) =>
        entry.source == ContentDesc.Source.StreamingAsset
        || streamingAssetsContentDesc?.FindElement(entry.fileName) is not null
        || (entry.IsAssetBundle() && IsLoadingInProgress);

    /// <summary>
    /// The question of <see cref="CheckForFileUpdateAsync"/>: whether a single file needs no download. Without word from
    /// the server, any listed copy will do; a file that the server does not list needs none if the package ships it. A
    /// copy of the server's entry must also have its size, else <paramref name="error"/> says why it failed.
    /// </summary>
    private bool NeedsNoUpdate(string fileName, out string error)
    {
        error = "";
        var local = FindAssetInLocalCache(fileName);
        if (RemoteContentDesc is null)
            return local is not null;
        if (RemoteContentDesc.FindElement(fileName) is not { } remote)
        {
            if (streamingAssetsContentDesc?.FindElement(fileName) is not null)
                return true;
            Log.Info($"Request check update {fileName}. content desc exist, but file not found");
            return false;
        }

        if (local is null)
            Log.Info($"Content file {fileName} local descriptor element is missing");
        if (local is null || !local.Equals(remote))
            return false;
        if (!ValidateLocalContent(local, out var reason))
        {
            error = $"Validation failed for {fileName}. {reason}";
            return false;
        }
        Log.Info($"Content file {fileName} descriptors is same");
        return true;
    }
}
