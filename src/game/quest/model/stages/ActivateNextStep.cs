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
    private bool stageModeAR;
    private float currentTimer;

    public string MessagesPath => SceneObject.GetPathInScene();

    public void NextStep()
    {
        if (stage is not null || QuestManager.instance.CurrentActiveStage is not { } current)
            return;
        TarvelleQuestCamManager.Instance?.SetCameraMode(TarvelleQuestCamManager.CameraMode.CM_AR);
        stage = current;
        stageModeAR = stage.puzzleOnlyInAR;
        stage.puzzleOnlyInAR = true;
        camTransition.ResetState();
        previousStep.SetActive(false);
        QuestManager.instance.questFSM.ToARPuzzle();
        QuestManager.instance.MainUI?.AIPanel.PlayMessages(NextStepMessages, this);
    }

    protected override void OnFrame()
    {
        if (stage is null)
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
        stage?.puzzleOnlyInAR = stageModeAR;
        stage = null;
        previousStep.SetActive(true);
        nextStep.SetActive(false);
    }
}
