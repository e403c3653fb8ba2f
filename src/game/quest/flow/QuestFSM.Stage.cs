/*
 * Runs the entry and exit actions that take the current stage from its camera search to its found
 * puzzle, its solved view and the final reward. The state table calls them as pairs, so what an
 * entry shows its exit has to hide. For the view there are two ways: the tracker follows a stage's
 * object, or tracking goes off, the AR background comes on and the stage is seen from its focus
 * pose. lastCamTransionStage links the states: the camera's arrival sets it, and a solved puzzle
 * or a final-reward state clears it. After a solve the actions use questManager.lastSolvedStage
 * instead of Stage.
 */
namespace Tarvelle.Game;

// One stage from the search to its reward, and the ending.
public sealed partial class QuestFSM
{
    /// <summary>The stage whose camera has reached its focus pose, and so needs no more tracking.</summary>
    private QuestStage? lastCamTransionStage;

    /// <summary>This game's end has been reported; a restart begins another.</summary>
    private bool isGameCompletionReported;

    /// <summary>Shows the current stage from its focus pose, as if it had been found.</summary>
    public void ForceTransitCamera()
    {
        Stage?.camTransition?.ForceTrackingFound();
        Stage?.camTransition?.TransitCamera(true);
    }

    public void StartARCamera() => ForceTransitCamera();

    private void EnableTracker(QuestStage? stage)
    {
        SetCameraTracking(true);
        imageTracker.EnableTracker(stage?.stageObject);
    }

    private void DisableTracker()
    {
        SetCameraTracking(false);
        imageTracker.DisableTracker();
    }

    /// <summary>
    /// The driver and the background change together: DimTheLight gets the opposite of the tracking
    /// flag. A component the camera lacks is skipped.
    /// </summary>
    private void SetCameraTracking(bool on)
    {
        arCamera.Get<ArCameraDriver>()?.Enabled = on;
        arCamera.Get<ARCameraBackground>()?.DimTheLight(!on);
    }

    private void StoreHints(QuestStage stage)
    {
        if (stage.FindMessageBlock(QuestStageMessageBlockNames.Hint) is { } hints)
            Narrator.StoreHintMessages(hints, stage);
    }

    /// <summary>
    /// With a null stage the background still comes on and tracking still stops; only the camera
    /// move is left out. OnPuzzleCompleteTagretLost counts on this, as lastSolvedStage may be null
    /// there.
    /// </summary>
    private void ShowWithoutCamera(QuestStage? stage)
    {
        questManager.ShowARBackground(true);
        DisableTracker();
        CamTransition.DisableAllMarkers();
        stage?.camTransition?.TransitCamera(true);
    }

    /// <summary>Both ways, only the current stage's markers count; on the way in, the search begins.</summary>
    private void PuzzleSearchSateSetActive(bool active)
    {
        CamTransition.DisableAllMarkersExcept(Stage!);
        if (!active)
            return;
        EnableTracker(Stage);
        if (IsRemote)
            UseTourRig();
        else
            UseArRig();
        CamTransition.ResetCamaraPosition();
    }

    private void OnPuzzleFoundEntry()
    {
        var stage = Stage!;
        Screens.puzzleFoundUI.SetActive(true);
        // A stage with puzzleOnlyInAR set is shown without the camera only if both flags hold.
        // With forcedSkip true but puzzleWithoutARinSkip false, it goes on to the tracking
        // branches below, as does a stage with no PuzzleObject.
        var skippedSearch = stage is { puzzleWithoutARinSkip: true, camTransition.forcedSkip: true };
        if (stage.PuzzleObject is not null && (skippedSearch || !stage.puzzleOnlyInAR))
        {
            stage.SetVisible(true);
            ShowWithoutCamera(stage);
        }
        else if (lastCamTransionStage == stage)
        {
            // The camera has reached this stage's pose before, so a return by way of the map turns
            // off the tracking that the search switched on.
            DisableTracker();
        }
        else
        {
            // Tracking goes on until CameraTransitComplete fires and ends it.
            EnableTracker(stage);
        }

        if (stage.FindMessageBlock(QuestStageMessageBlockNames.PuzzleFound) is { } found)
        {
            Narrator.StopDialoguePlaying(true);
            Narrator.PlayMessages(found, stage, AIPanelUI.StoreName.Undefined);
        }
        StoreHints(stage);
    }

    private void CameraTransitComplete()
    {
        lastCamTransionStage = Stage;
        DisableTracker();
    }

    /// <summary>
    /// Takes the camera-free view whatever the stage's flags say. Unlike OnPuzzleFoundEntry it lets
    /// running dialogue go on and stores no hints. Stage must be set.
    /// </summary>
    private void OnPuzzleFoundWithoutAREntry()
    {
        CamTransition.DisableAllMarkers();
        questManager.ShowARBackground(true);
        Screens.puzzleFoundUI.SetActive(true);
        StartARCamera();
        DisableTracker();
        if (Stage!.FindMessageBlock(QuestStageMessageBlockNames.PuzzleFound) is { } found)
            Narrator.PlayMessages(found, Stage, AIPanelUI.StoreName.Undefined);
    }

    private State PuzzleSearchTargetFound() => State.PuzzleFound;

    private void OnPuzzleFoundExit() => LeaveFoundScreen();

    private void OnPuzzleFoundWithoutARExit() => LeaveFoundScreen();

    /// <summary>
    /// Both found states show the same screen, so one exit serves them. The background is turned
    /// off even after a tracked entry, which never turned it on.
    /// </summary>
    private void LeaveFoundScreen()
    {
        questManager.ShowARBackground(false);
        Screens.puzzleFoundUI.SetActive(false);
    }

    /// <summary>
    /// State.Null keeps the flow in PuzzleComplete, so losing the mark only swaps the live view for
    /// the focus pose.
    /// </summary>
    private State OnPuzzleCompleteTagretLost()
    {
        ShowWithoutCamera(questManager.lastSolvedStage);
        return State.Null;
    }

    private void OnFinalRewardSearchEntry()
    {
        TrackFinalStage(visible: false);
        Screens.finalRewardSearchUI.SetActive(true);
    }

    private void OnFinalRewardSearchExit() => Screens.finalRewardSearchUI.SetActive(false);

    private void OnPuzzleCompleteEntry()
    {
        var stage = questManager.lastSolvedStage!;
        lastCamTransionStage = null;
        stage.SetVisible(true);
        var isFound = stage.camTransition is { IsTargetFound: true };
        Log.Info($"camTransit.isTargetFound = {isFound}");
        // The live camera stays when the mark is in view or the stage has no PuzzleObject, unless
        // forcedSkip is set. A stage without a camTransition counts as not found, so with a
        // PuzzleObject it is shown without the camera.
        if (stage.camTransition is { forcedSkip: true } || (!isFound && stage.PuzzleObject is not null))
        {
            ShowWithoutCamera(stage);
        }
        else
        {
            questManager.ShowARBackground(false);
            EnableTracker(stage);
            CamTransition.DisableAllMarkersExcept(stage);
        }
        Screens.puzzleCompleteUI.SetActive(true);
    }

    private void OnPuzzleCompleteExit()
    {
        questManager.ShowARBackground(false);
        questManager.lastSolvedStage?.SetVisible(false);
        Screens.puzzleCompleteUI.SetActive(false);
        Narrator.ClearHintMessages();
    }

    /// <summary>
    /// Shared by the reward's search, which keeps the stage hidden, and its finding, which reveals
    /// it. Stage must be set.
    /// </summary>
    private void TrackFinalStage(bool visible)
    {
        lastCamTransionStage = null;
        EnableTracker(Stage);
        CamTransition.DisableAllMarkersExcept(Stage!);
        Stage!.SetVisible(visible);
    }

    private void OnFinalRewardFoundEntry()
    {
        Narrator.ClearHintMessages();
        Narrator.StopDialoguePlaying(true);
        Narrator.SetAIActive(false);
        TrackFinalStage(visible: true);
        Screens.finalRewardFoundUI.SetActive(true);
    }

    private void OnFinalRewardFoundExit() => Screens.finalRewardFoundUI.SetActive(false);

    private void OnLaboratoryEntry()
    {
        // The retry after an error comes back into the laboratory, and a museum counts finished games by this.
        if (!isGameCompletionReported)
            GameComplitionEvent.ThrowGameCompliteEvent();
        isGameCompletionReported = true;
        AudioManager.Instance?.PlayAmbient(CommonConstant.Audio.AmbientNames.Laboratory);
        // The table lets only a restart lead out of the laboratory, so the quest can be
        // deactivated and unloaded here.
        questManager.CurrentQuest?.Activate(false);
        questManager.CurrentQuest?.UnloadCurrent();
        DisableTracker();
    }
}
