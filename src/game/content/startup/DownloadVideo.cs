using System.Collections;

namespace Tarvelle.Game;

/// <summary>Brings every video into the cache, one after the other.</summary>
public sealed class DownloadVideo
{
    private string? currentFile;
    private int videoLoaded;

    /// <summary>How the current video ended: null while it goes on, else its error text, empty on success.</summary>
    private string? outcome;

    /// <summary>Ends with one call of <paramref name="complete"/> or, at the first failure, of <paramref name="error"/>.</summary>
    public IEnumerator LoadVideos(Action? complete, Action<string>? error)
    {
        videoLoaded = 0;
        foreach (var video in CommonConstant.AllVideos)
        {
            (currentFile, outcome) = (video, null);
            AssetManager.Instance.CheckForFileUpdateAsync(video, AfterCheckFileUpdate);
            yield return Wait.While(() => outcome is null);
            if (!string.IsNullOrEmpty(outcome))
            {
                error?.Invoke(outcome);
                yield break;
            }
            videoLoaded++;
        }
        complete?.Invoke();
    }

    /// <summary>From 0 to 1, each video counting the same.</summary>
    public float GetLoadProgress() =>
        currentFile is null
            ? 0
            : Math.Min(
                1,
                (videoLoaded + AssetManager.Instance.GetFileDownloadProgress(currentFile))
                    / CommonConstant.AllVideos.Length
            );

    private void AfterCheckFileUpdate(AssetManager.UpdateState state, string error)
    {
        if (error == "" && state != AssetManager.UpdateState.ShouldNotBeUpdated)
        {
            AssetManager.Instance.DownloadFile(currentFile!, VideoDownloadComplete);
            return;
        }

        var manifest = Path.ChangeExtension(currentFile, ".manifest");
        if (error == "")
            Log.Info($"Video is updated '{currentFile}'");
        else
            Log.Error($"AfterCheckFileUpdate error: {error}\r\nManifest: {manifest}\r\nFile: {currentFile}");
        outcome = error;
    }

    private void VideoDownloadComplete(string error)
    {
        if (error == "")
            Log.Info($"Video download '{currentFile}'");
        else
            Log.Error("VideoDownloadComplete error: " + error);
        outcome = error;
    }
}
