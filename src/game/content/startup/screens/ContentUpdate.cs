using System.Collections;

namespace Tarvelle.Game;

/// <summary>What the loading screen and the data-update panel both do to bring the content up to date.</summary>
internal static class ContentUpdate
{
    /// <summary>Downloads what the validator found missing, then loads every bundle in the cache.</summary>
    /// <param name="onDowloadComplete">Gets the download's error text; not called when nothing was to download.</param>
    /// <param name="onLocalFilesDownloadComplite">Gets the loading's error texts, empty on success.</param>
    /// <param name="onExtendedProgress">Follows the download or, without one, the loading: bytes done and in all.</param>
    public static IEnumerator DownloadAndLoad(
        FilesDownloader downloader,
        Action<string?> onDowloadComplete,
        Action<string> onLocalFilesDownloadComplite,
        Action<long, long> onExtendedProgress
    )
    {
        if (AssetManagerValidator.Instance.MissingContent?.Any() != true)
        {
            yield return AssetManager.Instance.LoadAllLocalAssetBundles(
                onLocalFilesDownloadComplite,
                onExtendedProgress
            );
            yield break;
        }

        string? error = null;
        yield return downloader.DownloadAll(text => error = text, onExtendedProgress, false);
        if (!string.IsNullOrEmpty(error))
        {
            onDowloadComplete(error);
            yield break;
        }
        // The validator's list is out of date now, and the next update screen would offer it again.
        AssetManagerValidator.Instance.ExternalRequestUpdateInformation();
        yield return AssetManager.Instance.LoadAllLocalAssetBundles(onLocalFilesDownloadComplite, null);
    }

    /// <summary>Bytes as a fraction; 0 of nothing.</summary>
    public static float Fraction(long current, long total) => total == 0 ? 0 : (float)current / total;
}
