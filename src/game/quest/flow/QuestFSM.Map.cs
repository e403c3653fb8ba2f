namespace Tarvelle.Game;

// The map, and the animated switches between it and the camera screens.
public sealed partial class QuestFSM
{
    private bool toMapAfterComplete;
    private int oldMapIdx = -1;
    private int toggleMapOrPuzzleSearchLock;

    /// <summary>The end of the screen switch under way, until it comes.</summary>
    private Action? pendingTransitionEnd;

    /// <summary>Switches between the map and the search, unless the museum's camera can't be had.</summary>
    public void ToggleMapOrPuzzleSearch()
    {
        // Flipping the toggle back raises its change event again.
        if (toggleMapOrPuzzleSearchLock > 0)
            return;
        toggleMapOrPuzzleSearchLock++;
        try
        {
            if (CurrentState != State.Map)
            {
                UseArRig();
                Fire(Trigger.ToMap);
            }
            else if (!IsRemote && MainUI.arCameraAccessErrorUI is { } window && !CameraFeed.CanBeUsed())
            {
                ShowCameraAccessWindow(window);
            }
            else
            {
                Fire(Trigger.ToPuzzleSearch);
            }
        }
        finally
        {
            toggleMapOrPuzzleSearchLock--;
        }
    }

    private void ShowCameraAccessWindow(SceneObject window)
    {
        Narrator.StopDialoguePlaying(true);
        if (Screens.ArToggle is { } toggle)
            toggle.IsOn = !toggle.IsOn;
        window.Parent?.SiblingIndex = int.MaxValue;
        window.SetActive(true);
    }

    private void MapOnEntry()
    {
        // Back on a map that is still shown, as after a retry: what the narrator tells there stays, and so does its
        // block for a tap to replay.
        if (!(Screens.mapUI.ActiveSelf && MapScreen is { IsBusy: true }))
            Narrator.ClearAllMessages();
        Stage?.UpdatePuzzleVisibility(false);
        // A stage solved on the way back to the map has had no reward screen to hide it.
        questManager.lastSolvedStage?.SetVisible(false);
        HideCameraScreens();
        CheckForActivateMapUI();
        DisableTracker();
        questManager.CurrentQuest?.PrepareCurrent();
        if (toMapAfterComplete)
            MapScreen?.isAfterCompleteStage = true;
        toMapAfterComplete = false;
    }

    private void HideCameraScreens()
    {
        Screens.puzzleFoundUI.SetActive(false);
        Screens.puzzleSearchUI.SetActive(false);
        EndCustomMarkSearch();
    }

    private void CheckForActivateMapUI()
    {
        // A new quest on another map needs the screen built anew, which it is when enabled.
        if (
            questManager is { CurrentQuest: { isNew: true, mapIdx: var mapIdx }, PrevQuest: { } previous }
            && previous.mapIdx != mapIdx
            && oldMapIdx != mapIdx
        )
        {
            Screens.mapUI.SetActive(false);
            oldMapIdx = mapIdx;
        }

        if (Screens.mapUI.ActiveSelf)
            MapScreen?.CheckLogicProcessingConditions(false);
        else
            Screens.mapUI.SetActive(true);
    }

    private State CheckPreparedQuestAndToMap() => IfPrepared(questManager.CurrentQuest, State.Map);

    private State CheckPreparedQuestAndToNextQuestTransition() =>
        questManager.mainQuestBrunch is { isComplete: true }
            ? State.FinalRewardFound
            : IfPrepared(questManager.NextQuest, State.NextQuestTransition);

    private static State IfPrepared(QuestImpl? quest, State then) =>
        quest?.PrepareCurrent() == true ? then : State.DataUpdate;

    private State CompleteStage()
    {
        toMapAfterComplete = true;
        return CheckPreparedQuestAndToMap();
    }

    private void OnNextQuestTransitionEntry()
    {
        questManager.MoveToNextQuest();
        MapScreen?.FromNextQuestTransition = true;
        FireNext();
    }

    private State MapTransitToAR()
    {
        var screen = Stage is { withoutAR: true } ? Screens.puzzleFoundUI : Screens.puzzleSearchUI;
        screen.SetActive(true);
        PrepareScreenTransition(Screens.mapUI, screen, State.MapToAR, MapToARComplete);
        return State.MapToAR;
    }

    private void MapToARComplete()
    {
        if (Stage is { } stage && stage.IsHavePrePuzzle())
            BeginCustomMarkSearch(stage);
        else
            Fire(Trigger.ToPuzzleSearch);
    }

    private void ARToMapComplete() => Fire(Trigger.ToMap);

    private State FromMapToCurrentPuzzleSearch()
    {
        Narrator.AIMode = AIPanelUI.Mode.Puzzle;
        return Stage is { withoutAR: true } ? State.PuzzleFoundWithoutAR : State.PuzzleSearch;
    }

    private State TransitToMap(SceneObject screen)
    {
        if (CheckPreparedQuestAndToMap() != State.Map)
            return State.DataUpdate;
        UseArRig();
        screen.SetActive(true);
        PrepareScreenTransition(screen, Screens.mapUI, State.ARToMap, ARToMapComplete);
        CheckForActivateMapUI();
        return State.ARToMap;
    }

    /// <summary>Sets up the switch that entering <paramref name="during"/> starts.</summary>
    private void PrepareScreenTransition(SceneObject from, SceneObject to, State during, Action then)
    {
        var transition = Screens.stateTransition;
        CancelScreenTransition();
        transition.fromObject = from.Require<Rectangle>();
        transition.toObject = to.Require<Rectangle>();
        transition.AfterTransition += Finish;
        pendingTransitionEnd = Finish;

        void Finish()
        {
            transition.AfterTransition -= Finish;
            pendingTransitionEnd = null;
            from.Transform.LocalScale = Vector3.One;
            // The flow may have been called away meanwhile, even back to the very screen that was leaving.
            if (CurrentState != during)
                return;
            from.SetActive(false);
            then();
        }
    }

    private void StartScreenTransition() => Screens.stateTransition.StartTransition();

    /// <summary>The flow left the switch before its end: the screen it goes to now must not go on shrinking.</summary>
    private void CancelScreenTransition()
    {
        if (pendingTransitionEnd is not { } finish)
            return;
        var transition = Screens.stateTransition;
        transition.AfterTransition -= finish;
        pendingTransitionEnd = null;
        transition.StopTransition();
    }
}
