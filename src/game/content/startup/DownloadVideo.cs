using System.Collections;

namespace Tarvelle.Game;

/// <summary>Brings every video into the cache, one after the other.</summary>
public sealed class DownloadVideo
{
    /// <summary>Gets the error text of the video that failed, which ends the run.</summary>
    public Action<string>? OnError;

    private float loadVideoProgress;
    private string? currentManifest;
    private string? currentFile;
    private bool completeFileDownload;
    private int videoLoaded;

    /// <summary>The current video failed, and the rest are not tried.</summary>
    private bool failed;

    /// <summary>Ends with one call of <paramref name="complete"/> or, at the first failure, of <paramref name="error"/>.</summary>
    public IEnumerator LoadVideos(Action? complete, Action<string>? error)
    {
        (OnError, loadVideoProgress, videoLoaded, failed) = (error, 0, 0, false);
        foreach (var video in CommonConstant.AllVideos)
        {
            currentFile = video;
            currentManifest = Path.GetFileNameWithoutExtension(video) + ".manifest";
            completeFileDownload = false;
            AssetManager.Instance.CheckForFileUpdateAsync(video, AfterCheckFileUpdate);
            yield return Wait.While(() => !completeFileDownload && !failed);
            if (failed)
                yield break;
            videoLoaded++;
        }
        loadVideoProgress = 1;
        complete?.Invoke();
    }

    /// <summary>From 0 to 1, each video counting the same.</summary>
    public float GetLoadProgress()
    {
        if (currentFile is null)
            return 0;
        if (loadVideoProgress >= 1)
            return loadVideoProgress;
        var count = CommonConstant.AllVideos.Length;
        return loadVideoProgress =
            videoLoaded == count
                ? 1
                : (AssetManager.Instance.GetFileDownloadProgress(currentFile) + videoLoaded) / count;
    }

    private void AfterCheckFileUpdate(AssetManager.UpdateState state, string error)
    {
        if (error != "")
        {
            Log.Error($"AfterCheckFileUpdate error: {error}\r\nManifest: {currentManifest}\r\nFile: {currentFile}");
            Fail(error);
        }
        else if (state == AssetManager.UpdateState.ShouldNotBeUpdated)
        {
            completeFileDownload = true;
            Log.Info($"Video is updated '{currentFile}'");
        }
        else
        {
            AssetManager.Instance.DownloadFile(currentFile!, VideoDownloadComplete);
        }
    }

    private void VideoDownloadComplete(string error)
    {
        if (error == "")
        {
            completeFileDownload = true;
            Log.Info($"Video download '{currentFile}'");
            return;
        }
        Log.Error("VideoDownloadComplete error: " + error);
        Fail(error);
    }

    private void Fail(string error)
    {
        failed = true;
        OnError?.Invoke(error);
    }
}
