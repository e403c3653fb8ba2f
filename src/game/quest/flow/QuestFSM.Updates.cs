/*
 * Decides from the validator's result and the stored updateState whether the player can load at
 * once, is offered a download or must take one. CheckForUpdate comes first, with the buttons
 * hidden, and fires the trigger that leads to AllUpdated, Update or DataUpdateCommon. The last two
 * share its screen and work out their buttons again whenever a validator pass ends or fails. These
 * three states subscribe through WatchContent on entry and must unsubscribe on exit, or a later
 * pass would act on a screen already left. The Download state has its own screen and asks for the
 * update state only if it is unknown.
 */
namespace Tarvelle.Game;

// The update check and the screens that offer or demand a download before loading.
public sealed partial class QuestFSM
{
    private const string MissingContentLine = "##A006";

    // Whether each of the update screen's buttons was shown when the check began; the check hides them meanwhile.
    private bool chUpdNextVisible;
    private bool chUpdSkipVisible;
    private bool chUpdSettingsVisible;
    /// <summary>
    /// Limits the missing-content line to one playing per visit, as RefreshOffer runs again after
    /// each pass. LeaveUpdateScreen clears it.
    /// </summary>
    private bool isA006Played;

    /// <summary>
    /// Written by ShowUpdateButtons while DataUpdateCommon is current, and Undefined again once an
    /// update screen is left.
    /// </summary>
    public SkipUpdateMode skipUpdateMode { get; private set; }

    private SceneObject? UpdateScreen => Screens.GetByName("UpdateUI");

    private DataUpdateUIPanel? UpdateButtons => UpdateScreen?.Get<DataUpdateUIPanel>();

    /// <summary>
    /// Inactive children are searched too, since the restart and the settings call this when the
    /// update screen may be hidden.
    /// </summary>
    public void SetAutoBypass(bool allow) =>
        UpdateScreen?.GetBelow<DataUpdateText>(includeInactive: true)?.allowAutoSkip = allow;

    /// <summary>The validator's next pass may answer: the flow stays in its state and hears of it.</summary>
    private static void CheckForUpdateErrorRetry() => Validator.ExternalRequestUpdateInformation();

    private static void OnUpdateStateOnErrorRetry() => Validator.ExternalRequestUpdateInformation();

    private static void DataUpdateCommonErrorRetry() => Validator.ExternalRequestUpdateInformation();

    private void CheckForUpdateEnter()
    {
        WatchContent(
            passEnded: OnCheckEnded,
            failed: () => ShowErrorIfContentIsMissing(CheckForUpdateErrorRetry),
            qualityChanged: CheckForUpdateProcessNext
        );
        var buttons = UpdateButtons;
        chUpdNextVisible = HideButton(buttons?.nextButton);
        chUpdSkipVisible = HideButton(buttons?.skipButton);
        chUpdSettingsVisible = HideButton(buttons?.settingsButton);
        UpdateScreen?.SetActive(true);

        // Only a remote player with no tour and an Unknown state has to wait for an answer. In the
        // museum, or with a tour present, even Unknown goes straight on. An error the validator
        // already holds is shown instead of asking again.
        if (SplashUI.devEditorRun)
            Fire(Trigger.AllUpdated);
        else if (updateState != AssetManager.DataUpdateState.Unknown || !IsRemote || IsTourPresent)
            CheckForUpdateProcessNext();
        else if (Validator.IsHaveError)
            ShowValidationError(CheckForUpdateErrorRetry, null);
        else
            AskUpdateState(CheckForUpdateProcessNext);
    }

    /// <summary>
    /// Next leaves the flow where it is: the check's own triggers choose the screen that follows.
    /// </summary>
    private static State CheckForUpdateNextRequest() => State.Null;

    private void CheckForUpdateExit()
    {
        StopWatchingContent();
        UpdateScreen?.SetActive(false);
        // The Update state reuses this screen. ShowUpdateButtons sets the skip and next buttons
        // afresh there, but not the settings button, which comes back only through this restore.
        var buttons = UpdateButtons;
        buttons?.nextButton?.SceneObject.SetActive(chUpdNextVisible);
        buttons?.skipButton?.SceneObject.SetActive(chUpdSkipVisible);
        buttons?.settingsButton?.SceneObject.SetActive(chUpdSettingsVisible);
        if (IsRemote)
            ReopenPanoramaArchive();
    }

    /// <summary>Hides the button, and says whether it was shown.</summary>
    private static bool HideButton(Button? button)
    {
        if (button is null)
            return false;
        // Read before the button is hidden, or the answer would be false every time.
        var shown = button.SceneObject.ActiveSelf;
        button.SceneObject.SetActive(false);
        return shown;
    }

    /// <summary>
    /// A pass that ends with neither an error nor a valid result changes nothing, and the check
    /// goes on waiting.
    /// </summary>
    private void OnCheckEnded()
    {
        if (Validator.IsHaveError)
            ShowValidationError(CheckForUpdateErrorRetry, null);
        else if (Validator.IsHaveValidResult)
            CheckForUpdateProcessNext();
    }

    /// <summary>
    /// Stays silent when nothing needed for going on is missing, even after a failed pass. A null
    /// text id is passed on when the store has a FailureNotice.
    /// </summary>
    private void ShowErrorIfContentIsMissing(Action retry)
    {
        // What went wrong, where the store can tell it, says more than what is missing because of it.
        if (GetMissingContentTextIdNeccecaryForContinue() is { } textId)
            ShowValidationError(retry, AssetManager.Instance.FailureNotice is null ? textId : null);
    }

    /// <summary>
    /// Remote play without a tour, or a game with a completed quest, goes to DataUpdateCommon
    /// whatever updateState says. The other ways end in CheckForUpdateProcessNextAccept, where null
    /// errors mean that nothing failed.
    /// </summary>
    private void CheckForUpdateProcessNext()
    {
        if ((IsRemote && !IsTourPresent) || HasCompletedAQuest)
            Fire(Trigger.ToDataUpdateCommon);
        else if (AreUntaggedBundlesLoaded)
            StartRoutine(AssetManager.Instance.LoadAllLocalAssetBundles(CheckForUpdateProcessNextAccept, null));
        else
            CheckForUpdateProcessNextAccept(null);
    }

    private void CheckForUpdateProcessNextAccept(string? errors)
    {
        // The bundles may finish loading after a restart has left the check, and a trigger fired
        // then would steer another state.
        if (CurrentState != State.CheckForUpdate)
            return;
        // An error that the game can go on with leads to the update offer: here the buttons are hidden.
        if (!string.IsNullOrEmpty(errors) && GetMissingContentTextIdNeccecaryForContinue() is { } textId)
            ShowValidationError(CheckForUpdateErrorRetry, textId);
        else if (updateState is AssetManager.DataUpdateState.NotAvaliable or AssetManager.DataUpdateState.Updated)
            Fire(Trigger.AllUpdated);
        else
            Fire(Trigger.ToOptionalDataUpdate);
    }

    private void OnAllUpdatedEnter()
    {
        ShowNarrator();
        Screens.allUpdatedUI.IfExists()?.SetActive(true);
    }

    private void OnAllUpdatedExit() => Screens.allUpdatedUI.IfExists()?.SetActive(false);

    /// <summary>
    /// When the museum choice leads here, updateState is already DownloadRequired, so nothing is
    /// asked and the screen waits for the player.
    /// </summary>
    private void OnDownloadStateEnter()
    {
        ShowNarrator();
        Screens.GetByName("DownloadUI")?.SetActive(true);
        if (updateState == AssetManager.DataUpdateState.Unknown)
            AskUpdateState(CheckForUpdateDownload);
    }

    private void OnDownloadStateExit() => Screens.GetByName("DownloadUI")?.SetActive(false);

    /// <summary>
    /// A missing size of 0 turns the state into Updated, so SkipUpdate fires and loading starts
    /// without an update. With UpdateNeeded and a size of 5, Next fires and the loading screen
    /// updates first.
    /// </summary>
    private void CheckForUpdateDownload()
    {
        if (Validator.MissingContentSize == 0)
            updateState = AssetManager.DataUpdateState.Updated;
        var needed =
            updateState is AssetManager.DataUpdateState.UpdateNeeded or AssetManager.DataUpdateState.DownloadRequired;
        Fire(needed ? Trigger.Next : Trigger.SkipUpdate);
    }

    private void OnUpdateStateEnter()
    {
        MapScreen?.ImmediateHideInventory();
        EnterUpdateScreen(UpdateStateReCheckStates);
        ShowNarrator();
    }

    private void OnUpdateStateExit() => LeaveUpdateScreen();

    private void OnDataUpdateCommonEnter()
    {
        Screens.mapUI.SetActive(false);
        EnterUpdateScreen(DataUpdateCommonUpdateStates);
    }

    // The two screens' checks are one: only DataUpdateCommon's records whether it may be skipped.
    private void UpdateStateReCheckStates() => RefreshOffer(OnUpdateStateOnErrorRetry);

    private void DataUpdateCommonUpdateStates() => RefreshOffer(DataUpdateCommonErrorRetry);

    private void EnterUpdateScreen(Action reCheck)
    {
        // When a pass starts, or is about to, the validator still holds the outcome of the one before.
        WatchContent(passStarted: WithdrawOffer, passEnded: reCheck, failed: reCheck, qualityChanged: WithdrawOffer);
        UpdateScreen?.SetActive(true);
        // Run once by hand, because a pass that ended before the subscription will not be reported
        // here.
        reCheck();
    }

    private void LeaveUpdateScreen()
    {
        StopWatchingContent();
        isA006Played = false;
        skipUpdateMode = SkipUpdateMode.Undefined;
        UpdateScreen?.SetActive(false);
    }

    /// <summary>
    /// Takes back only the download. The skip button is worked out again, since it depends on the
    /// content already present.
    /// </summary>
    private void WithdrawOffer() => ShowUpdateButtons(canDownload: false);

    private void RefreshOffer(Action retry)
    {
        // An error rules out the download even if the validator still holds a size of, say, 300; a
        // valid result with size 0 leaves nothing to download. The skip button can show in either
        // case.
        var canDownload = !Validator.IsHaveError && Validator.IsHaveValidResult && Validator.MissingContentSize > 0;
        ShowUpdateButtons(canDownload);
        // A server that lacks what is needed would otherwise leave this screen with neither button.
        if (Validator.IsHaveError || Validator.HasNothingToOffer)
            ShowErrorIfContentIsMissing(retry);
        else if (canDownload)
            AnnounceMissingContentOnce();
    }

    private void ShowUpdateButtons(bool canDownload)
    {
        var canSkip = IsAllNeccecaryDataAvaliableForContinue();
        // Update uses the same buttons but leaves the mode Undefined.
        if (CurrentState == State.DataUpdateCommon)
            skipUpdateMode = canSkip ? SkipUpdateMode.CanSkip : SkipUpdateMode.CanNotSkip;
        UpdateButtons?.skipButton?.SceneObject.SetActive(canSkip);
        UpdateButtons?.nextButton?.SceneObject.SetActive(canDownload);
    }

    private void AnnounceMissingContentOnce()
    {
        if (isA006Played)
            return;
        // Running dialogue is cut off for this line, so repeating it at each pass would keep
        // interrupting the narrator.
        isA006Played = true;
        ShowNarrator();
        Narrator.StopDialoguePlaying(true);
        Narrator.PlayMessages([new GameMessage { text = MissingContentLine }], this);
    }
}
