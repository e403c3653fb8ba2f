using Tarvelle.Game.Puzzles;

namespace Tarvelle.Game;

/// <summary>Lies over the exhibit that was found. While that shows a puzzle, it offers to skip or reset it.</summary>
public sealed class PuzzleFoundUI : StageScreen
{
    /// <summary>No countdown to showing the buttons is running.</summary>
    public const float PendingShowButtonsNever = -1;

    /// <summary>Hidden while a stage that asks for it is shown.</summary>
    public SceneObject? MapPanel;

    /// <summary>A <see cref="StageBackdrop"/>; found by its name if unset.</summary>
    public SceneObject? VideoPanel;
    public SceneObject? skipPuzzleButton;
    public Button? resetPuzzleButton;
    public float pendingButtonsActivationInSeconds = 2;

    /// <summary>Stops the sound after the final puzzle; the scene's audio service when unset.</summary>
    public AudioManager? AM;

    /// <summary>Seconds left before the buttons are decided; <see cref="PendingShowButtonsNever"/> when none are due.</summary>
    internal float pendingShowButtonsIn = PendingShowButtonsNever;

    /// <summary>The current stage's puzzle, else the stage itself; without a stage, the content of all stages.</summary>
    public static SceneObject? GetQuestPazzlesSearchRoot()
    {
        var root = Stage is { } stage ? stage.PuzzleObject ?? stage.SceneObject : Scene.Find(StagesName);
        if (root is null)
            Log.Error($"Can't reset puzzle. no [{StagesName}] found");
        return root;
    }

    /// <param name="onlyActive">Leaves out those that are not running, and expects exactly one to remain.</param>
    public static PuzzleResetHandler[] GetResetHandlers(bool onlyActive)
    {
        var handlers = GetQuestPazzlesSearchRoot()?.GetAllBelow<PuzzleResetHandler>(includeInactive: true) ?? [];
        if (!onlyActive)
            return [.. handlers];
        handlers.RemoveAll(handler => !handler.IsRunning);
        if (handlers.Count == 0)
            Log.Error("Can't reset puzzle.");
        else if (handlers.Count > 1)
            Log.Warning("Multiply reset handlers found.");
        return [.. handlers];
    }

    public void ResetPuzzle() => Array.ForEach(GetResetHandlers(true), handler => handler.ResetPuzzle());

    /// <summary>For a camera transition's end event to name. The screen needs nothing then: its frame step follows the focus.</summary>
    public void OnCameraTransitComplete() { }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        QuestSkipHackImpl.OnSkipProgress += OnSkipProgressImpl;
        AnimationFakePuzzle.IsWorkingChanged += UpdateSkipButtonVisibility;
        resetPuzzleButton?.Clicked.AddListener(ResetPuzzle);
        UpdateSkipAndResetButtons();
        UpdateCurrentNode();
        VideoPanel = VideoPanel.IfExists() ?? Scene.Find(StageBackdrop.BehindPuzzles);
        StageBackdrop.Hide(VideoPanel);
        CurNode.Transition?.Focused = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QuestSkipHackImpl.OnSkipProgress -= OnSkipProgressImpl;
        AnimationFakePuzzle.IsWorkingChanged -= UpdateSkipButtonVisibility;
        resetPuzzleButton?.Clicked.RemoveListener(ResetPuzzle);
        MapPanel?.SetActive(true);
        if (CurNode.Transition is { isFinalPuzzle: true })
            (AM.IfExists() ?? AudioManager.Instance)?.StopAudio();
        StageBackdrop.Hide(VideoPanel);
    }

    protected override void OnFrame()
    {
        if (CurNode.Puzzle && CurNode.Transition is { Focused: true })
            StageBackdrop.Show(VideoPanel);
        // The countdown waits while a skip is under way.
        if (!QuestSkipHackImpl.IsLocked && RunsOut(ref pendingShowButtonsIn))
            ShowButtons(IsShouldSHowButtons());
    }

    private static bool IsShouldSHowButtons() =>
        !QuestSkipHackImpl.IsLocked && !AnimationFakePuzzle.IsWorking && GetResetHandlers(false).Length > 0;

    private void UpdateSkipAndResetButtons()
    {
        var due = IsShouldSHowButtons();
        pendingShowButtonsIn = due ? pendingButtonsActivationInSeconds : PendingShowButtonsNever;
        ShowButtons(due && pendingButtonsActivationInSeconds <= 0);
    }

    private void UpdateSkipButtonVisibility()
    {
        if (!AnimationFakePuzzle.IsWorking)
            return;
        pendingShowButtonsIn = PendingShowButtonsNever;
        ShowButtons(false);
    }

    /// <summary>The buttons stay hidden through a skip, and come back after the usual delay.</summary>
    public void OnSkipProgressImpl()
    {
        if (QuestSkipHackImpl.IsLocked)
        {
            ShowButtons(false);
            return;
        }
        pendingShowButtonsIn = PendingShowButtonsNever;
        UpdateSkipAndResetButtons();
    }

    private void ShowButtons(bool shown)
    {
        skipPuzzleButton?.SetActive(shown);
        resetPuzzleButton?.SceneObject.SetActive(shown && NodeImageTracker.customVirtualMarks.Count == 0);
    }

    private void UpdateCurrentNode()
    {
        foreach (var node in ShownNodes)
        {
            if (QuestStage.ContentPart<QuestStageEvents>(node) is { HideMapUI: true })
                MapPanel?.SetActive(false);
            if (TakeUp(node, isPuzzle: true))
                TimerSkip?.starttimer = true;
        }
    }
}
