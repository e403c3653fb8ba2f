using System.Collections;

namespace Tarvelle.Game;

// Making the cache agree with its descriptor, the program's version and the package.
public sealed partial class AssetManager
{
    /// <summary>
    /// Drops what is missing, damaged or of another version, and copies shipped content in. Run it before any bundle is
    /// loaded. Failures are only logged. The cache's descriptor is saved after each change, so that a start that is cut
    /// off leaves it as true to the files as a finished one.
    /// </summary>
    public IEnumerator CheckForUpdateLocalCache() => cacheLock.Holding(Synchronise());

    private static bool IsSameRelease(string? fileVersion, string appVersion) =>
        !string.IsNullOrEmpty(fileVersion)
        && VersionDescTools.GetBundlesVersion(fileVersion) == VersionDescTools.GetBundlesVersion(appVersion);

    private IEnumerator Synchronise()
    {
        yield return TryToLoadStreamingAssetsContentDesc();
        // Asked for now, and waited for only where it is read, so that the server answers while the cache is proven.
        var remote = StartRoutine(KnowRemoteContentDesc());

        var local = LoadOrCreateLocalContentDesc();
        if (VersionDesc.Data?.version is not { Length: > 0 } appVersion)
        {
            Log.Error("App version - undefined");
            yield break;
        }
        local.version = appVersion;

        foreach (var entry in local.elements.ToList())
            EvictIfGoneOrForeign(entry, appVersion);
        yield return EvictDamaged([.. local.elements]);

        yield return remote;
        foreach (var shipped in streamingAssetsContentDesc?.elements ?? [])
        {
            DeleteIfOrphan(shipped);
            if (!IsSameRelease(shipped.version, appVersion))
            {
                Log.Error(
                    $"Streaming assets contains data [{shipped.fileName}] with wrong version [{shipped.version}] "
                        + $"but expected [{appVersion}]. ignored"
                );
            }
            else if (!HasCopyOf(shipped) && local.FindElement(shipped.fileName)?.source != ContentDesc.Source.Download)
            {
                yield return CopyIn(shipped);
                if (HasCopyOf(shipped))
                    StartSavingLocalContentDesc();
            }
        }
        // The saves on their way are waited for in frames, not by the last one, which would hold a frame up meanwhile.
        yield return savingDescriptor;
        SaveLocalContentDesc();
    }

    private void EvictIfGoneOrForeign(ContentDesc.Element entry, string appVersion)
    {
        var path = GetLocalFilePath(entry.fileName);
        if (!File.Exists(path))
        {
            Log.Info($"local cache file {path} not found. deleting descriptor");
            EvictAndSave(entry);
        }
        else if (!IsSameRelease(entry.version, appVersion))
        {
            Log.Info(
                $"local cache file {path} version check failed [{entry.version}/{appVersion}]. deleting descriptor & file"
            );
            EvictAndSave(entry);
        }
    }

    /// <summary>Evicts each of the entries whose file has another hash, or can't be read. Under the cache's lock.</summary>
    private IEnumerator EvictDamaged(List<ContentDesc.Element> entries)
    {
        var hashing = FileHash.OfCached(entries);
        yield return hashing;
        foreach (var (entry, found) in entries.Zip(hashing.Result).Where(pair => !pair.Second.Proves(pair.First)))
        {
            var path = GetLocalFilePath(entry.fileName);
            Log.Info(
                found.Failure is null
                    ? $"local cache file {path} hashe check failed [{found.Hash}/{entry.hashe}]. deleting descriptor & file"
                    : $"local cache file {path} hashe check failed. {found.Failure}"
            );
            EvictAndSave(entry);
        }
    }

    /// <summary>The save is written by a worker, after the one before it, so that no frame waits for the disk.</summary>
    private void EvictAndSave(ContentDesc.Element entry)
    {
        Evict(entry);
        StartSavingLocalContentDesc();
    }

    private void DeleteIfOrphan(ContentDesc.Element shipped)
    {
        var path = GetLocalFilePath(shipped.fileName);
        if (!File.Exists(path) || FindAssetInLocalCache(shipped.fileName) is not null)
            return;
        DeleteCachedFile(shipped);
        Log.Info($"local cache file {path} - no descriptor found - deleted");
    }

    /// <summary>Copies a shipped file into the cache and lists it there; the caller saves the descriptor. Under the cache's lock.</summary>
    private IEnumerator CopyIn(ContentDesc.Element shipped)
    {
        var source = GetStreamingAssetsForPlatformForAsset(shipped.fileName);
        var target = GetLocalFilePath(shipped.fileName);
        var request = $"copy request from streaming assets [{source}]->[{target}].";
        if (RemoteContentDesc?.FindElement(shipped.fileName) is { } remote)
            Log.Warning($"{request} Override exist on remote server [{shipped.version}->{remote.version}]");
        else
            Log.Info($"{request} [{shipped.version}]");

        ReleaseFile(shipped);
        yield return CopyFileFromStreamingAssetsToLocalStorage(
            source,
            target,
            error =>
            {
                if (error is null)
                    LoadOrCreateLocalContentDesc().UpdateElement(shipped);
            }
        );
    }
}
