namespace Tarvelle.Game;

// What the flow knows about the content, and how a state listens to the validator.
public sealed partial class QuestFSM
{
    private AssetManager.DataUpdateState updateState;
    private Action? stopWatching;

    private static bool IsTourPresent => AssetManager.Instance.Is360ContentPresent(AppConfig.Quality360);

    private static bool HasCompletedAQuest => SavedStateAndConfig.Data is { completeQuests.Count: > 0 };

    // The store's name for this says the opposite of what it answers.
    private static bool AreUntaggedBundlesLoaded => AssetManager.Instance.IsHaveNotLoadedUntaggedABs();

    public MissingContentType GetMissingContentNeccecaryForContinue()
    {
        if (SplashUI.devEditorRun)
            return MissingContentType.None;
        if (IsRemote && !IsTourPresent)
            return MissingContentType.Pano360;

        // The first quest ships with the game; the rest is needed from its last stage on.
        if (!HasCompletedAQuest && !(questManager.CurrentQuest?.Name == "Quest1" && Stage?.Name == "Puzzle"))
            return MissingContentType.None;
        var missing = CommonConstant
            .GetAllDataABNames()
            .FirstOrDefault(name => AssetManager.Instance.FindAssetInLocalCache(name) is null);
        if (missing is null)
            return MissingContentType.None;
        Log.Info($"Missing [{missing}] in local cache");
        return MissingContentType.SecondFloor;
    }

    public bool IsAllNeccecaryDataAvaliableForContinue() =>
        GetMissingContentNeccecaryForContinue() == MissingContentType.None;

    /// <summary>The key of the text that says what is missing; null when the game can go on.</summary>
    public string? GetMissingContentTextIdNeccecaryForContinue() =>
        GetMissingContentNeccecaryForContinue() switch
        {
            MissingContentType.None => null,
            MissingContentType.Pano360 => ErrorUI.Text.NeccecaryContentForOnlineModeInSelectedQualityUnavaliable,
            _ => ErrorUI.Text.NeccecaryContentUnavaliable,
        };

    public void OnUpdateState(AssetManager.DataUpdateState state)
    {
        updateState = state;
        StartFSM();
    }

    private static void ReopenPanoramaArchive()
    {
        Pano360TexturesManager.Instance.CloseArchive();
        Pano360TexturesManager.Instance.TryToReopenArchive();
    }

    /// <summary>Shows the error window with a retry that has the validator look again.</summary>
    private static void ShowValidationError(Action retry, string? textId) => ErrorUI.ShowError(retry, textId);

    private void ForgetUpdateState() => updateState = AssetManager.DataUpdateState.Unknown;

    /// <summary>Waits for the validator's verdict, and goes on only if the flow is still in the state that asked.</summary>
    private void AskUpdateState(Action then)
    {
        var asker = CurrentState;
        StartRoutine(
            Validator.GetUpdateState(state =>
            {
                updateState = state;
                if (CurrentState == asker)
                    then();
            })
        );
    }

    /// <summary>Listens until <see cref="StopWatchingContent"/>, which the state's exit action calls.</summary>
    private void WatchContent(
        Action? passStarted = null,
        Action? passEnded = null,
        Action? failed = null,
        Action? qualityChanged = null
    )
    {
        Action<string> onError = _ => failed?.Invoke();
        Action onQuality = () =>
        {
            if (qualityChanged is null)
                return;
            questManager.SaveProgress(false);
            qualityChanged();
        };

        AssetManagerValidator.OnRequestdDataSizeChanged += passStarted;
        AssetManagerValidator.OnRequestdDataSizeUpdated += passEnded;
        AssetManagerValidator.OnRequestdDataSizeError += onError;
        AppConfig.OnQualityChanged += onQuality;
        stopWatching += () =>
        {
            AssetManagerValidator.OnRequestdDataSizeChanged -= passStarted;
            AssetManagerValidator.OnRequestdDataSizeUpdated -= passEnded;
            AssetManagerValidator.OnRequestdDataSizeError -= onError;
            AppConfig.OnQualityChanged -= onQuality;
        };
    }

    private void StopWatchingContent()
    {
        stopWatching?.Invoke();
        stopWatching = null;
    }
}
