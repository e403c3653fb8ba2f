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
        if (camTransition.IsTargetFound)
        {
            nextStep.SetActive(true);
            currentTimer = 0;
        }
        else if ((currentTimer += Clock.FrameTime) >= timer)
        {
            nextStep.SetActive(false);
            currentTimer = 0;
        }
    }

    protected override void OnDisabled()
    {
        if (nextStepActive)
            stage?.puzzleOnlyInAR = stageModeAR;
        (stage, nextStepActive) = (null, false);
        previousStep.SetActive(true);
        nextStep.SetActive(false);
    }
}
