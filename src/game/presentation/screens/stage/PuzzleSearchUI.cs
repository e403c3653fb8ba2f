/*
 * Runs the search screen from enabling to disabling. Enabling hides the found screen, starts the
 * delayed narration, picks the overlay by work mode, restarts the skip button's countdown and
 * takes up the shown stage nodes. Each frame then advances the countdown unless something holds
 * it. Disabling ends the subscription, removes the message modifier and stores the current stage's
 * hints again.
 */
using System.Collections;
using CameraMode = Tarvelle.Game.TarvelleQuestCamManager.CameraMode;

namespace Tarvelle.Game;

/// <summary>Lies over the camera's picture or the tour while the player looks for the exhibit.</summary>
public sealed class PuzzleSearchUI : StageScreen
{
    /// <summary>No countdown to showing the skip button is running.</summary>
    public const float ShowSkipButtonAfterNever = -1;

    private const float NarrationDelay = 1.5f;

    public AIPanelUI aIPanelUI = null!;
    public SceneObject? puzzleFoundUI;
    public SceneObject? skipButton;
    public float showSkipButtonAfterSec = 2;

    /// <summary>The overlays of the museum's and of the remote search.</summary>
    public SceneObject? arPanel;
    public SceneObject? pano360Target;

    /// <summary>Explains the tour, the first time only.</summary>
    public SceneObject? pano360FirstRunNotification;

    private float showSkipButtonAfter = ShowSkipButtonAfterNever;
    private Routine? pendingMessagesCoroutine;

    public void SwitchPuzzleSearchMode()
    {
        if (TarvelleQuestCamManager.Instance is { } cameras)
            cameras.SetCameraMode(cameras.cameraMode == CameraMode.CM_AR ? CameraMode.CM_360 : CameraMode.CM_AR);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // First, since it stops the countdown as it goes.
        puzzleFoundUI?.SetActive(false);
        // Ends an earlier wait, so that quick re-enabling does not narrate twice.
        pendingMessagesCoroutine?.Stop();
        pendingMessagesCoroutine = StartRoutine(Narrate());
        var isRemote = AppConfig.WorkMode == TQWorkModeEnum.Remotely;
        arPanel?.SetActive(!isRemote);
        pano360Target?.SetActive(isRemote);
        HideSkipButtonForAWhile();
        QuestSkipHackImpl.OnSkipProgress += HideSkipButtonForAWhile;
        TimerSkip?.starttimer = true;
        // TakeUp refuses a node while one is current whose transition lacks ArAndPuzzle, so the
        // order of the shown nodes matters.
        foreach (var node in ShownNodes)
            TakeUp(node, isPuzzle: false);

        var explainsTour = isRemote && !AppConfig.IsPano360NotificationWasShown;
        pano360FirstRunNotification?.SetActive(explainsTour);
        if (!explainsTour)
            return;
        // Marked when the notice opens, not when it is closed, so leaving early does not bring it
        // back.
        AppConfig.IsPano360NotificationWasShown = true;
        QuestManager.instance.SaveProgress(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QuestSkipHackImpl.OnSkipProgress -= HideSkipButtonForAWhile;
        MessagesBlock.RemoveModifier(MessageBlockModifierNames.QuestStage.PuzzleSearch);
        if (Stage.IfExists() is { } stage)
            StoreHints(stage);
    }

    protected override void OnFrame()
    {
        // Waiting pauses the countdown and does not reset it: held with 1.5 of 2 seconds left, it
        // goes on from 1.5. RunsOut is true in one frame only, so the button is switched on once
        // per countdown.
        var waits =
            pano360FirstRunNotification is { ActiveSelf: true }
            || QuestSkipHackImpl.IsLocked
            || Stage is { disallowSkipActivationInPuzzleSearchByTimer: true };
        if (!waits && RunsOut(ref showSkipButtonAfter))
            skipButton?.SetActive(true);
    }

    /// <summary>Also after a skip, which may have passed only the mark that comes before the exhibit.</summary>
    private void HideSkipButtonForAWhile()
    {
        skipButton?.SetActive(false);
        // With zero or less the button stays hidden, because RunsOut counts only times above zero.
        showSkipButtonAfter = showSkipButtonAfterSec;
    }

    private IEnumerator Narrate()
    {
        yield return Wait.Seconds(NarrationDelay);
        // Read after the delay, so the lines belong to the stage that is current by then.
        if (Stage is not { } stage)
            yield break;
        MessagesBlock.AddModifier(MessageBlockModifierNames.QuestStage.PuzzleSearch);
        StoreHints(stage);
        if (stage.FindMessageBlock(QuestStageMessageBlockNames.SearchPuzzleEnter) is { } lines)
            aIPanelUI.PlayMessages(lines, stage, AIPanelUI.StoreName.Undefined);
    }

    private void StoreHints(QuestStage stage) =>
        aIPanelUI.StoreHintMessages(stage.FindMessageBlock(QuestStageMessageBlockNames.Hint), stage);
}
