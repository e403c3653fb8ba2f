using Sorvanta.Vistel.Controls;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// Moves a board's pieces onto its drop spots. A piece has a body, trigger colliders and the piece tag, and its parent
/// is its home. A drop spot has a collider, the drop-spot tag and a sprite as its marker; its first child is the seat.
/// </summary>
public sealed partial class DragAndDrop_Rk : Behaviour, IDragThrough
{
    public InteractionMode dragAndDropMode;

    /// <summary>While this is off, no input is read.</summary>
    public bool puzzleObjectDetectionIsActivated;

    public float raycastDistance = 5;

    /// <summary>What <see cref="defaultColor"/> gives the detection indicator.</summary>
    public Color DefaultColor = Color.White;

    public List<SceneObject> listOfHandsObj = [];
    public List<SceneObject> listOfGearsLogicsObj = [];

    // The layers of the pieces, and of the drop spots. The kit's settings replace them, if there are any.
    public int myLayer;
    public int myLayer2;

    private Image? ImageObjDetected;
    private RV_Reticule_Rk? s_Reticule;
    private SceneObject? btn_GrabObjectMobile;
    private SoundSource? a_TakeObject;

    /// <summary>A key or a finger holds the selected piece.</summary>
    public bool b_ValidationButtonPressed { get; private set; }

    /// <summary>False while a drop is being resolved; until then nothing is picked, and nothing may be judged.</summary>
    public bool b_DeselectProcessEnded { get; private set; } = true;

    public SceneObject? currentSelectedGameObject { get; private set; }

    private static RV_GlobalPuzzleManager_Rk Manager => RV_GlobalPuzzleManager_Rk.instance!;

    /// <summary>
    /// The gamepad's reticule, which the kit's manager finds on the player's canvas. Without one a gamepad picks pieces
    /// as a finger does.
    /// </summary>
    public Transform? ReticuleJoystick => RV_GlobalPuzzleManager_Rk.instance?.JoystickReticule?.Transform;

    private static RV_DragAndDropParent_Rk? Hand => Manager.Hand;

    /// <summary>The reticule, in the mode that aims with it.</summary>
    private RV_Reticule_Rk? ScreenReticule =>
        dragAndDropMode == InteractionMode.Reticule ? s_Reticule.IfExists() : null;

    /// <summary>One frame of dragging, by the device in use.</summary>
    public void F_DragAndDrop(List<CutoutRenderer> markers, Camera? camera)
    {
        if (listOfSelectedPuzzlePosition.Count == 0)
            listOfSelectedPuzzlePosition = markers;
        if (!puzzleObjectDetectionIsActivated || !b_DeselectProcessEnded || camera is null)
            return;
        switch (Manager.Device)
        {
            case PuzzleDevice.Gamepad:
                CheckObjectWithTag_Joystick(b_PuzzleRefPosition: false, camera);
                break;
            case PuzzleDevice.Touch:
                CheckObjectWithTag_Mobile(b_PuzzleRefPosition: false, b_Wait: false, camera);
                break;
            default:
                CheckObjectWithTag_Keyboard(b_PuzzleRefPosition: false, b_Wait: false, camera);
                break;
        }
    }

    public void InitListOfHands(List<SceneObject> spots) => listOfHandsObj.AddRange(spots);

    public void InitListOfGearsLogics(List<SceneObject> pieces) => listOfGearsLogicsObj.AddRange(pieces);

    public SceneObject? returnCurrentSelectedObject() => currentSelectedGameObject;

    private bool GearsLogicsInTheList(SceneObject piece) => listOfGearsLogicsObj.Contains(piece);

    private bool HandInTheList(SceneObject spot) => listOfHandsObj.Contains(spot);

    public Vector3 returnNewPosition(Vector3 position) => position with { Y = Lift };

    public void defaultColor() => ImageObjDetected.IfExists()?.Color = DefaultColor;

    protected override void OnFirstFrame()
    {
        initDragAndDrop();
        a_TakeObject = SceneObject.FindChild(nameof(a_TakeObject))?.Get<SoundSource>();
        if (RV_GlobalPuzzleManager_Rk.instance?._dataGlobal is { } settings)
        {
            myLayer = Layers.Mask(settings.currentLayerPuzzle) | Layers.Mask(settings.currentLayerPuzzleDragAndDrop);
            myLayer2 = Layers.Mask(settings.currentLayerPuzzleFeedbackCam);
        }
    }

    private void initDragAndDrop()
    {
        // Below its group, the canvas is found even while it is hidden.
        var grouped = Scene.Find(KitNames.Canvases)?.FindBelow(KitNames.PlayerCanvas)?.Get<RV_PlayerInfos_Rk>();
        if ((grouped ?? RV_PlayerInfos_Rk.Current) is not { } canvas)
            return;
        ImageObjDetected = canvas.Image_ObjDetected;
        s_Reticule = canvas.s_reticule;
        btn_GrabObjectMobile = canvas.btn_GrabObjectMobile;
    }

    /// <summary>Whether the held piece is to be dropped in this frame, by the rule of the device in use.</summary>
    /// <param name="wasHolding">It was held before this frame.</param>
    private bool LetsGo(Grip grip, bool wasHolding) =>
        grip.Device switch
        {
            // Asking whether the key is held also catches a release that came while the puzzle was paused.
            PuzzleDevice.Mouse => !Manager.b_Pause && !Input.IsHeld(Manager.validationButtonKeyboard),

            // The button that takes a piece also drops it.
            PuzzleDevice.Gamepad => wasHolding && grip.Pointer is { WentDown: true },

            // A finger that drags with its own point lets go by lifting, or by being gone; the grab button drops
            // what the reticule took.
            _ => dragAndDropMode == InteractionMode.Pointer && grip.Pointer is null or { WentUp: true },
        };

    /// <summary>What the pointer or the hand's ray hits on those layers, unless the interface lies in the way.</summary>
    private RayHit? Cast(Grip grip, Camera camera, int layers)
    {
        if (grip.Pointer is not { IsBlocked: false } pointer)
            return null;
        var aim = dragAndDropMode == InteractionMode.Ray ? Hand?.Aim : camera.ScreenToRay(pointer.Position);
        return aim is { } ray ? Physics.CastRay(ray, raycastDistance, layers) : null;
    }
}
