using System.Collections;

namespace Tarvelle.Game;

/// <summary>The one error window. Its retry has the content checked again and then runs what the caller asked for.</summary>
public sealed class ErrorUI : VeskBehaviourInject
{
    private static ErrorUI? instance;
    private static string? errMsgIdLast;

    /// <summary>A child of this object, which itself stays active.</summary>
    public SceneObject? errorWindow;
    public Button retryButton = null!;
    public Button? settingsButton;
    public SceneObject? settingsUI;

    /// <summary>The way out for a player who can't wait for the server. Shown once there is a flow to restart.</summary>
    public Button? restartButton;

    /// <summary>The part of the window that is hidden when the error has no text.</summary>
    public SceneObject? errorTextWindow;
    public Label? errorText;

    /// <summary>Says that the progress is safe; <see cref="progressUnsavedNote"/> stands in its place while it is not.</summary>
    public SceneObject? progressSafeNote;
    public SceneObject? progressUnsavedNote;

    [Inject]
    private readonly Localization localization = null!;

    private Action? onRetry;

    /// <summary>How many errors the window has shown, so that a retry can tell whether another came meanwhile.</summary>
    private int shownCount;
    private Routine? asyncRetryClickCoroutine;

    private static QuestFSM? Flow => QuestManager.instance.IfExists()?.questFSM;

    /// <summary>False when the scene has no error window.</summary>
    public static bool ShowError(Action? onRetry, string? errMsgId)
    {
        if (!instance.Exists())
            return false;
        instance.SceneObject.SiblingIndex = int.MaxValue;
        instance.onRetry = onRetry;
        instance.shownCount++;
        errMsgIdLast = errMsgId;
        instance.SetErrorText(errMsgId);
        return true;
    }

    /// <summary>Shows an error without a text, whose retry activates the object.</summary>
    public static bool ShowError(SceneObject showOnRetry) => ShowError(() => showOnRetry.SetActive(true), null);

    /// <summary>Hides a screen that failed behind the error window, until the retry starts it over.</summary>
    public static void ShowInPlaceOf(SceneObject screen)
    {
        if (ShowError(screen))
            screen.SetActive(false);
    }

    /// <summary>Closes the window and gives up a retry that is under way.</summary>
    public static void Dismiss()
    {
        instance.IfExists()?.errorWindow?.SetActive(false);
        instance.IfExists()?.asyncRetryClickCoroutine?.Stop();
    }

    /// <param name="errMsgId">Without one, the window tells what the content store knows of its last failure.</param>
    public void SetErrorText(string? errMsgId)
    {
        errorWindow?.SetActive(true);
        retryButton.SceneObject.SetActive(true);
        restartButton?.SceneObject.SetActive(Flow is { CurrentState: not QuestFSM.State.Idle });
        var text = string.IsNullOrEmpty(errMsgId)
            ? AssetManager.Instance.FailureNotice?.In(localization)
            : localization.Localize(errMsgId);
        errorTextWindow?.SetActive(!string.IsNullOrEmpty(text));
        if (!string.IsNullOrEmpty(text))
            errorText?.Text = text;
        ShowProgressNote();
    }

    public void OnRetryClick()
    {
        asyncRetryClickCoroutine?.Stop();
        asyncRetryClickCoroutine = StartRoutine(Retry());
    }

    public void OnSettingsClick() => settingsUI?.SetActive(!settingsUI.ActiveSelf);

    public void OnRestartClick() => Flow?.Fire(QuestFSM.Trigger.ToResetApp);

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
    }

    protected override void OnEnabled()
    {
        localization.LanguageChanged += OnLanguageChanged;
        retryButton.Clicked.AddListener(OnRetryClick);
        restartButton?.Clicked.AddListener(OnRestartClick);
        settingsButton?.Clicked.AddListener(OnSettingsClick);
        settingsButton?.SceneObject.SetActive(settingsUI is not null);
    }

    protected override void OnDisabled()
    {
        localization.LanguageChanged -= OnLanguageChanged;
        retryButton.Clicked.RemoveListener(OnRetryClick);
        restartButton?.Clicked.RemoveListener(OnRestartClick);
        settingsButton?.Clicked.RemoveListener(OnSettingsClick);
    }

    protected override void OnFrame()
    {
        if (errorWindow is { ActiveSelf: true })
            ShowProgressNote();
    }

    private void ShowProgressNote() => ProgressNotes.Show(progressSafeNote, progressUnsavedNote);

    private void OnLanguageChanged()
    {
        if (errorWindow is null or { ActiveSelf: true })
            SetErrorText(errMsgIdLast);
    }

    private IEnumerator Retry()
    {
        AssetManager.Instance.ForgetFailureNotice();
        AssetManagerValidator.Instance.ExternalRequestUpdateInformation();
        var shownBefore = shownCount;
        // The server may take its time to answer: the window stays, and says that it is trying.
        retryButton.SceneObject.SetActive(false);
        errorTextWindow?.SetActive(true);
        errorText?.Text = localization.Localize(Text.Retrying);
        // The pass begins in the validator's next frame; until then it holds the outcome of the one before.
        yield return null;
        yield return AssetManagerValidator.Instance.WaitForResults();
        if (shownCount == shownBefore)
            errorWindow?.SetActive(false);
        retryButton.SceneObject.SetActive(true);
        if (onRetry is null)
            yield break;
        Log.Info($"Action on retry [{onRetry.Method.Name}:{onRetry}]");
        onRetry();
    }

    /// <summary>Localisation keys of the error texts.</summary>
    public static class Text
    {
        public const string UnableToDownloadUpdateInformationForCurrentVersion = "##E900";
        public const string NeccecaryContentForOnlineModeInSelectedQualityUnavaliable = "##E901";
        public const string NeccecaryContentUnavaliable = "##E902";
        public const string UnknownError = "##E99";
        public const string Retrying = "#retrying";

        /// <summary>Every text that the window may show, the content store's notices among them.</summary>
        public static readonly string[] All =
        [
            UnknownError,
            UnableToDownloadUpdateInformationForCurrentVersion,
            NeccecaryContentForOnlineModeInSelectedQualityUnavaliable,
            NeccecaryContentUnavaliable,
            Retrying,
            .. ContentNotice.TextIds,
        ];
    }
}
