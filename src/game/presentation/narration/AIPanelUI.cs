namespace Tarvelle.Game;

/// <summary>
/// The narrator: plays queued blocks of lines with their voices and commands, and keeps some of them for its icon to
/// play again. Only one narrator is visible at a time.
/// </summary>
public sealed partial class AIPanelUI : VeskBehaviourInject
{
    private const float IconHidden = -1;

    private static readonly List<AIPanelUI> allAIPanels = [];
    private static bool isInactiveProcess;

    /// <summary>The speech card, shown while a block plays.</summary>
    public SceneObject AIPanel = null!;
    public RobotController? AIPanelRobot;

    /// <summary>Comes up with the first block, and stays.</summary>
    public SceneObject AIIcon = null!;
    public Button AIPanelButton = null!;
    public Label AIText = null!;
    public SoundSource audioSource = null!;

    /// <summary>Paused while nothing plays.</summary>
    public SpriteAnimationScript? robotAnimationScript;

    /// <summary>The target of the map commands.</summary>
    public MapUI? mapUI;

    [Inject]
    private readonly Localization localization = null!;

    private float AIIconActivateTime = IconHidden;

    private NarratorVoice Voice => field ??= new(audioSource);

    /// <summary>Stops every other narrator and hides its icon.</summary>
    public static void SetInactiveAllPanelsExcept(AIPanelUI activePanel)
    {
        if (isInactiveProcess)
            return;
        isInactiveProcess = true;
        try
        {
            foreach (var panel in allAIPanels.FindAll(panel => panel != activePanel))
            {
                panel.StopDialoguePlaying(false);
                panel.SetAIIconActive(false);
            }
        }
        finally
        {
            isInactiveProcess = false;
        }
    }

    /// <summary>Shows or hides the card, the figure and the icon together.</summary>
    public void SetAIActive(bool val)
    {
        ShowCard(val);
        SetAIIconActive(val);
    }

    public void SetAIPanelActive(bool val)
    {
        ShowCard(val);
        if (val)
            SetInactiveAllPanelsExcept(this);
        else
            Voice.StopPlayingSound();
    }

    public void SetAIIconActive(bool val)
    {
        if (!val)
            AIIconActivateTime = IconHidden;
        else if (AIIconActivateTime < 0)
            AIIconActivateTime = Clock.SinceSceneLoad;
        AIIcon.SetActive(val);
        if (val)
            SetInactiveAllPanelsExcept(this);
    }

    protected override void OnEnabled()
    {
        // A language may have changed while nobody was listening.
        Voice.ForgetTiming();
        localization.LanguageChanged += LanguageChangedImpl;
        AppConfig.OnAudioLanguageChanged += Voice.ForgetTiming;
        shouldResetWaitCmd = shouldResetWaitCmdDialogue = false;
        if (!allAIPanels.Contains(this))
            allAIPanels.Add(this);
        SetAIPanelActive(false);
        SetAIIconActive(false);
        AIPanelButton.Clicked.AddListener(AIPanelClick);
        LogFigureState();
    }

    protected override void OnDisabled()
    {
        localization.LanguageChanged -= LanguageChangedImpl;
        AppConfig.OnAudioLanguageChanged -= Voice.ForgetTiming;
        AIPanelButton.Clicked.RemoveListener(AIPanelClick);
        StopDialoguePlaying(false);
    }

    protected override void OnDestroyed() => allAIPanels.Remove(this);

    /// <summary>The timing data are the interface language's; the next line fetches them anew.</summary>
    private void LanguageChangedImpl() => Voice.ForgetTiming();

    protected override void OnFrame()
    {
        StartNextBlock();
        OfferHintWhenDue();
        if (shouldResetWaitCmdDialogue)
            RestartDialogue();
    }

    private void ShowCard(bool shown)
    {
        AIPanel.SetActive(shown);
        if (AIPanelRobot is not { SceneObject.ActiveInHierarchy: true } figure)
            return;
        if (shown)
            figure.OnShow();
        else
            figure.OnHide();
    }

    private void LogFigureState() => Log.Info($"oldAIPanelState={AIPanelRobot is { IsVisible: true }}");
}
