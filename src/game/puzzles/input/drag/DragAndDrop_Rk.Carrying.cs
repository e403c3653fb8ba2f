namespace Tarvelle.Game.Puzzles;

public sealed partial class DragAndDrop_Rk
{
    private const float Lift = 0.1f;

    /// <summary>The units a second at which a dragged piece rises towards the camera.</summary>
    private const float RisingSpeed = 4;

    /// <summary>How far in front of the camera a piece is dragged, unless <see cref="altMoveCode"/> is on.</summary>
    public float distanceFromTheCamera = 0.45f;

    /// <summary>A dragged piece faces the way that this does.</summary>
    public SceneObject? refDragAndDropEulerAngle;

    /// <summary>A piece keeps its depth while it is carried.</summary>
    public bool disallowZMovement;

    /// <summary>Drags a piece on the plane through its starting place that faces the camera.</summary>
    public bool altMoveCode;

    /// <summary>The share of the way from that plane to the camera by which the piece is lifted.</summary>
    public float altNormalizedHeight;

    /// <summary>On that plane, the pointer keeps hold of the point that it grabbed, not of the piece's middle.</summary>
    public bool allowDisplacementOnMove = true;

    /// <summary>Shows where the pointer meets that plane.</summary>
    public SceneObject? dedugMoveObject;

    private Vector3 currentSelectedGameObjectStartPos;
    private Vector3 startMoveDeltaPos;

    /// <summary>The home of a piece that is in a holder's charge.</summary>
    private SceneObject? objToDragCurrentParent;

    private bool IsCarrying => b_ValidationButtonPressed || objToDragCurrentParent is not null;

    internal bool Carries(SceneObject piece) => IsCarrying && piece == currentSelectedGameObject;

    /// <summary>A held piece is solid and kinematic. A loose one is a trigger on a free body, so that overlaps are noticed.</summary>
    private static void SetHeld(SceneObject piece, bool isHeld)
    {
        foreach (var collider in piece.GetAllBelow<Collider>(includeInactive: true))
        {
            collider.IsTrigger = !isHeld;
            (collider as CollisionMesh)?.IsConvex = !isHeld;
            collider.Get<Body>()?.IsKinematic = isHeld;
        }
    }

    private void Select(SceneObject? piece, Vector3? grabbedAt)
    {
        currentSelectedGameObject = piece;
        currentSelectedGameObjectStartPos = piece?.Transform.Position ?? Vector3.Zero;
        startMoveDeltaPos = grabbedAt - currentSelectedGameObjectStartPos ?? Vector3.Zero;
    }

    private void Carry(Grip grip, Camera camera)
    {
        var piece = currentSelectedGameObject!;
        if (dragAndDropMode != InteractionMode.Pointer)
            CarryInHolder(piece);
        else if (grip.Pointer is { Position: var point })
            Drag(piece.Transform, point, camera);
    }

    private void CarryInHolder(SceneObject piece)
    {
        var hand = Manager.dragAndDropParent.IfExists()?.SceneObject;
        if ((dragAndDropMode == InteractionMode.Reticule ? hand?.Parent : hand) is { } holder)
            PutAtOriginOf(holder, piece);
    }

    private void PutAtOriginOf(SceneObject parent, SceneObject piece)
    {
        piece.SetParent(parent);
        piece.Transform.LocalPosition = new(0, 0, disallowZMovement ? piece.Transform.LocalPosition.Z : 0);
        piece.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Only the piece's depth takes time to follow: across the screen it stays under the pointer.</summary>
    private void Drag(Transform piece, Vector2 point, Camera camera)
    {
        var grabOffset = altMoveCode && allowDisplacementOnMove ? startMoveDeltaPos : Vector3.Zero;
        var startDepth = camera.WorldToScreen(currentSelectedGameObjectStartPos + grabOffset).Z;
        var wantedDepth =
            altMoveCode ? startDepth * (1 - altNormalizedHeight)
            : disallowZMovement ? startDepth
            : distanceFromTheCamera;
        var depthNow = camera.WorldToScreen(piece.Position + grabOffset).Z;
        var depth = Maths.MoveTowards(depthNow, wantedDepth, RisingSpeed * Clock.FrameTime);

        var held = camera.ScreenToWorld(new Vector3(point, depth));
        piece.Position = held - grabOffset;
        if (refDragAndDropEulerAngle.Exists())
            piece.Rotation = refDragAndDropEulerAngle.Transform.Rotation;
        if (altMoveCode && dedugMoveObject.Exists())
        {
            dedugMoveObject.SetActive(true);
            dedugMoveObject.Transform.Position = held;
        }
    }
}
