using System.Collections;

namespace Tarvelle.Game;

/// <summary>
/// Finds out, in passes, what there is to download. A pass starts in the frame after it is asked for, and replaces one
/// that is still running. Until it starts, what the last pass found stays readable.
/// </summary>
public sealed class AssetManagerValidator : Behaviour
{
    private const string UnknownError = "unkown error";

    private static AssetManagerValidator? instance;

    private bool shouldUpdateValidationInformation = true;

    /// <summary>The last pass ended with a valid result, and none has started since.</summary>
    private bool gotValidResult;

    /// <summary>
    /// The error of the current or last pass's request for the server's descriptor; empty while it is under way and
    /// once it has succeeded.
    /// </summary>
    private string? errorMessage;
    private Routine? pass;
    private List<ContentDesc.Element>? missingContent = [];
    private AssetManager.DataUpdateState dataUpdateState = AssetManager.DataUpdateState.NotAvaliable;

    /// <summary>A pass is starting. The outcome of the one before is dropped right after.</summary>
    public static event Action? OnRequestdDataSizeChanged;

    /// <summary>A pass has ended with a valid result.</summary>
    public static event Action? OnRequestdDataSizeUpdated;

    /// <summary>
    /// Raised twice for a pass whose request failed: with the request's error, then with "unkown error"; once, with the
    /// latter, when the pass found no descriptor to compare although its request was answered.
    /// </summary>
    public static event Action<string>? OnRequestdDataSizeError;

    public static AssetManagerValidator Instance =>
        instance = instance.IfExists() ?? new SceneObject(nameof(AssetManagerValidator)).Add<AssetManagerValidator>();

    /// <inheritdoc cref="errorMessage"/>
    public string? ErrorMessage => errorMessage;

    public bool IsHaveError => !string.IsNullOrEmpty(errorMessage);

    /// <inheritdoc cref="gotValidResult"/>
    public bool IsHaveValidResult => gotValidResult;

    public ContentDesc? RemoteContentDesc => AssetManager.Instance.RemoteContentDesc;

    public ContentDesc? LocalContentDesc => AssetManager.Instance.LocalContentDesc;

    /// <summary>Null during a pass and after a failed one.</summary>
    public IEnumerable<ContentDesc.Element>? MissingContent => missingContent;

    /// <summary>In bytes; -1 when there is no list.</summary>
    public long MissingContentSize => missingContent?.Sum(element => element.size) ?? -1;

    /// <summary>The newest pass that was asked for has ended, and found nothing to download.</summary>
    public bool HasNothingToOffer => !shouldUpdateValidationInformation && missingContent is [] && gotValidResult;

    /// <summary>Sends for the server's descriptor ahead of the first pass.</summary>
    public void Initialize() => StartRoutine(AssetManager.Instance.CheckForUpdateRemoteContentDesc(null, false));

    /// <summary>Asks for a pass. The present outcome stays readable until it starts.</summary>
    public void ExternalRequestUpdateInformation() => shouldUpdateValidationInformation = true;

    /// <inheritdoc cref="ExternalRequestUpdateInformation"/>
    public void RequestUpdateInformation() => ExternalRequestUpdateInformation();

    /// <summary>
    /// Ends once there is a result or an error; at once if there is one, even when a new pass was asked for and has not
    /// started yet.
    /// </summary>
    public IEnumerator WaitForResults()
    {
        while (!(gotValidResult || IsHaveError))
            yield return null;
    }

    /// <summary>Waits for results. After an error, the state is that of the last valid pass.</summary>
    public IEnumerator GetUpdateState(Action<AssetManager.DataUpdateState>? callback)
    {
        yield return WaitForResults();
        callback?.Invoke(dataUpdateState);
    }

    protected override void OnEnabled()
    {
        AppConfig.OnQualityChanged += ExternalRequestUpdateInformation;
        AppConfig.OnWorkModeChanged += ExternalRequestUpdateInformation;
    }

    protected override void OnDisabled()
    {
        AppConfig.OnQualityChanged -= ExternalRequestUpdateInformation;
        AppConfig.OnWorkModeChanged -= ExternalRequestUpdateInformation;
    }

    protected override void OnFrame()
    {
        if (!shouldUpdateValidationInformation)
            return;
        shouldUpdateValidationInformation = false;
        // A pass left to run would answer the waiters of this one: with the list of a quality that the player has
        // just given up, when it was still proving the cache as the choice changed.
        pass?.Stop();
        OnRequestdDataSizeChanged?.Invoke();
        (missingContent, gotValidResult) = (null, false);
        pass = StartRoutine(Pass(AssetManager.Instance));
    }

    private IEnumerator Pass(AssetManager store)
    {
        errorMessage = "";
        yield return store.CheckForUpdateRemoteContentDesc(OnRemoteDescUpdateComplite, forceUpdate: true);
        List<ContentDesc.Element> missing = [];
        long size = -1;
        yield return store.GetExpectedDownloadSizeInt(missing, total => size = total);
        // Nothing to compare with. A failed request has been told already; else a later pass answers the waiters.
        if (size == -1)
        {
            OnRequestdDataSizeError?.Invoke(UnknownError);
            yield break;
        }
        yield return store.GetUpdateState(state => dataUpdateState = state);
        (missingContent, gotValidResult) = (missing, true);
        OnRequestdDataSizeUpdated?.Invoke();
    }

    private void OnRemoteDescUpdateComplite(ContentDesc? desc, string text)
    {
        errorMessage = text;
        if (text != "")
            OnRequestdDataSizeError?.Invoke(text);
    }
}
