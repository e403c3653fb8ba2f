namespace Tarvelle.Game;

/// <summary>Splits a stage in two: after the first step the marker must be found again, and shows the second.</summary>
public sealed class ActivateNextStep : Behaviour, IMessagesHostBase
{
    public SceneObject previousStep = null!;
    public SceneObject nextStep = null!;
    public CamTransition camTransition = null!;

    /// <summary>How long the marker must be lost before the second step hides, in seconds.</summary>
    public float timer = 0.1f;
    public GameMessage[] NextStepMessages = [];

    /// <summary>The stage whose second step runs. The quest has moved on from it by the time this is disabled.</summary>
    private QuestStage? stage;
    private bool nextStepActive;
    private bool stageModeAR;

    /// <summary>Whether the second step's content is shown.</summary>
    private bool refObjectState;

    /// <summary>How long the marker has been lost without a break, in seconds.</summary>
    private float currentTimer;

    public string MessagesPath => SceneObject.GetPathInScene();

    public void NextStep()
    {
        if (nextStepActive || QuestManager.instance.CurrentActiveStage is not { } current)
            return;
        TarvelleQuestCamManager.Instance?.SetCameraMode(TarvelleQuestCamManager.CameraMode.CM_AR);
        stage = current;
        stageModeAR = stage.puzzleOnlyInAR;
        stage.puzzleOnlyInAR = true;
        camTransition.ResetState();
        nextStepActive = true;
        previousStep.SetActive(false);
        QuestManager.instance.questFSM.ToARPuzzle();
        QuestManager.instance.MainUI?.AIPanel.PlayMessages(NextStepMessages, this);
    }

    protected override void OnFrame()
    {
        if (!nextStepActive)
            return;
        // Every find starts the count again, so that short losses in a row do not add up and hide the step in view.
        if (camTransition.IsTargetFound)
        {
            currentTimer = 0;
            if (!refObjectState)
                ShowNextStep(true);
        }
        else if ((currentTimer += Clock.FrameTime) >= timer)
        {
            ShowNextStep(false);
            currentTimer = 0;
        }
    }

    protected override void OnDisabled()
    {
        if (nextStepActive)
            stage?.puzzleOnlyInAR = stageModeAR;
        (stage, nextStepActive) = (null, false);
        previousStep.SetActive(true);
        ShowNextStep(false);
    }

    private void ShowNextStep(bool show)
    {
        refObjectState = show;
        nextStep.SetActive(show);
    }
}
