/*
 * Shows the validator's state in one label, with an optional download button beside it. Its events
 * lead to ShowWaiting when a pass starts and to ShowOutcome when one ends or fails; both read the
 * validator afresh and keep no copy of the result. Enabling takes the same path through
 * ShowWaiting, so a result that is already there appears at once.
 */
namespace Tarvelle.Game;

/// <summary>The update screen's size line. It follows the validator, and hides its parent when there is nothing to say.</summary>
public sealed class DataUpdateText : VeskBehaviourInject
{
    private const string EditorRunText = "!!! Запуск из редактора, ассет бандлы не используются !!!";

    public Label text = null!;
    public SceneObject? downloadButton;
    public bool allowAutoSkip = true;

    [Inject]
    private readonly Localization localization = null!;

    /// <summary>The bytes of a megabyte, as the size line counts them.</summary>
    private readonly int mbMult = CommonConstant.Megabyte;

    private static AssetManagerValidator Validator => AssetManagerValidator.Instance;

    /// <summary>
    /// Read again at each outcome; a change of quality or work mode makes the validator run a new
    /// pass, which brings this up to date.
    /// </summary>
    private static bool IsTourMissing =>
        QuestManager.instance.Exists()
        && AppConfig.WorkMode == TQWorkModeEnum.Remotely
        && !AssetManager.Instance.Is360ContentPresent(AppConfig.Quality360);

    public void SetWindowVisible(bool visible) => text.SceneObject.Parent?.SetActive(visible);

    public void OnAcceptData(bool isOk, long size, IEnumerable<ContentDesc.Element> missingContent)
    {
        if (!isOk)
            return;
        if (size > 0)
            text.Text = DownloadSizeText.For(localization, size, mbMult);
        text.SceneObject.SetActive(size > 0);
    }

    protected override void OnEnabled()
    {
        AssetManagerValidator.OnRequestdDataSizeChanged += ShowWaiting;
        AssetManagerValidator.OnRequestdDataSizeUpdated += ShowOutcome;
        AssetManagerValidator.OnRequestdDataSizeError += OnError;
        SetWindowVisible(true);
        ShowWaiting();
    }

    protected override void OnDisabled()
    {
        AssetManagerValidator.OnRequestdDataSizeChanged -= ShowWaiting;
        AssetManagerValidator.OnRequestdDataSizeUpdated -= ShowOutcome;
        AssetManagerValidator.OnRequestdDataSizeError -= OnError;
    }

    /// <summary>
    /// The message is not needed, and a failed pass may raise the event twice: ShowOutcome reads
    /// the validator, so repeating it changes nothing.
    /// </summary>
    private void OnError(string message) => ShowOutcome();

    /// <summary>A check begins. The window stays as the last one left it, so that a re-check does not flash it.</summary>
    private void ShowWaiting()
    {
        downloadButton?.SetActive(false);
        text.SceneObject.SetActive(true);
        text.Text = SplashUI.devEditorRun ? EditorRunText : DownloadSizeText.Waiting(localization);
        // The validator announces a pass before it drops the last outcome, so a re-check goes on
        // showing that outcome; the waiting text stays only when there is neither result nor
        // error.
        if (!SplashUI.devEditorRun && (Validator.IsHaveError || Validator.IsHaveValidResult))
            ShowOutcome();
    }

    private void ShowOutcome()
    {
        var isValid = Validator.IsHaveValidResult && !Validator.IsHaveError;
        var isMissing = isValid && Validator.MissingContentSize > 0;
        text.Text = isValid ? DownloadSizeText.For(localization, Validator.MissingContentSize, mbMult) : "";
        // With 0 bytes missing but the tour absent, the window shows the size line without the
        // button; after an error it is hidden.
        SetWindowVisible(isMissing || (isValid && IsTourMissing));
        downloadButton?.SetActive(isMissing && !SplashUI.devEditorRun);
    }
}
