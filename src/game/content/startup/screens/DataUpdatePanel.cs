/*
 * Enabling the panel shows the request view with the validator's present outcome; from then on the
 * validator's events switch the line between waiting and size. ProcessDownload swaps in the bar
 * and runs the shared download-and-load routine, whose completion and error callbacks both end in
 * OnComplite. That either starts the quests and moves the flow on, or puts the error window in the
 * panel's place.
 */
namespace Tarvelle.Game;

/// <summary>Fetches content that turned out to be missing during play: first its size and a button, then a bar.</summary>
public sealed class DataUpdatePanel : VeskBehaviourInject
{
    public Label text = null!;
    public SceneObject requestUI = null!;
    public SceneObject downloadUI = null!;
    public Button downloadButton = null!;
    public Slider progressSlider = null!;

    /// <summary>The one downloader of the panel, for every download.</summary>
    private readonly FilesDownloader downloader = new();

    [Inject]
    private readonly Localization localization = null!;

    /// <summary>The bytes of a megabyte, as the size line counts them.</summary>
    private readonly int mbMult = CommonConstant.Megabyte;

    public void ProcessDownload()
    {
        requestUI.SetActive(false);
        downloadUI.SetActive(true);
        // Even with nothing to download: what the next stage lacks may lie in the cache, unloaded.
        StartRoutine(
            ContentUpdate.DownloadAndLoad(downloader, OnComplite, OnLocalFilesDownloadComplite, OnExtendedProgress)
        );
    }

    public void OnExtendedProgress(long current, long total) =>
        progressSlider.Value = ContentUpdate.Fraction(current, total);

    public void OnLocalFilesDownloadComplite(string errors) => OnComplite(errors);

    protected override void OnEnabled()
    {
        AssetManagerValidator.OnRequestdDataSizeChanged += ShowWaiting;
        AssetManagerValidator.OnRequestdDataSizeUpdated += UpdateDownloadSizeText;
        requestUI.SetActive(true);
        downloadUI.SetActive(false);
        // A pass may have ended before the panel listened, so its outcome is read here instead of
        // awaited.
        UpdateDownloadSizeText();
    }

    protected override void OnDisabled()
    {
        AssetManagerValidator.OnRequestdDataSizeChanged -= ShowWaiting;
        AssetManagerValidator.OnRequestdDataSizeUpdated -= UpdateDownloadSizeText;
    }

    private void ShowWaiting()
    {
        text.Text = DownloadSizeText.Waiting(localization);
        // While a pass runs the validator has no list, and a press would only load what the cache
        // holds.
        downloadButton.SceneObject.SetActive(false);
    }

    private void UpdateDownloadSizeText()
    {
        var validator = AssetManagerValidator.Instance;
        if (!validator.IsHaveValidResult)
        {
            ShowWaiting();
            return;
        }

        text.SceneObject.SetActive(true);
        // A valid result does not rule out an error: the request sets the error text, while
        // validity depends only on the store having given a size.
        if (validator.IsHaveError)
        {
            text.Text = "";
            OnLoadError("Unknown error");
            return;
        }
        text.Text = DownloadSizeText.For(localization, validator.MissingContentSize, mbMult);
        downloadButton.SceneObject.SetActive(true);
        progressSlider.SceneObject.SetActive(true);
        // A finished download asks for a new pass, whose end comes back here while the bundles
        // still load; the bar must not drop to zero then.
        if (!downloadUI.ActiveSelf)
            progressSlider.Value = 0;
    }

    public void OnComplite(string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            OnLoadError(error);
        }
        else if (QuestManager.instance.IfExists() is { } quests)
        {
            // The flow moves on only once the quests have started.
            if (quests.StartQuests())
                quests.questFSM.FireNext();
        }
        else
        {
            OnLoadError("Can't find QuestManager");
        }
    }

    private void OnLoadError(string message)
    {
        Log.Error("DataUpdatePanel error: " + message);
        ErrorUI.ShowInPlaceOf(SceneObject);
    }
}
