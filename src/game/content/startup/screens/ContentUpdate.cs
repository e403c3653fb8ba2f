using System.Collections;

namespace Tarvelle.Game;

/// <summary>What the loading screen and the data-update panel both do to bring the content up to date.</summary>
internal static class ContentUpdate
{
    /// <summary>Downloads what the validator found missing, then loads every bundle in the cache.</summary>
    /// <param name="done">Gets the error text; null or empty on success.</param>
    /// <param name="progress">Follows the download or, without one, the loading, from 0 to 1.</param>
    public static IEnumerator DownloadAndLoad(Action<string?> done, Action<float> progress)
    {
        if (AssetManagerValidator.Instance.MissingContent?.Any() != true)
        {
            yield return Load(done, progress);
            yield break;
        }

        string? error = null;
        yield return new FilesDownloader().DownloadAll(text => error = text, AsFraction(progress), false);
        if (string.IsNullOrEmpty(error))
        {
            // The validator's list is out of date now, and the next update screen would offer it again.
            AssetManagerValidator.Instance.ExternalRequestUpdateInformation();
            yield return Load(done, _ => { });
        }
        else
        {
            done(error);
        }
    }

    public static IEnumerator Load(Action<string?> done, Action<float> progress) =>
        AssetManager.Instance.LoadAllLocalAssetBundles(done, AsFraction(progress));

    private static Action<long, long> AsFraction(Action<float> progress) =>
        (current, total) => progress(total == 0 ? 0 : (float)current / total);
}
