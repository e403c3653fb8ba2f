namespace Tarvelle.Game;

// The choices of a first run, the loading screen, the settings and the restart.
public sealed partial class QuestFSM
{
    private readonly BackHelper backFromSettings = new(State.Settings, State.Update);

    /// <summary>Goes to the settings from any state, and from there back to <paramref name="from"/>.</summary>
    public void ToSettings(State from) => Machine.SwitchToState((int)backFromSettings.Enter(from));

    /// <summary>Tells the loading screen what to do, and returns its state.</summary>
    public State ToLoading(bool skipUpdate, bool canSkip)
    {
        Screens.loadingUI.SkipUpdate = skipUpdate;
        Screens.loadingUI.CanSkip = canSkip;
        return State.Loading;
    }

    private static State DoStart() => string.IsNullOrEmpty(AppConfig.Login) ? State.SelectLanguage : OnLoginNext();

    private State OnSelectLangNextRequest() => State.Login;

    private void OnLoginStateEnter()
    {
        if (App.Platform == PlatformKind.IPhone && AppConfig.Quality360 == Quality360.Undefined)
            AppConfig.Quality360 = Quality360.Normal;
        Screens.loginUI.IfExists()?.SetActive(true);
    }

    private void OnLoginStateExit() => Screens.loginUI.IfExists()?.SetActive(false);

    private void OnChooseLocationEnter() => Screens.chooseLocationUI.SetActive(true);

    private void OnChooseLocationExit() => Screens.chooseLocationUI.SetActive(false);

    private void OnChoose360QualityEnter() => Screens.choose360QualityUI.SetActive(true);

    private void OnChoose360QualityExit() => Screens.choose360QualityUI.SetActive(false);

    private static State OnLoginNext()
    {
        if (!IsWindowsPlayer)
            return State.ChooseLocation;
        AppConfig.WorkMode = TQWorkModeEnum.Remotely;
        return State.CheckForUpdate;
    }

    private State OnChooseLocationMuseumRequest()
    {
        AppConfig.WorkMode = TQWorkModeEnum.InMuseum;
        return ChooseLocationGoNextImpl();
    }

    private State OnChooseLocationRemoteRequest()
    {
        AppConfig.WorkMode = TQWorkModeEnum.Remotely;
        return AppConfig.Quality360 == Quality360.Undefined ? State.Choose360Quality : ChooseLocationGoNextImpl();
    }

    /// <summary>A check already made at the museum decides at once which screen comes; the tour always checks.</summary>
    private State ChooseLocationGoNextImpl() =>
        IsRemote
            ? State.CheckForUpdate
            : updateState switch
            {
                AssetManager.DataUpdateState.Unknown => State.CheckForUpdate,
                AssetManager.DataUpdateState.DownloadRequired => State.Download,
                AssetManager.DataUpdateState.UpdateNeeded => State.Update,
                _ => State.AllUpdated,
            };

    private State Choose360QualityNormalRequest() => ChooseQuality(Quality360.Normal);

    private State Choose360QualityHightRequest() => ChooseQuality(Quality360.Hight);

    private State Choose360QualityUltraRequest() => ChooseQuality(Quality360.Ultra);

    private State ChooseQuality(Quality360 quality)
    {
        AppConfig.Quality360 = quality;
        questManager.SaveProgress(false);
        SetAutoBypass(false);
        return State.CheckForUpdate;
    }

    private State SettingsMenuNextRequest()
    {
        var back = backFromSettings.Back();
        return IsTourPresent ? back : State.CheckForUpdate;
    }

    private void OnSettingsEntry()
    {
        SetAutoBypass(false);
        Screens.settingsUI.IfExists()?.SetActive(true);
    }

    private void OnSettingsExit() => Screens.settingsUI.IfExists()?.SetActive(false);

    private State LoadWithoutUpdate() => ToLoading(skipUpdate: true, canSkip: true);

    private State UpdateAndLoad() => ToLoading(skipUpdate: false, canSkip: false);

    private State OnLoadingStateRequestNext()
    {
        if (SplashUI.devEditorRun || AreUntaggedBundlesLoaded)
            return State.TarvelleWelcome;
        Screens.loadingUI.HideButtons();
        StartRoutine(AssetManager.Instance.LoadAllLocalAssetBundles(OnLoadingStateRequestNextLoadComplite, null));
        return State.Null;
    }

    private void OnLoadingStateRequestNextLoadComplite(string? errors)
    {
        // A restart or missing content may have taken the flow elsewhere while the bundles loaded.
        if (CurrentState != State.Loading)
            return;
        if (string.IsNullOrEmpty(errors))
        {
            FireNext();
            return;
        }
        Log.Error("Loading error(s):\n");
        Fire(Trigger.LoadingError);
    }

    private void OnLoadingStateEnter() => Screens.loadingUI.SceneObject.SetActive(true);

    private void OnLoadingStateExit()
    {
        Screens.loadingUI.SceneObject.SetActive(false);
        if (IsWindowsPlayer)
            ReopenPanoramaArchive();
    }

    private void LoadingErrorStateEnter() => ErrorUI.ShowError(FireNext, null);

    private State OnLoadingErrorNextClick() => ToLoading(skipUpdate: true, canSkip: false);

    private void OnRestartEntry()
    {
        ErrorUI.Dismiss();
        isGameCompletionReported = false;
        SetAutoBypass(true);
        MapUI.ResetPlayedStartMessages();
        MessagesBlock.ClearModifiers();
        // The work mode's modifier went with the others, and this player is never asked for its mode.
        if (IsWindowsPlayer)
            AppConfig.WorkMode = TQWorkModeEnum.Remotely;
        HideCameraScreens();
        Screens.mapUI.SetActive(false);
        MapUI.ResetPlayedOnceAnimations();
        questManager.SaveProgress(true);
        questManager.CurrentQuest?.UnprepareAllStages();
        Narrator.Reset();
        DisableTracker();
        UseArRig();
        // Now, so that the loading screen brings it back. Dropped later for the first floor, it would be missed upstairs.
        TarvelleQuestCamManager.Instance?.DropFloor();
        Pano360TexturesManager.Instance.FlushCache();
        FireNext();
    }

    // The error window offers a restart before the player has given a name, and the name is asked for only at the start.
    private static State OnRestartNext() =>
        string.IsNullOrEmpty(AppConfig.Login) ? State.SelectLanguage
        : IsWindowsPlayer ? State.AllUpdated
        : State.ChooseLocation;

    private void ShowNarrator() => Narrator.SceneObject.SetActive(true);
}
