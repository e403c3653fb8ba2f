using System.Collections;

namespace Tarvelle.Game;

// Loading bundles. Each loader calls back once: with null on success, else with a text that OnError has had first.
public sealed partial class AssetManager
{
    private static int loadCounter;

    public static bool IsLoadingInProgress => loadCounter > 0;

    public static void UpdateErrorMessage(ref string allErrors, string? localError)
    {
        if (!string.IsNullOrEmpty(localError))
            allErrors += localError + "\r\n";
    }

    /// <summary>Despite its name, true when every untagged bundle in the cache is loaded.</summary>
    public bool IsHaveNotLoadedUntaggedABs() =>
        LoadOrCreateLocalContentDesc()
            .elements.Where(entry => entry.IsAssetBundle() && string.IsNullOrEmpty(entry.tag))
            .All(entry => GetAssetInfo(entry.fileName).IsLoadComplete);

    public void LoadAsset(string name, bool allowUpdate, bool allowLoadInMemory, Action<string?>? onComplite) =>
        StartRoutine(LoadAssetInt(name, allowUpdate, allowLoadInMemory, onComplite, null));

    /// <summary>Loads a bundle from the cache; with update, after fetching it if the cache has no current copy.</summary>
    public IEnumerator LoadAssetInt(
        string name,
        bool allowUpdate,
        bool allowLoadInMemory,
        Action<string?>? onComplite,
        Action<long, long>? onDownloadProgress
    )
    {
        return allowUpdate ? Counted(WithUpdate()) : LoadFromCache(name, onComplite);

        IEnumerator WithUpdate()
        {
            yield return KnowAllDescriptors();
            yield return cacheLock.Holding(RecoverShipped(name));
            var root = CommonConstant.GetNetworkStorageCurrentContentRoot();
            if (MayLoadAsCached(name))
                yield return LoadFromCache(name, onComplite);
            else if (FindAssetInLocalCache(name) is null && RemoteContentDesc?.FindElement(name) is null)
                onComplite?.Invoke($"Can't load content [{name}]");
            else
                yield return LoadFromURL(name, root, allowLoadInMemory, null, onComplite, onDownloadProgress);
        }
    }

    /// <summary>
    /// Fetches a bundle into the cache, even one that is loaded: the new file is used from its next load on. A bundle
    /// that the server does not list can only be loaded as it is cached.
    /// </summary>
    public IEnumerator LoadFromURL(
        string assetName,
        string networkStoragePath,
        bool allowLoadInMemory,
        Action<float>? onProgress,
        Action<string?>? onComplite,
        Action<long, long>? onExtendedDownloadProgress
    )
    {
        return Counted(Steps());

        IEnumerator Steps()
        {
            yield return KnowRemoteContentDesc();
            if (RemoteContentDesc?.FindElement(assetName) is { } element)
            {
                yield return FetchBundle(
                    element,
                    networkStoragePath,
                    allowLoadInMemory,
                    onProgress,
                    onComplite,
                    onExtendedDownloadProgress,
                    awaitSave: true
                );
            }
            else if (allowLoadInMemory)
            {
                yield return LoadFromCache(assetName, onComplite);
            }
            else
            {
                Fail(assetName, NotListed(assetName), onComplite);
            }
        }
    }

    public IEnumerator LoadFromFile(
        string assetName,
        string storagePath,
        Action<float>? onProgress,
        Action<string?>? onComplite,
        bool allowAdjustProgress
    )
    {
        var record = GetAssetInfo(assetName);
        // The cache has the file under the name that its entry gives, whatever the letter case of the asking.
        var listed = storagePath == GetLocalCachePath() ? FindAssetInLocalCache(assetName)?.fileName : null;
        var path = Path.Combine(storagePath, listed ?? assetName);
        if (record.bundle is not null)
        {
            onComplite?.Invoke(null);
            yield break;
        }

        if (allowAdjustProgress)
        {
            record.progressLoad = 0;
            onProgress?.Invoke(0);
        }
        if (File.Exists(path))
            yield return Counted(Adopt(assetName, path, Bundle.LoadAsync(path), onComplite));
        else
            Fail(assetName, $"file {path} not found", onComplite);
    }

    /// <summary>Loads every bundle that the cache lists, going on after a failure.</summary>
    /// <param name="onComplete">Gets the error texts, a line each; an empty text if all were loaded.</param>
    /// <param name="onExtendedProgress">Gets the bytes loaded and the bytes in all, after each bundle.</param>
    public IEnumerator LoadAllLocalAssetBundles(Action<string>? onComplete, Action<long, long>? onExtendedProgress)
    {
        var errors = "";
        var wanted = LoadOrCreateLocalContentDesc()
            .elements.FindAll(entry => entry.IsAssetBundle() && GetAssetInfo(entry.fileName).bundle is null);
        if (wanted.Count > 0)
            yield return Counted(LoadWanted());
        onComplete?.Invoke(errors);

        void Collect(string? error) => UpdateErrorMessage(ref errors, error);

        IEnumerator LoadWanted()
        {
            yield return KnowAllDescriptors();
            // The files are read side by side; one after the other, each would take a frame.
            var reads = wanted.ConvertAll(entry =>
                MayLoadAsCached(entry.fileName) ? Bundle.LoadAsync(GetLocalFilePath(entry.fileName)) : null
            );
            var (loaded, total) = (0L, wanted.Sum(entry => entry.size));
            foreach (var (entry, read) in wanted.Zip(reads))
            {
                yield return read is null
                    ? LoadAssetInt(entry.fileName, allowUpdate: true, allowLoadInMemory: true, Collect, null)
                    : Adopt(entry.fileName, GetLocalFilePath(entry.fileName), read, Collect);
                loaded += entry.size;
                onExtendedProgress?.Invoke(loaded, total);
            }
        }
    }

    private static IEnumerator Counted(IEnumerator steps)
    {
        loadCounter++;
        try
        {
            yield return steps;
        }
        finally
        {
            loadCounter--;
        }
    }

    private IEnumerator LoadFromCache(string name, Action<string?>? onComplite) =>
        LoadFromFile(name, GetLocalCachePath(), null, onComplite, allowAdjustProgress: true);

    private IEnumerator KnowAllDescriptors()
    {
        if (streamingAssetsContentDesc is null)
            yield return TryToLoadStreamingAssetsContentDesc();
        yield return KnowRemoteContentDesc();
    }

    /// <summary>Copies a shipped file in again if its copy has gone since the start.</summary>
    private IEnumerator RecoverShipped(string name)
    {
        var shipped = streamingAssetsContentDesc?.FindElement(name);
        if (shipped is null || !shipped.Equals(FindAssetInLocalCache(name)) || HasCopyOf(shipped))
            yield break;
        Log.Info($"file {GetLocalFilePath(name)} - missing. recovering");
        yield return CopyIn(shipped);
    }

    /// <param name="awaitSave">As <see cref="Fetch"/> has it.</param>
    private IEnumerator FetchBundle(
        ContentDesc.Element element,
        string folder,
        bool allowLoadInMemory,
        Action<float>? onProgress,
        Action<string?>? onComplite,
        Action<long, long>? onBytes,
        bool awaitSave
    )
    {
        var record = GetAssetInfo(element.fileName);
        string? error = null;
        if (!HasCopyOf(element))
            yield return Fetch(element, folder, Report, text => error = text, awaitSave);
        if (error is null && allowLoadInMemory)
            yield return LoadFromFile(element.fileName, GetLocalCachePath(), onProgress, onComplite, false);
        else
            onComplite?.Invoke(error);

        void Report(long received, long expected)
        {
            record.progressLoad = (float)received / Math.Max(1, expected);
            onBytes?.Invoke(received, expected);
            onProgress?.Invoke(record.progressLoad);
        }
    }

    /// <summary>Only the cache's own files are set aside; a bundle may be loaded from elsewhere.</summary>
    private bool IsCachedFileOf(string assetName, string path) =>
        Path.GetFullPath(path)
        == Path.GetFullPath(GetLocalFilePath(FindAssetInLocalCache(assetName)?.fileName ?? assetName));

    /// <summary>
    /// Waits for a read, and keeps its bundle in the asset's record. A file that can't be used is set aside, and loaded
    /// once more if the package's copy has taken its place.
    /// </summary>
    private IEnumerator Adopt(
        string assetName,
        string path,
        BundleRequest read,
        Action<string?>? onComplite,
        bool isSecondTry = false
    )
    {
        var loading = $"Loading asset bundle from streaming assets #2 {assetName}...";
        Log.Info(loading);
        yield return read;
        var refusal = read.Bundle is { } loaded ? Misplaced(assetName, loaded) : read.Error ?? "";
        if (refusal is not null)
        {
            read.Bundle?.Unload();
            Log.Warning($"{loading}failed. {refusal}");
            string? shipped = null;
            if (IsCachedFileOf(assetName, path))
                yield return cacheLock.Holding(SetAside(assetName, refusal, copy => shipped = copy));
            if (shipped is not null && !isSecondTry)
                yield return Adopt(assetName, shipped, Bundle.LoadAsync(shipped), onComplite, isSecondTry: true);
            else
                Fail(assetName, loading + "failed", onComplite, ContentNotice.Damaged);
            yield break;
        }

        Log.Info(loading + "done");
        var record = GetAssetInfo(assetName);
        var bundle = read.Bundle!;
        // Another load may have finished first, and its bundle may be in use by now.
        if (record.bundle is null)
            (record.bundle, record.localPath) = (bundle, path);
        else
            bundle.Unload();
        record.progressLoad = 1;
        onComplite?.Invoke(null);
    }
}
