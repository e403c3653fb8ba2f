using System.Collections;

namespace Tarvelle.Game;

/// <summary>Fetches what the validator found missing, one file at a time, and stops at the first failure.</summary>
public sealed class FilesDownloader
{
    /// <summary>The completion of the current pass.</summary>
    public Action<string?>? Complite;

    /// <summary>The validator's list as it was when the current pass began.</summary>
    private List<ContentDesc.Element> _missingContent = [];

    /// <summary>The files of the current pass handled so far, whether or not they came.</summary>
    private int filesDownloaded;

    /// <summary>Gets the fraction of the files that is handled, after each one.</summary>
    public Action<float>? LoadProgress { get; set; }

    /// <summary>Reports the finished files' bytes together with those received of the current one.</summary>
    /// <param name="fileDownloadedSize">The current file's size, which the report does not need.</param>
    public static void NotifyProgress(
        long totalSizeToDownload,
        long filesDownloadedSize,
        Action<long, long>? extendedDownloadProgress,
        long fileDownloadedBytes,
        long fileDownloadedSize
    ) => extendedDownloadProgress?.Invoke(filesDownloadedSize + fileDownloadedBytes, totalSizeToDownload);

    /// <summary>Like <see cref="NotifyProgress"/>, unless there is an error text.</summary>
    public static void NotifyProgressExtended(
        long totalSizeToDownload,
        long filesDownloadedSize,
        Action<long, long>? extendedDownloadProgress,
        long fileDownloadedBytes,
        long fileDownloadedSize,
        string? err
    )
    {
        if (string.IsNullOrEmpty(err))
        {
            NotifyProgress(
                totalSizeToDownload,
                filesDownloadedSize,
                extendedDownloadProgress,
                fileDownloadedBytes,
                fileDownloadedSize
            );
        }
    }

    /// <param name="complete">
    /// Called once, last: with null, or with the error text of the file that failed. A pass that succeeds calls it only
    /// once the cache's list of its files is saved, so that the next start knows them.
    /// </param>
    /// <param name="extendedDownloadProgress">Gets the bytes done and the bytes in all.</param>
    /// <param name="allowToLoadLocalResources">Also loads the cache's other bundles, whose sizes then count too.</param>
    public IEnumerator DownloadAll(
        Action<string?> complete,
        Action<long, long>? extendedDownloadProgress,
        bool allowToLoadLocalResources
    )
    {
        _missingContent = [.. AssetManagerValidator.Instance.MissingContent ?? []];
        if (_missingContent.Count == 0)
        {
            complete("Unknown error. missing content not defined or empty.");
            yield break;
        }
        (Complite, filesDownloaded) = (complete, 0);
        List<ContentDesc.Element> missing = [.. _missingContent];

        var store = AssetManager.Instance;
        var cached = allowToLoadLocalResources ? CachedBesides(missing) : [];
        var total = missing.Concat(cached).Sum(element => element.size);
        var finished = 0L;
        var error = store.EnsureRoomFor(missing);
        store.BeginObtaining();

        foreach (var element in missing.TakeWhile(_ => error is null))
        {
            Log.Info((element.IsAssetBundle() ? "Load Asset Bundle '" : "DownloadFile '") + element.fileName + "'");
            yield return store.Obtain(
                element,
                Report,
                text =>
                {
                    error = text;
                    OnDownloadComplite(text);
                }
            );
            finished += element.size;
        }
        // The files are in the cache's list; the list's save, still under way, says whether the next start will know.
        if (error is null)
            yield return store.ObtainedSaved(text => error = text);
        if (error is null)
            store.ClearAudioCache();

        foreach (var element in cached.TakeWhile(_ => error is null))
        {
            if (element.IsAssetBundle() && store.GetAssetInfo(element.fileName).bundle is null)
            {
                yield return store.LoadAssetInt(element.fileName, true, true, text => error = text, Report);
                if (error is null)
                    Report(element.size, element.size);
            }
            finished += element.size;
        }
        Complite(error);

        void Report(long received, long size) =>
            NotifyProgress(total, finished, extendedDownloadProgress, received, size);
    }

    /// <summary>Counts a file of the pass as handled, whether or not it came.</summary>
    /// <param name="msg">Why it failed; null when it came.</param>
    private void OnDownloadComplite(string? msg)
    {
        filesDownloaded++;
        Log.Info($"OnDownloadComplite {filesDownloaded}/{_missingContent.Count}");
        LoadProgress?.Invoke((float)filesDownloaded / _missingContent.Count);
    }

    private static List<ContentDesc.Element> CachedBesides(List<ContentDesc.Element> missing) =>
        [
            .. AssetManager
                .Instance.LoadOrCreateLocalContentDesc()
                .elements.ExceptBy(
                    missing.Select(element => element.fileName),
                    element => element.fileName,
                    StringComparer.OrdinalIgnoreCase
                ),
        ];
}
