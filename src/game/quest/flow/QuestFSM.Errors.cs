namespace Tarvelle.Game;

// Content that goes missing or fails during play, and the way back from the error window.
public sealed partial class QuestFSM
{
    private readonly BackHelper backFromError = new(State.ErrorWait, State.DataUpdate);
    private AssetManager? store;

    /// <summary>Where to go on after an error in a state. A stage in hand is taken up again from the map.</summary>
    private static State ResumePoint(State failed) =>
        failed switch
        {
            State.LoadingError => State.Loading,
            State.DataUpdateErrorWait => State.DataUpdate,
            State.MapToAR or State.ARToMap or State.NextQuestTransition => State.Map,
            State.PuzzleSearch or State.PuzzleFound or State.PuzzleFoundWithoutAR => State.Map,
            _ => failed,
        };

    private void OnAssetManagerError(string asset, string message)
    {
        // Until the hand-over, errors are the start-up screen's to show and retry.
        if (CurrentState == State.Idle)
            return;
        if (CurrentState != State.ErrorWait)
            Machine.SwitchToState((int)backFromError.Enter(ResumePoint(CurrentState)));
        ShowStoreError();
        Fire(Trigger.UpdateError);
    }

    private void ShowStoreError() => ErrorUI.ShowError(OnAssetManagerErrorRetry, null);

    private void OnErrorWaitEnter()
    {
        UseArRig();
        // The screen that failed has put its own retry into the window since, but the flow has left that screen.
        ShowStoreError();
    }

    private void OnAssetManagerErrorRetry() =>
        Fire(IsAllNeccecaryDataAvaliableForContinue() ? Trigger.UpdateErrorRetry : Trigger.ToDataUpdate);

    /// <summary>
    /// Before the quests are built, the road that failed fetches what is missing itself, and goes on to the story and the
    /// welcome: the data-update screen leads to the map, and would skip both on a first start.
    /// </summary>
    private State OnErrorWaitContentMissing()
    {
        var back = backFromError.Back();
        return IsBeforeTheQuests(back) ? back : State.DataUpdate;
    }

    private static bool IsBeforeTheQuests(State state) =>
        state
            is State.SelectLanguage
                or State.Login
                or State.ChooseLocation
                or State.Choose360Quality
                or State.CheckForUpdate
                or State.AllUpdated
                or State.Update
                or State.Download
                or State.DataUpdateCommon
                or State.Loading;

    private State OnErrorWaitNext()
    {
        var back = backFromError.Back();
        return back == State.Map ? CheckPreparedQuestAndToMap() : back;
    }

    private void OnDataUpdateEnter()
    {
        Screens.mapUI.SetActive(false);
        HideCameraScreens();
        UseArRig();
        Screens.dataUpdateUI.SetActive(true);
        WatchContent(failed: () => Fire(Trigger.UpdateError));
        MapScreen?.ImmediateHideInventory();
        var failed = Validator.IsHaveError;
        if (!Validator.IsHaveValidResult)
            Validator.ExternalRequestUpdateInformation();
        if (failed)
            Fire(Trigger.UpdateError);
    }

    private void OnDataUpdateExit()
    {
        StopWatchingContent();
        if (IsRemote)
        {
            ReopenPanoramaArchive();
            TarvelleQuestCamManager.Instance?.LoadFloorsPrefabsIfNotLoaded();
        }
        Screens.dataUpdateUI.SetActive(false);
    }

    private State IsCurrentQuestComplete() =>
        questManager.CurrentQuest is { isComplete: true } ? State.NextQuestTransition : State.Map;

    private void DataUpdateErrorWaitExit() => StopWatchingContent();

    private void DataUpdateErrorWaitEnter()
    {
        WatchContent(passEnded: () =>
        {
            if (Validator.IsHaveValidResult)
                Fire(Trigger.DataUpdateErrorWaitRetry);
        });
        ErrorUI.ShowError(() => Fire(Trigger.DataUpdateErrorWaitRetry), null);
    }
}
