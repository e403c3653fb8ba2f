using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>
/// The player's hand, which either points a ray at pieces or touches them. Its first child is the visible ray, which is
/// stretched along its Z axis.
/// </summary>
public sealed class RV_DragAndDropParent_Rk : Behaviour
{
    /// <summary>The radius within which the hand touches things.</summary>
    public float sphereRaySize = 0.01f;

    public float raycastDistance = 5;

    // A hand that touches: something came within reach, was taken, or nothing is left within reach.
    public List<MethodsList> methodsListCanGrabLogicOrGear = [];
    public List<MethodsList> methodsListLogicOrGearSelected = [];
    public List<MethodsList> methodsListLogicOrGearNoSelection = [];

    // The same for a hand that points.
    public List<MethodsList> methodsListCanGrabLogicOrGearModeRaycast = [];
    public List<MethodsList> methodsListLogicOrGearSelectedModeRaycast = [];
    public List<MethodsList> methodsListLogicOrGearNoSelectionModeRaycast = [];

    /// <summary>Runs in every frame in which the ray is in use.</summary>
    public List<MethodsList> methodsLineModeRaycast = [];

    /// <summary>Runs when the ray is put away.</summary>
    public List<MethodsList> methodsLineModeRaycastReset = [];

    private readonly CallMethods_Rk callMethods = new();
    private readonly List<Collider> touched = [];
    private bool b_OnlyOneTimeCanGrab;
    private bool b_OnlyOneTimeNoSelection;
    private bool b_OnlyOneTimeSelected;

    /// <summary>The drop spot within reach.</summary>
    public Transform? SelectedObjectAxis { get; private set; }

    /// <summary>The piece within reach.</summary>
    public Transform? SelectedObjectLogicOrGear { get; private set; }

    /// <summary>The state button within reach.</summary>
    public Transform? SelectedObjectPuzzleState { get; private set; }

    // What this frame's reach found: a piece, a drop spot, a state button.
    public bool b_SelectedObjectLogicOrGear { get; private set; }
    public bool b_SelectedObjectAxis { get; private set; }
    public bool b_SelectedPuzzleStateObject { get; private set; }

    /// <summary>The hand's own renderer, which its colour operations tint.</summary>
    public Renderer? rend => field.IfExists() ?? (field = Get<Renderer>());

    /// <summary>The hand holds a piece that it touched.</summary>
    public bool b_ObjSelected { get; set; }

    public Ray Aim => new(Transform.Position, Transform.Forward);

    private static RV_GlobalPuzzleManager_Rk? Manager => RV_GlobalPuzzleManager_Rk.instance;

    public void RV_CanGrabLogicOrGearMethods() => callMethods.Call_A_Method(methodsListCanGrabLogicOrGearModeRaycast);

    public void RV_LogicOrGearSelectedMethods() => callMethods.Call_A_Method(methodsListLogicOrGearSelectedModeRaycast);

    public void RV_LogicOrGearNoSelectionMethods() =>
        callMethods.Call_A_Method(methodsListLogicOrGearNoSelectionModeRaycast);

    public void RV_methodsLineModeRaycast() => callMethods.Call_A_Method(methodsLineModeRaycast);

    public void RV_methodsLineModeRaycastReset() => callMethods.Call_A_Method(methodsLineModeRaycastReset);

    /// <summary>Stretches the visible ray to what it points at, up to a tenth of its reach.</summary>
    public void RV_LineRaycast()
    {
        var longest = 0.1f * raycastDistance;
        ScaleRay(
            Physics.CastRay(Aim, raycastDistance, Layers.Everything) is { } hit
                ? new(longest, longest, 40 * MathF.Min(hit.Distance, longest))
                : new(0.5f, 0.5f, 40 * longest)
        );
    }

    /// <summary>Hides the visible ray.</summary>
    public void RV_InitFakeRay()
    {
        ScaleRay(Vector3.Zero);
        RV_LogicOrGearNoSelection();
    }

    public void RV_CanGrabLogicOrGear() => Tint(new Color(1, 0, 0));

    public void RV_LogicOrGearSelected() => Tint(Color.White);

    public void RV_LogicOrGearNoSelection() => Tint(Color.White);

    /// <summary>Finds what the hand touches, and runs the list for each change in that.</summary>
    public void CheckTriggerInterac()
    {
        var touchesPiece = Feel();
        if (touchesPiece)
        {
            b_OnlyOneTimeNoSelection = false;
            if (!b_OnlyOneTimeCanGrab)
            {
                (b_OnlyOneTimeCanGrab, b_OnlyOneTimeSelected) = (true, false);
                ShowReach(canGrab: true);
            }
        }
        else if (SelectedObjectPuzzleState is null && !b_OnlyOneTimeNoSelection)
        {
            (b_OnlyOneTimeNoSelection, b_OnlyOneTimeCanGrab, b_OnlyOneTimeSelected) = (true, false, false);
            ShowReach(canGrab: false);
        }

        if (b_ObjSelected && !b_OnlyOneTimeSelected)
        {
            b_OnlyOneTimeSelected = true;
            callMethods.Call_A_Method(methodsListLogicOrGearSelected);
        }
        else if (!b_ObjSelected && b_OnlyOneTimeSelected)
            b_OnlyOneTimeCanGrab = false;
    }

    /// <summary>The feedback of a hand that touches.</summary>
    internal void ShowReach(bool canGrab) =>
        callMethods.Call_A_Method(canGrab ? methodsListCanGrabLogicOrGear : methodsListLogicOrGearNoSelection);

    /// <summary>The feedback of a hand that points.</summary>
    internal void ShowAim(bool canGrab)
    {
        if (canGrab)
            RV_CanGrabLogicOrGearMethods();
        else
            RV_LogicOrGearNoSelectionMethods();
    }

    protected override void OnFrame()
    {
        if (PuzzleMoveType.CurrentMode == InteractionMode.Hand)
            CheckTriggerInterac();
    }

    protected override void OnGizmoPass()
    {
        GizmoPen.Color = new Color(1, 1, 0);
        GizmoPen.Sphere(Transform.Position, sphereRaySize);
    }

    /// <summary>A collider may be only a part of the piece that its parent's body carries.</summary>
    private static Transform? PieceOf(Collider collider)
    {
        var (settings, layer) = (Manager?._dataGlobal, collider.SceneObject.Layer);
        if (collider.Get<Body>() is not null && layer == settings?.currentLayerPuzzleDragAndDrop)
            return collider.Transform;
        if (collider.Transform.Parent?.Get<Body>() is { } body)
            return body.Transform;
        return layer == settings?.currentLayerPuzzle ? collider.Transform : null;
    }

    /// <summary>Returns whether anything tagged as a piece is within reach.</summary>
    private bool Feel()
    {
        var (touchesPiece, piece) = (false, SelectedObjectLogicOrGear);
        SelectedObjectAxis = SelectedObjectPuzzleState = null;
        touched.Clear();
        if (Manager?.ActivePuzzle is { b_PuzzleIsSolved: false })
            Physics.FindInSphere(Transform.Position, sphereRaySize, touched);

        foreach (var collider in touched)
        {
            switch (collider.Get<RV_CheckTag_Rk>()?._Tag)
            {
                case RV_CheckTag_Rk.Piece:
                    (touchesPiece, piece) = (true, PieceOf(collider) ?? piece);
                    break;
                case RV_CheckTag_Rk.DropSpot:
                    SelectedObjectAxis = collider.Transform;
                    break;
                case RV_CheckTag_Rk.StateObject:
                    SelectedObjectPuzzleState = collider.Transform;
                    break;
            }
        }
        SelectedObjectLogicOrGear = touchesPiece ? piece : null;
        (b_SelectedObjectLogicOrGear, b_SelectedObjectAxis, b_SelectedPuzzleStateObject) = (
            touchesPiece,
            SelectedObjectAxis is not null,
            SelectedObjectPuzzleState is not null
        );
        return touchesPiece;
    }

    private void ScaleRay(Vector3 scale)
    {
        if (SceneObject.Children is [var ray, ..])
            ray.Transform.LocalScale = scale;
    }

    private void Tint(Color color) => rend?.Material.Color = color;
}
