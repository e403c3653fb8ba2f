using System.Collections;

namespace Tarvelle.Game;

// What the cache lacks of the server's content.
public sealed partial class AssetManager
{
    public enum DataUpdateState
    {
        Unknown,

        /// <summary>The server's descriptor could not be had.</summary>
        NotAvaliable,
        Updated,

        /// <summary>Something differs, and something was downloaded before.</summary>
        UpdateNeeded,

        /// <summary>Something differs, and nothing was ever downloaded.</summary>
        DownloadRequired,
    }

    /// <summary>
    /// Appends the server's entries that this player needs and has no proven copy of, and calls back with their total
    /// size; with -1 if the server's descriptor is not known. Outdated and damaged copies are evicted on the way.
    /// </summary>
    public IEnumerator GetExpectedDownloadSizeInt(List<ContentDesc.Element> missingContent, Action<long> callback)
    {
        if (RemoteContentDesc is not { } remote)
        {
            callback(-1);
            yield break;
        }

        var wanted = WantedOf(remote);
        yield return cacheLock.Holding(EvictInvalidCopies(wanted));
        var missing = wanted.FindAll(element => !HasCopyOf(element));
        missing.ForEach(element => Log.Info($"should be updated {element}"));
        missingContent.AddRange(missing);
        callback(missing.Sum(element => element.size));
    }

    /// <summary>Calls back with whether the server answered, the size to download (else -1) and its list.</summary>
    public void GetExpectedDownloadSizeAsync(Action<bool, long, List<ContentDesc.Element>?> callback)
    {
        StartRoutine(Ask());

        IEnumerator Ask()
        {
            List<ContentDesc.Element> missing = [];
            yield return KnowRemoteContentDesc();
            yield return GetExpectedDownloadSizeInt(
                missing,
                size => callback(size >= 0, size, size >= 0 ? missing : null)
            );
        }
    }

    /// <summary>Compares the descriptors only; no file is looked at.</summary>
    public IEnumerator GetUpdateState(Action<DataUpdateState> callback)
    {
        yield return KnowRemoteContentDesc();
        var local = LoadOrCreateLocalContentDesc();
        if (RemoteContentDesc is not { } remote)
            callback(DataUpdateState.NotAvaliable);
        else if (WantedOf(remote).All(element => element.Equals(local.FindElement(element.fileName))))
            callback(DataUpdateState.Updated);
        else if (local.elements.Any(entry => entry.source == ContentDesc.Source.Download))
            callback(DataUpdateState.UpdateNeeded);
        else
            callback(DataUpdateState.DownloadRequired);
    }

    /// <summary>Whether the cache lists both floors' tours and their pictures in that quality.</summary>
    public bool Is360ContentPresent(Quality360 quality)
    {
        var local = LoadOrCreateLocalContentDesc();
        if (!CommonConstant.PanoramaNames.All(IsListed))
            return false;
        if (CommonConstant.Get360PanoImagesArchiveName(quality) is { Length: > 0 } archive)
            return IsListed(archive);
        Log.Error($"Is360ContentPresent - {quality} quality is invalid for this request");
        return false;

        bool IsListed(string name)
        {
            if (local.FindElement(name) is not null)
                return true;
            Log.Info($"Is360ContentPresent - {name} is missing");
            return false;
        }
    }

    private List<ContentDesc.Element> WantedOf(ContentDesc remote) =>
        remote.elements.FindAll(element => string.IsNullOrEmpty(element.tag) || IsAcceptibleContentTag(element.tag));

    /// <summary>Under the cache's lock.</summary>
    private IEnumerator EvictInvalidCopies(List<ContentDesc.Element> wanted)
    {
        LoadLocalContentDesc();
        var local = LoadOrCreateLocalContentDesc();
        var listed = local.elements.Count;
        foreach (var element in wanted)
        {
            if (local.FindElement(element.fileName) is not { } entry)
                continue;
            var path = GetLocalFilePath(entry.fileName);
            if (!File.Exists(path))
            {
                Evict(entry);
            }
            else if (!entry.Equals(element) && !IsKeptUntilReplaced(entry))
            {
                Log.Info(
                    $"local cache file {path} descriptor not same as on remote server. deleting descriptor & file"
                );
                Evict(entry);
            }
        }
        yield return EvictDamaged(wanted.FindAll(HasCopyOf));
        if (local.elements.Count != listed)
            SaveLocalContentDesc();
    }
}
