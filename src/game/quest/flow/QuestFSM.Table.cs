namespace Tarvelle.Game;

// Every state with its actions, and where each trigger leads from it. A computed target runs when its trigger fires.
public sealed partial class QuestFSM
{
    /// <summary>Builds the table into the machine, once, however often the flow is enabled.</summary>
    private void CreateStates()
    {
        if (statesCreated)
            return;
        statesCreated = true;
        foreach (var row in StartUpStates().Concat(PlayStates()).Concat(Interruptions()))
        {
            states[row.Built.ID] = row.Built;
            Machine.AddState(row.Built);
        }
    }

    private Row[] StartUpStates() =>
        [
            new Row(State.Idle)
                .On(Trigger.Start, DoStart)
                .On(Trigger.Developer, CheckPreparedQuestAndToMap)
                .On(Trigger.ToDataUpdateCommon, State.DataUpdateCommon),
            new Row(State.SelectLanguage)
                .Shows(() => Screens.selectLanguageUI)
                .On(Trigger.Next, OnSelectLangNextRequest),
            new Row(State.Login, OnLoginStateEnter, OnLoginStateExit).On(Trigger.Next, OnLoginNext),
            new Row(State.ChooseLocation, OnChooseLocationEnter, OnChooseLocationExit)
                .On(Trigger.ChooseLocationMuseum, OnChooseLocationMuseumRequest)
                .On(Trigger.ChooseLocationRemote, OnChooseLocationRemoteRequest)
                .On(Trigger.CheckForUpdate, State.CheckForUpdate),
            new Row(State.Choose360Quality, OnChoose360QualityEnter, OnChoose360QualityExit)
                .On(Trigger.Choose360QualityNormal, Choose360QualityNormalRequest)
                .On(Trigger.Choose360QualityHight, Choose360QualityHightRequest)
                .On(Trigger.Choose360QualityUltra, Choose360QualityUltraRequest)
                .On(Trigger.Next, State.CheckForUpdate),
            new Row(State.CheckForUpdate, CheckForUpdateEnter, CheckForUpdateExit)
                // The error window of a failed check offers a restart, which would otherwise do nothing.
                .Restarts()
                .On(Trigger.ToOptionalDataUpdate, State.Update)
                .On(Trigger.ToDataUpdateCommon, State.DataUpdateCommon)
                .On(Trigger.AllUpdated, State.AllUpdated)
                .On(Trigger.Settings, () => backFromSettings.Enter(State.AllUpdated))
                .On(Trigger.Next, CheckForUpdateNextRequest),
            new Row(State.AllUpdated, OnAllUpdatedEnter, OnAllUpdatedExit)
                .On(Trigger.Settings, () => backFromSettings.Enter(State.AllUpdated))
                .On(Trigger.Next, LoadWithoutUpdate),
            new Row(State.Update, OnUpdateStateEnter, OnUpdateStateExit)
                .Restarts()
                .On(Trigger.Settings, () => backFromSettings.Enter(State.Update))
                .On(Trigger.UpdateError, () => backFromError.Enter(State.Update))
                .On(Trigger.AllUpdated, State.AllUpdated)
                .On(Trigger.SkipUpdate, LoadWithoutUpdate)
                .On(Trigger.Next, UpdateAndLoad),
            new Row(State.Download, OnDownloadStateEnter, OnDownloadStateExit)
                .Restarts()
                .On(Trigger.Settings, () => backFromSettings.Enter(State.Download))
                .On(Trigger.AllUpdated, State.AllUpdated)
                .On(Trigger.SkipUpdate, LoadWithoutUpdate)
                .On(Trigger.Next, UpdateAndLoad),
            new Row(State.DataUpdateCommon, OnDataUpdateCommonEnter, LeaveUpdateScreen)
                .Restarts()
                .On(Trigger.UpdateError, () => backFromError.Enter(State.DataUpdateCommon))
                .On(Trigger.AllUpdated, UpdateAndLoad)
                .On(Trigger.SkipUpdate, UpdateAndLoad)
                .On(Trigger.Next, UpdateAndLoad),
            new Row(State.Loading, OnLoadingStateEnter, OnLoadingStateExit)
                // The loading screen's own error window offers a restart, which would otherwise do nothing.
                .Restarts()
                .On(Trigger.LoadingError, State.LoadingError)
                .On(Trigger.ToDataUpdateCommon, State.DataUpdateCommon)
                .On(Trigger.Next, OnLoadingStateRequestNext),
            // Its retry loads again: a retry that did nothing left the player before a closed window for good.
            new Row(State.LoadingError, LoadingErrorStateEnter)
                // As in Loading, the window's restart.
                .Restarts()
                .On(Trigger.Next, OnLoadingErrorNextClick),
            new Row(State.TarvelleWelcome)
                .Shows(() => tarvelleUI)
                .CanBeInterrupted()
                .On(Trigger.Next, CheckPreparedQuestAndToMap),
        ];

    private Row[] PlayStates() =>
        [
            new Row(State.Map, MapOnEntry)
                .Restarts()
                // After the last quest it leads to the final reward: there is no next quest to prepare.
                .On(Trigger.ToNextQuest, CheckPreparedQuestAndToNextQuestTransition)
                .On(Trigger.ToPuzzleSearch, MapTransitToAR),
            // Its exit ends the switch early: left midway, the map went on shrinking under the player.
            new Row(State.MapToAR, StartScreenTransition, CancelScreenTransition)
                // The search for a stage's first mark waits here, and a restart or missing content must lead on.
                .CanBeInterrupted()
                .On(Trigger.ToMap, State.Map)
                .On(Trigger.ToPuzzleSearch, FromMapToCurrentPuzzleSearch),
            // Its exit ends the switch early, as MapToAR's does.
            new Row(State.ARToMap, StartScreenTransition, CancelScreenTransition).On(Trigger.ToMap, State.Map),
            new Row(State.PuzzleSearch, () => PuzzleSearchSateSetActive(true), () => PuzzleSearchSateSetActive(false))
                .Shows(() => Screens.puzzleSearchUI)
                .CanBeInterrupted()
                .On(Trigger.TargetFound, PuzzleSearchTargetFound)
                .On(Trigger.ToMap, () => TransitToMap(Screens.puzzleSearchUI)),
            new Row(State.PuzzleFound, OnPuzzleFoundEntry, OnPuzzleFoundExit)
                .CanBeInterrupted()
                .On(Trigger.PuzzleSolved, State.PuzzleComplete)
                .On(Trigger.AllQuestsComplete, State.FinalRewardFound)
                .On(Trigger.ToFinalRewardSearch, State.FinalRewardSearch)
                .On(Trigger.ToPuzzleSearch, State.PuzzleSearch)
                .On(Trigger.ToMap, () => TransitToMap(Screens.puzzleFoundUI))
                .Stays(Trigger.CameraTransitComplete, CameraTransitComplete),
            new Row(State.PuzzleFoundWithoutAR, OnPuzzleFoundWithoutAREntry, OnPuzzleFoundWithoutARExit)
                .CanBeInterrupted()
                .On(Trigger.PuzzleSolved, State.PuzzleComplete)
                // A last stage without the camera ends the game here too, or its end goes unheard.
                .On(Trigger.AllQuestsComplete, State.FinalRewardFound)
                .On(Trigger.ToFinalRewardSearch, State.FinalRewardSearch)
                .On(Trigger.ToMap, () => TransitToMap(Screens.puzzleFoundUI)),
            new Row(State.PuzzleComplete, OnPuzzleCompleteEntry, OnPuzzleCompleteExit)
                .CanBeInterrupted()
                .On(Trigger.ToMap, CompleteStage)
                .Stays(Trigger.TargetFound)
                .On(Trigger.TargetLost, OnPuzzleCompleteTagretLost),
            new Row(State.NextQuestTransition, OnNextQuestTransitionEntry)
                .On(Trigger.ToDataUpdate, State.DataUpdate)
                .On(Trigger.Next, CheckPreparedQuestAndToMap),
            new Row(State.FinalRewardSearch, OnFinalRewardSearchEntry, OnFinalRewardSearchExit)
                .CanBeInterrupted()
                .On(Trigger.TargetFound, State.FinalRewardFound)
                .On(Trigger.ToMap, () => TransitToMap(Screens.finalRewardSearchUI))
                .On(Trigger.Next, State.Laboratory),
            new Row(State.FinalRewardFound, OnFinalRewardFoundEntry, OnFinalRewardFoundExit).On(
                Trigger.Next,
                State.Laboratory
            ),
            new Row(State.Laboratory, OnLaboratoryEntry).Shows(() => Screens.laboratoryUI).Restarts(),
        ];

    private Row[] Interruptions() =>
        [
            new Row(State.Settings, OnSettingsEntry, OnSettingsExit).On(Trigger.Next, SettingsMenuNextRequest),
            new Row(State.Restart, OnRestartEntry).On(Trigger.Next, OnRestartNext),
            new Row(State.DataUpdate, OnDataUpdateEnter, OnDataUpdateExit)
                .Restarts()
                .On(Trigger.UpdateError, State.DataUpdateErrorWait)
                .On(Trigger.Next, IsCurrentQuestComplete),
            new Row(State.DataUpdateErrorWait, DataUpdateErrorWaitEnter, DataUpdateErrorWaitExit)
                .Restarts()
                .On(Trigger.UpdateError, State.DataUpdate)
                .On(Trigger.DataUpdateErrorWaitRetry, State.DataUpdate),
            // Entry: the flow's retry, not that of a screen it left. Exit: no later retry leads to a screen long left.
            new Row(State.ErrorWait, OnErrorWaitEnter, backFromError.Clear)
                // The window's restart, and its retry when content is missing, would otherwise do nothing.
                .Restarts()
                .On(Trigger.ToDataUpdate, OnErrorWaitContentMissing)
                .On(Trigger.Next, State.TarvelleWelcome)
                .On(Trigger.UpdateErrorRetry, OnErrorWaitNext),
        ];

    /// <summary>One state of the table, in the flow's own enumerations.</summary>
    private sealed class Row
    {
        public Row(State state, Action? enter = null, Action? exit = null)
        {
            Built = new FSMState((int)state).AddOnEntry(() => enter?.Invoke()).AddOnExit(() => exit?.Invoke());
        }

        public FSMState Built { get; }

        /// <summary>Shows a screen after the entry action and hides it after the exit action.</summary>
        public Row Shows(Func<SceneObject?> screen)
        {
            Built.AddOnEntry(() => screen()?.SetActive(true)).AddOnExit(() => screen()?.SetActive(false));
            return this;
        }

        public Row On(Trigger trigger, State target) => On(trigger, () => target);

        public Row On(Trigger trigger, Func<State> target)
        {
            Built.AddTrigger((int)trigger, () => (int)target());
            return this;
        }

        public Row Stays(Trigger trigger, Action? effect = null) =>
            On(
                trigger,
                () =>
                {
                    effect?.Invoke();
                    return State.Null;
                }
            );

        public Row Restarts() => On(Trigger.ToResetApp, State.Restart);

        /// <summary>By a restart, or by content that turns out to be missing.</summary>
        public Row CanBeInterrupted() => Restarts().On(Trigger.ToDataUpdate, State.DataUpdate);
    }
}
