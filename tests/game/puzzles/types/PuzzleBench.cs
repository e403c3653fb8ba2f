/*
 * Builds a playable scene around one puzzle and gives tests the handles to play and inspect it.
 * The constructor drafts the pointer, manager, player and puzzle, lets the caller adjust the
 * puzzle, instantiates the whole draft and then enters the puzzle. The mode and device must be
 * known first, since the manager, cameras and detector are set up from them. Tests act through
 * Player and Press and read Saved, Picture and Solutions; disposing the bench checks the log.
 */
using Tarvelle.Museum;

namespace Tarvelle.Game.Tests;

/// <summary>One of the museum's puzzles, entered, before a player with a hand, both reticules and a grab button.</summary>
internal sealed class PuzzleBench : IDisposable
{
    /// <param name="stage">Whose puzzle it is.</param>
    /// <param name="adjust">Changes the puzzle while it is still a draft.</param>
    public PuzzleBench(
        string stage,
        InteractionMode mode = InteractionMode.Pointer,
        PuzzleDevice device = PuzzleDevice.Mouse,
        Action<Puzzle_Rk>? adjust = null
    )
    {
        (Mode, Device) = (mode, device);
        Run.Input.HasTouchScreen = device == PuzzleDevice.Touch;
        var draft = SceneObject.Draft("Bench");
        draft.AddChild("Pointer").Add<PointerSystem>();
        // The manager is made first, because the player's hand is registered with it.
        AddPlayer(draft, AddManager(draft));
        var authored = AddPuzzle(draft, stage);
        adjust?.Invoke(authored);

        var scene = draft.Instantiate();
        // From here on the parts are looked up in the instantiated scene, not kept from the draft.
        Puzzle = scene.GetBelow<Puzzle_Rk>()!;
        Eye = scene.FindBelow("Eye")!.Transform;
        Canvas = scene.GetBelow<RV_PlayerInfos_Rk>()!;
        // Bound before the first frame, so an event raised wrongly on start or on entering would
        // be counted too.
        Puzzle.Require<actionsWhenPuzzleIsSolved_Rk>().OnPuzzleSolved.AddListener(() => Solutions++);
        Player = new BenchPlayer(this);
        Run.Step();
        Enter();
    }

    /// <summary>
    /// Created before the constructor's body runs, so it is there when the scene is drafted.
    /// </summary>
    public TestRun Run { get; } = new();

    public InteractionMode Mode { get; }

    public PuzzleDevice Device { get; }

    public Puzzle_Rk Puzzle { get; }

    /// <summary>
    /// Only for stages with a board; for another kind of puzzle the cast throws.
    /// </summary>
    public BoardPuzzle_Rk Board => (BoardPuzzle_Rk)Puzzle;

    public Transform Eye { get; }

    public RV_PlayerInfos_Rk Canvas { get; }

    public BenchPlayer Player { get; }

    /// <summary>How often the solved event was raised.</summary>
    public int Solutions { get; private set; }

    /// <summary>
    /// Asked of the puzzle on every read and without waiting, so a move still under way may not be
    /// in it yet.
    /// </summary>
    public string Saved => Puzzle.ReturnSaveData();

    /// <summary>Where every part of the puzzle is seen once it has come to rest.</summary>
    public List<string> Picture()
    {
        // This moves the game on by a second, which matters to tests that count frames.
        Run.RunFor(1);
        // The point (1, 1, 1) of each part is followed rather than its origin, so turns and
        // scaling show as well as shifts. Positions are rounded to thousandths, and adding zero
        // turns -0 into 0: -0.0002 would otherwise read as "-0" and differ from "0".
        return
        [
            .. Puzzle
                .GetAllBelow<SolidRenderer>()
                .Select(part =>
                    $"{part.SceneObject.Path} {Vector3.Round(1000 * part.Transform.PointToWorld(Vector3.One)) + Vector3.Zero}"
                ),
            .. Puzzle.GetAllBelow<Label>().Select(label => label.Text),
        ];
    }

    public void Press(string stateButton) => Player.Click(Puzzle.SceneObject.FindBelow(stateButton)!);

    public void Dispose()
    {
        // The errors are copied before the run is closed, and checked after it, so that a failing
        // check does not leave the run open.
        var errors = Run.Errors.ToList();
        Run.Dispose();
        Assert.Empty(errors);
    }

    private static void AddPlayer(SceneObject draft, RV_GlobalPuzzleManager_Rk manager)
    {
        var eye = AddCamera(draft, "Eye").SceneObject;
        eye.Tag = Camera.MainTag;
        var holder = eye.AddChild("Holder");
        holder.Transform.LocalPosition = new(0, 0, 1);
        // The hand hangs one unit in front of the eye, and the manager needs it as the parent for
        // dragged pieces.
        manager.dragAndDropParent = holder.AddChild(KitNames.Hand).Add<RV_DragAndDropParent_Rk>().Transform;

        var canvas = PuzzleRig.PlayerCanvas(draft);
        canvas.reticule = Mark("Reticule");
        canvas.s_reticule = canvas.reticule.SceneObject.Add<RV_Reticule_Rk>(reticule =>
        {
            reticule.methodsListCanGrabReticule.Bind(reticule.RV_CanGrabReticule);
            reticule.methodsListReticuleSelected.Bind(reticule.RV_ReticuleSelected);
            reticule.methodsListReticuleNoSelection.Bind(reticule.RV_ReticuleNoSelection);
        });
        var stick = canvas.reticuleJoystickImage = Mark("Gamepad").Transform;
        canvas._joystickReticule = stick.SceneObject.Add<JoystickReticule_Rk>(reticule =>
            reticule.joyReticule2 = stick
        );

        var grab = canvas.SceneObject.Cover(KitNames.GrabButton, Color.White).SceneObject.Add<Button>();
        grab.At(Anchor.BottomRight, 0, 0, 100, 60).Clicked.Bind(canvas.Rv_BtnGrabObjectPuzzle);
        // The button starts hidden, already bound to the grab method.
        canvas.btn_GrabObjectMobile = grab.SceneObject.Inactive();

        Image Mark(string name) =>
            canvas.SceneObject.Shape(name, Media.Ring, Color.White).At(Anchor.Center, 0, 0, 8, 8);
    }

    private static Camera AddCamera(SceneObject parent, string name)
    {
        var camera = parent.AddChild(name).Add<Camera>(it => it.FieldOfView = 40);
        camera.Transform.LocalPosition = new(0, 0, -2);
        return camera;
    }

    private RV_GlobalPuzzleManager_Rk AddManager(SceneObject draft)
    {
        // A gamepad counts as a desktop input as well as a joystick; touch is neither.
        var manager = PuzzleRig.GlobalManager(draft);
        (manager.b_DesktopInputs, manager.b_Joystick) = (Device != PuzzleDevice.Touch, Device == PuzzleDevice.Gamepad);
        manager.b_LockStateWhenStart = Mode != InteractionMode.Pointer;
        return manager;
    }

    private Puzzle_Rk AddPuzzle(SceneObject draft, string stage)
    {
        var root = draft.AddChild("Puzzle");
        var puzzle = StagePuzzles.Designs[stage].Build(root, Mode);
        var parts = PuzzleParts.Add(puzzle);
        parts.Solved.listOfEvent = [new() { duration = 60 }];
        // Only pointer mode uses the focus camera.
        parts.Detector.b_FocusActivated = Mode == InteractionMode.Pointer;
        parts.Detector.puzzleCamera = puzzle.cameraUseForFocus = AddCamera(root, "Focus");
        // Slightly beside and in front of where the eye stands, so the same piece appears at
        // another point of the screen through each camera.
        puzzle.cameraUseForFocus.Transform.LocalPosition = new(0.1f, 0, -1.9f);
        puzzle.cameraUseForFocus.SceneObject.SetActive(false);

        var buttons = root.AddChild("Buttons");
        // Reset lies at x = 0 and Exit at 0.3, both below the puzzle. Each needs the puzzle layer,
        // a collision box and the tag to be clickable as a state button.
        foreach (var (i, name) in new[] { StateButton.Reset, StateButton.Exit }.Index())
        {
            var button = buttons.AddChild(name);
            button.Layer = PuzzleParts.Settings.currentLayerPuzzle;
            button.Transform.LocalPosition = new(0.3f * i, -0.53f, 0);
            button.Add<CollisionBox>(box => box.Size = new(0.1f));
            button.Add<RV_CheckTag_Rk>(tag => tag._Tag = RV_CheckTag_Rk.StateObject);
        }
        return puzzle;
    }

    private void Enter()
    {
        // The manager must know the current puzzle before it is activated; five frames then let
        // the entering finish.
        RV_GlobalPuzzleManager_Rk.instance!.currentPuzzle = Puzzle.rV_PuzzleDetector;
        Puzzle.rV_PuzzleDetector.Rv_ActivatePuzzle(Eye.Require<Camera>());
        Run.Step(5);
    }
}
