using System.Collections;
using System.Security.Cryptography;

namespace Tarvelle.Game;

// Downloads. A body goes into a file of its own, and takes the cached file's place only once it is proven.
public sealed partial class AssetManager
{
    /// <summary>By file name; null once the download has ended.</summary>
    private readonly Dictionary<string, WebRequest?> fileWebRequest = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The descriptor's save for the last file that a run of <see cref="Obtain"/> has admitted.</summary>
    private Task<string?>? obtainedSave;

    /// <summary>One download at a time, so that they can all use the same unproven file.</summary>
    private readonly RoutineLock downloadLock = new();

    private static string UnprovenPath => Path.Combine(App.CacheFolder, "download.part");

    /// <summary>0 before a download of that file, and 1 after it, however it ended.</summary>
    public float GetFileDownloadProgress(string fileName) =>
        fileWebRequest.TryGetValue(fileName, out var request) ? request?.Progress ?? 1 : 0;

    public void DownloadFile(string fileName, Action<string>? downloadComplete) =>
        StartRoutine(IntDownloadFile(fileName, downloadComplete, null));

    /// <summary>Fetches a file that the server lists into the cache.</summary>
    /// <param name="downloadComplete">Gets the error text; an empty one on success.</param>
    /// <param name="onProgress">Gets the bytes received and the bytes expected, every frame.</param>
    public IEnumerator IntDownloadFile(
        string fileName,
        Action<string>? downloadComplete,
        Action<long, long>? onProgress
    )
    {
        yield return KnowRemoteContentDesc();
        Action<string?> done = error => downloadComplete?.Invoke(error ?? "");
        if (RemoteContentDesc?.FindElement(fileName) is { } element)
            yield return Fetch(element, CommonConstant.GetNetworkStorageCurrentContentRoot(), onProgress, done, true);
        else
            Fail(fileName, NotListed(fileName), done);
    }

    /// <summary>
    /// Brings an entry of the server's into the cache, unless it is there, and loads it if it is a bundle. It goes by
    /// the entry alone, so a check that drops the server's descriptor meanwhile does it no harm. It calls back once the
    /// file is in the cache and listed, while the descriptor's save may still be under way, so that the next file need
    /// not wait a frame for it: the caller ends its downloads with <see cref="ObtainedSaved"/>.
    /// </summary>
    internal IEnumerator Obtain(ContentDesc.Element element, Action<long, long> onProgress, Action<string?> done)
    {
        var root = CommonConstant.GetNetworkStorageCurrentContentRoot();
        if (element.IsAssetBundle())
            yield return Counted(FetchBundle(element, root, allowLoadInMemory: true, null, done, onProgress, false));
        else if (HasCopyOf(element))
            done(null);
        else
            yield return Fetch(element, root, onProgress, done, awaitSave: false);
    }

    /// <summary>Begins a run of <see cref="Obtain"/>, which a save that failed before it does not stop.</summary>
    internal void BeginObtaining() => obtainedSave = null;

    /// <summary>
    /// Ends a run of <see cref="Obtain"/>: waits for the cache's descriptor to be saved, and calls back with null, or
    /// fails as a download would.
    /// </summary>
    internal IEnumerator ObtainedSaved(Action<string?> done)
    {
        obtainedSave = null;
        string? error = null;
        yield return LocalContentDescSaved(text => error = text);
        if (error is null)
            done(null);
        else
            Fail(ContentTools.FileName, error, done);
    }

    private static string NotListed(string fileName) =>
        $"download {fileName} - failed. no descriptor on server for file.";

    private void Fail(string asset, string message, Action<string?>? done, ContentNotice? notice = null)
    {
        NotifyError(asset, message, notice);
        done?.Invoke(message);
    }

    /// <param name="awaitSave">
    /// Calls back only once the cache's descriptor is saved. Without it, a failed save is only logged, and the caller
    /// learns of it from <see cref="ObtainedSaved"/>.
    /// </param>
    private IEnumerator Fetch(
        ContentDesc.Element element,
        string folder,
        Action<long, long>? onProgress,
        Action<string?> done,
        bool awaitSave
    )
    {
        Failure? failure = RoomFor([element]);
        if (failure is null)
            yield return downloadLock.Holding(Steps());
        if (failure is null)
            done(null);
        else
            Fail(element.fileName, failure.Text, done, failure.Notice);

        IEnumerator Steps()
        {
            try
            {
                var address = $"{folder}/{CacheName.ToAddress(element.fileName)}";
                yield return Receive(element, address, onProgress, outcome => failure = outcome);
                if (failure is null)
                    yield return cacheLock.Holding(Admit(element, awaitSave, outcome => failure = outcome));
            }
            finally
            {
                FileWork.Delete(UnprovenPath);
            }
        }
    }

    /// <summary>Streams the body into the unproven file, and calls back with null if its hash is the listed one.</summary>
    private IEnumerator Receive(
        ContentDesc.Element element,
        string address,
        Action<long, long>? onProgress,
        Action<Failure?> done
    )
    {
        var isBundle = element.IsAssetBundle();
        if (FileWork.Try(() => FileWork.MakeFolderFor(UnprovenPath)) is { } unwritable)
        {
            done(new($"download {address} - failed. Exception {unwritable.Message}"));
            yield break;
        }
        Log.Info(isBundle ? $"requesting remote content [{address}]" : $"requesting file content [{address}]");
        // Hashed as it comes, which saves reading it back.
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        using var request = WebRequest.Download(address, UnprovenPath, limit: element.size, md5.AppendData);
        fileWebRequest[element.fileName] = request;
        try
        {
            do
            {
                yield return null;
                onProgress?.Invoke(request.Received, element.size);
            } while (!request.IsDone);
        }
        finally
        {
            fileWebRequest[element.fileName] = null;
        }

        if (request.Error is { } error)
        {
            done(
                new(
                    isBundle
                        ? $"WWW request [{address}] error [{(error == "" ? "unknown or network error" : error)}]"
                        : $"download {address} - failed. {error}",
                    ContentNotice.Of(request)
                )
            );
            yield break;
        }
        Log.Info($"downloaded {address}");
        var hash = Convert.ToHexStringLower(md5.GetCurrentHash());
        done(hash == element.hashe ? null : new(HashMismatch(element, hash), ContentNotice.Damaged));
    }

    private static string HashMismatch(ContentDesc.Element element, string hash) =>
        $"Can't load asset bundle [{(element.IsAssetBundle() ? GetLocalFilePath(element.fileName) : element)}]. "
        + $"asset bundle hash check failed after downloading. Expected [{element.hashe}]/Actual [{hash}]";

    /// <summary>A bundle that is listed as something else would never be loaded, and its stage could not be played.</summary>
    private static string? TypeMismatch(ContentDesc.Element element, string path)
    {
        using var file = File.OpenRead(path);
        return !element.IsAssetBundle() && AssetBundleHelpers.IsAssetBundle(file)
            ? $"It is a bundle, but is listed as [{element.contentType}]"
            : null;
    }

    /// <summary>
    /// Checks the download's size and type, moves it into the cache and lists it. Calls back with what went wrong, or
    /// null. Under the cache's lock.
    /// </summary>
    /// <param name="awaitSave">As <see cref="Fetch"/> has it.</param>
    private IEnumerator Admit(ContentDesc.Element element, bool awaitSave, Action<Failure?> done)
    {
        // The list with the file before could not be saved: the run ends here, as it would have if that save were awaited.
        if (!awaitSave && obtainedSave is { IsCompletedSuccessfully: true, Result: { } unsaved })
        {
            done(new(unsaved));
            yield break;
        }
        var target = GetLocalFilePath(element.fileName);
        string? mismatch = null;
        if (FileWork.Try(MoveIfWhole) is { } failure)
        {
            done(
                new(
                    $"Can't download file. after download check failed [{target}]. {failure.Message}",
                    failure is PathTooLongException ? ContentNotice.NameTooLong : null
                )
            );
            yield break;
        }
        if (mismatch is not null)
        {
            done(new($"Validation failed for {element}. {mismatch}", ContentNotice.Damaged));
            yield break;
        }

        LoadOrCreateLocalContentDesc().UpdateElement(element);
        StartSavingLocalContentDesc();
        string? error = null;
        if (awaitSave)
            yield return LocalContentDescSaved(text => error = text);
        else
            obtainedSave = savingDescriptor;
        if (error is not null)
        {
            done(new(error));
            yield break;
        }
        Log.Info($"local content desc updated for {element.fileName}");
        OnLocalContentUpdated?.Invoke(this);
        done(null);

        void MoveIfWhole()
        {
            mismatch = SizeMismatch(element, UnprovenPath) ?? TypeMismatch(element, UnprovenPath);
            if (mismatch is not null)
                return;
            ReleaseFile(element);
            // On a disk that tells letter case apart, a copy listed as "quests" would stay beside the new "Quests".
            if (FindAssetInLocalCache(element.fileName) is { } former && former.fileName != element.fileName)
                DeleteCachedFile(former);
            FileWork.MakeFolderFor(target);
            File.Move(UnprovenPath, target, overwrite: true);
        }
    }
}
