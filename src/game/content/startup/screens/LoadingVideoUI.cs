using System.Collections;

namespace Tarvelle.Game;

/// <summary>Plays the story video while the content is downloaded and loaded, then builds the quests.</summary>
public sealed partial class LoadingVideoUI : VeskBehaviourInject
{
    private const string Files = "files";

    /// <summary>
    /// The least time left before the next frame for the quests to be built in it: less, and that frame would be late by
    /// much of what building them takes, several milliseconds.
    /// </summary>
    private const double LeavingMilliseconds = 6;

    public Label loadStatus = null!;
    public Slider progress = null!;
    public Label progressTexts = null!;
    public Button NextButton = null!;
    public Button? skipVideoButton;
    public VideoConnect videoConnect = null!;
    public VideoPlayback storyVideoPlayer = null!;
    public SubtitlesPlayer? subtitlesPlayer;

    /// <summary>The background of the waiting view, which follows the video while loading goes on.</summary>
    public SceneObject videoLoop = null!;

    /// <summary>The bar's fill, and its sprite in the waiting view.</summary>
    public Image SliderImage = null!;
    public Sprite? BlueSprite;

    private readonly LevelComplitionTracker levelComplitionTracker = new("Story");
    private readonly ProgressInfo progressInfo = new();

    [Inject]
    private readonly Localization localization = null!;

    private AssetManager store = null!;
    private Sprite? defaultSliderSprite;

    /// <summary>A new one for each download.</summary>
    private FilesDownloader? downloader;

    /// <summary>The handler of the store's errors is attached.</summary>
    private bool isDownloadErrorHandlingSubscribed;

    private bool _loadingComplete;

    /// <summary>The video is over: it ended, failed, is missing or was skipped.</summary>
    private bool skipAll;

    /// <summary>Building the quests and leaving, between frames if there is time there. A new one each time.</summary>
    private WorkBetweenFrames? leaving;

    /// <summary>Downloads nothing; only loads what the cache holds.</summary>
    public bool SkipUpdate { get; set; }

    /// <summary>The next button counts even before loading is complete.</summary>
    public bool CanSkip { get; set; }

    public bool loadingComplete
    {
        get => _loadingComplete;
        private set
        {
            _loadingComplete = value;
            if (value)
                skipVideoButton?.SceneObject.SetActive(true);
        }
    }

    public void OnNextClick()
    {
        NextButton.SceneObject.SetActive(false);
        skipAll |= CanSkip || loadingComplete;
    }

    /// <summary>Leaves the video: for the quests if they can be built, else for the waiting view.</summary>
    public void GoingToDNAScreen()
    {
        if (loadingComplete)
        {
            OnNextClick();
            return;
        }
        EndStoryLevel(skipped: true);
        SliderImage.Sprite = BlueSprite;
        skipAll = true;
        storyVideoPlayer.Stop();
        storyVideoPlayer.Enabled = false;
        HideButtons();
        ShowProgress(true);
        StartRoutine(ShowWaitingView());
    }

    /// <summary>
    /// In the frame after the story ends: both in one took that frame twice as long as the others, and the view's
    /// video fades in from nothing anyway.
    /// </summary>
    private IEnumerator ShowWaitingView()
    {
        yield return null;
        videoLoop.SetActive(true);
    }

    public void AfterLoadFailed() => LoadQuestPrefab();

    public void HideButtons()
    {
        NextButton.SceneObject.SetActive(false);
        skipVideoButton?.SceneObject.SetActive(false);
    }

    protected override void OnEnabled()
    {
        defaultSliderSprite = SliderImage.Sprite;
        skipVideoButton?.SceneObject.SetActive(true);
        NextButton.SceneObject.SetActive(true);
        NextButton.Clicked.AddListener(OnNextClick);
        storyVideoPlayer.Enabled = true;
        videoLoop.SetActive(false);
        // The bundles come while the player watches: better a little later than with a jolt.
        BundleRequest.KeepsFramesEven = true;
        levelComplitionTracker.LevelBegin();
        (skipAll, loadingComplete, leaving) = (false, false, null);
        store = AssetManager.Instance;
        if (!isDownloadErrorHandlingSubscribed)
            store.OnError += OnAssetManagerError;
        isDownloadErrorHandlingSubscribed = true;

        var narrator = QuestManager.instance.MainUI?.AIPanel;
        narrator?.StopDialoguePlaying(true);
        narrator?.SetAIActive(false);

        ShowProgress(false);
        progress.Value = 0;
        progressInfo.Clear();
        progressInfo.Changed += UpdateProgress;
        LoadQuestPrefab();
        // A failure at the very first step has hidden the screen again.
        if (IsRunning)
            PlayStory();
    }

    protected override void OnDisabled()
    {
        SliderImage.Sprite = defaultSliderSprite;
        NextButton.Clicked.RemoveListener(OnNextClick);
        loadStatus.SceneObject.SetActive(false);
        progressInfo.Changed -= UpdateProgress;
        store.OnError -= OnAssetManagerError;
        isDownloadErrorHandlingSubscribed = false;
        StopAllRoutines();
        BundleRequest.KeepsFramesEven = false;
        storyVideoPlayer.Ended -= EndPlayVideo;
        storyVideoPlayer.Failed -= VideoPlayerError;
        storyVideoPlayer.Stop();
    }

    protected override void OnFrame()
    {
        if (!loadingComplete)
            return;
        ShowProgress(false);
        if (skipAll)
            (leaving ??= new WorkBetweenFrames(Leave, LeavingMilliseconds)).Ask();
    }

    /// <summary>Between frames, the screen may have given way to the error window since it asked.</summary>
    private void Leave()
    {
        if (IsRunning)
            LoadingComplete();
    }

    private void PlayStory()
    {
        storyVideoPlayer.Ended += EndPlayVideo;
        storyVideoPlayer.Failed += VideoPlayerError;
        videoConnect.SceneObject.SetActive(true);
        if (videoConnect.IsVideoExist)
            subtitlesPlayer?.Play();
        else
            LeaveStory();
    }

    private void EndPlayVideo(VideoPlayback player)
    {
        EndStoryLevel(skipped: false);
        Log.Info($"EndPlayVideo, loadingComplete = {loadingComplete}");
        LeaveStory();
    }

    private void VideoPlayerError(VideoPlayback player, string message)
    {
        Log.Error("VideoPlayerError: " + message);
        LeaveStory();
    }

    private void LeaveStory()
    {
        skipAll = true;
        if (!loadingComplete)
            GoingToDNAScreen();
    }

    private void EndStoryLevel(bool skipped)
    {
        if (levelComplitionTracker.IsLevelStarted)
            levelComplitionTracker.CompliteLevel(skipped, false);
    }

    private void LoadQuestPrefab()
    {
        loadingComplete = SplashUI.devEditorRun;
        if (loadingComplete)
            return;
        if (!SkipUpdate && !AssetManagerValidator.Instance.IsHaveError)
        {
            StartDownload();
            return;
        }
        progressInfo.AddProgress(Files, 1);
        StartRoutine(store.LoadAllLocalAssetBundles(OnCompleteLoadLocal, OnExtendedProgress));
    }

    private void StartDownload()
    {
        loadingComplete = false;
        progressInfo.AddProgress(Files, 1);
        StartRoutine(Download());
    }

    private IEnumerator Download()
    {
        downloader = new FilesDownloader();
        var validator = AssetManagerValidator.Instance;
        yield return validator.WaitForResults();
        if (validator.IsHaveError)
        {
            LoadFailed(validator.ErrorMessage!);
            yield break;
        }
        yield return ContentUpdate.DownloadAndLoad(
            downloader,
            OnDowloadComplete,
            OnLocalFilesDownloadComplite,
            OnExtendedProgress
        );
    }

    private void OnCompleteLoadLocal(string errors)
    {
        if (errors == "")
            StartRoutine(CompleteAfterAWhile());
        else
            LoadFailed(errors);

        IEnumerator CompleteAfterAWhile()
        {
            yield return Wait.Seconds(0.5f);
            loadingComplete = true;
        }
    }

    private void OnDowloadComplete(string? error)
    {
        if (!string.IsNullOrEmpty(error))
            LoadFailed(error);
    }

    private void OnLocalFilesDownloadComplite(string errors)
    {
        if (errors == "")
            loadingComplete = true;
        else
            LoadFailed(errors);
    }

    private void OnExtendedProgress(long current, long total) =>
        progressInfo.UpdateProgress(Files, ContentUpdate.Fraction(current, total));

    private void UpdateProgress() => progress.Value = progressInfo.Progress;

    private void ShowProgress(bool shown)
    {
        progress.SceneObject.SetActive(shown);
        progressTexts.SceneObject.SetActive(shown);
    }

    private void LoadingComplete()
    {
        var quests = QuestManager.instance;
        loadStatus.Text = "";
        if (quests.questFSM.IsAllNeccecaryDataAvaliableForContinue())
        {
            // Without quests to build, the store has reported it, and the error window has taken this screen's place.
            if (!quests.StartQuests())
                return;
            quests.questFSM.FireNext();
        }
        else
        {
            // Without Next: its switch would be queued too, and would carry the player past the download.
            quests.questFSM.Fire(QuestFSM.Trigger.ToDataUpdateCommon);
        }
        SceneObject.SetActive(false);
    }

    private void OnAssetManagerError(string asset, string error) => LoadFailed($"Can't load [{asset}]. Error {error}");

    private void LoadFailed(string message)
    {
        // A routine that ends after the screen was hidden has nothing left to show.
        if (!IsRunning)
            return;
        Log.Error(message);
        loadStatus.Text = localization.Localize("#load_failed");
        loadStatus.SceneObject.SetActive(false);
        ShowProgress(false);
        ErrorUI.ShowInPlaceOf(SceneObject);
    }
}
