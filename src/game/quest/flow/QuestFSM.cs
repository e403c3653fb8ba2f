namespace Tarvelle.Game;

/// <summary>
/// The application's flow. Its states show and hide every screen; everything else moves the game on only by firing a
/// trigger. A trigger's target is decided at once, and the switch happens in the flow's next frame.
/// </summary>
public sealed partial class QuestFSM : Behaviour, IMessagesHostBase
{
    public QuestManager questManager = null!;
    public NodeImageTracker imageTracker = null!;
    public Camera arCamera = null!;

    private FSMSystem? fsm;
    private bool statesCreated;

    /// <summary>Each state of the table at the index of its id; the rest stay empty.</summary>
    private readonly FSMState?[] states = new FSMState?[(int)State.LastState];

    /// <summary>The old and the new state, after every switch.</summary>
    public event Action<State, State>? OnStateChanged;

    /// <summary>Handed over by the start-up screen, before the flow leaves <see cref="State.Idle"/>.</summary>
    public MainUI? mainUI { get; set; }

    public State CurrentState => (State)Machine.CurrentStateID;

    public bool IsInPuzzleComplete => CurrentState == State.PuzzleComplete;

    public string MessagesPath => SceneObject.GetPathInScene();

    public PreRenderHandler preRenderHandler => arCamera.SceneObject.GetOrAdd<PreRenderHandler>();

    private static bool IsRemote => AppConfig.WorkMode == TQWorkModeEnum.Remotely;

    private static bool IsWindowsPlayer => AppConfig.IsWindowsPlayer();

    private static AssetManagerValidator Validator => AssetManagerValidator.Instance;

    private FSMSystem Machine =>
        fsm ??= new FSMSystem((int)State.Idle)
        {
            GetStateNameDelegate = static state => $"{(State)state}",
            GetTriggerNameDelegate = static trigger => $"{(Trigger)trigger}",
            OnStateChanged = (from, to) => OnStateChanged?.Invoke((State)from, (State)to),
        };

    private MainUI Screens => mainUI ?? throw new InvalidOperationException("The main interface is not built yet");

    private AIPanelUI Narrator => Screens.AIPanel;

    /// <summary>The welcome screen, a child of the main interface found by its name.</summary>
    private SceneObject? tarvelleUI => Screens.GetByName("TarvelleUI");

    private MapUI? MapScreen => Screens.mapUI.Get<MapUI>();

    private QuestStage? Stage => questManager.CurrentActiveStage;

    public void Fire(Trigger trigger) => Machine.Fire((int)trigger);

    public void FireNext() => Fire(Trigger.Next);

    public void StartFSM() => Fire(Trigger.Start);

    public void PuzzleSolved() => Fire(Trigger.PuzzleSolved);

    public void Back() => Fire(Trigger.Back);

    public void ToARPuzzle() => Fire(Trigger.ToPuzzleSearch);

    protected override void OnEnabled()
    {
        questManager ??= Require<QuestManager>();
        imageTracker ??= Require<NodeImageTracker>();
        CreateStates();
        DisableTracker();
        NodeImageTracker.OnVirtualMarkFound += OnVirtualMarkFound;
        NodeImageTracker.OnVirtualMarkLost += OnVirtualMarkLost;
        AssetManagerValidator.OnRequestdDataSizeChanged += ForgetUpdateState;
        store = AssetManager.Instance;
        store.OnError += OnAssetManagerError;
    }

    protected override void OnDisabled()
    {
        NodeImageTracker.OnVirtualMarkFound -= OnVirtualMarkFound;
        NodeImageTracker.OnVirtualMarkLost -= OnVirtualMarkLost;
        AssetManagerValidator.OnRequestdDataSizeChanged -= ForgetUpdateState;
        store?.OnError -= OnAssetManagerError;
        StopWatchingContent();
        StopAllRoutines();
    }

    protected override void OnFrame() => Machine.Think();

    private static void SetCameraMode(TarvelleQuestCamManager.CameraMode mode) =>
        TarvelleQuestCamManager.Instance?.SetCameraMode(mode);

    private static void UseArRig() => SetCameraMode(TarvelleQuestCamManager.CameraMode.CM_AR);

    private static void UseTourRig() => SetCameraMode(TarvelleQuestCamManager.CameraMode.CM_360);
}
