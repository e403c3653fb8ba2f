namespace Tarvelle.Game.Puzzles;

public sealed partial class DragAndDrop_Rk
{
    private const float Lift = 0.1f;

    /// <summary>The units a second at which a dragged piece follows the pointer.</summary>
    private const float FollowSpeed = 4;

    /// <summary>How far in front of the camera a piece is dragged, unless <see cref="altMoveCode"/> is on.</summary>
    public float distanceFromTheCamera = 0.45f;

    /// <summary>A dragged piece faces the way that this does.</summary>
    public SceneObject? refDragAndDropEulerAngle;

    /// <summary>A piece keeps its depth while it is carried, and is not lifted when it is taken.</summary>
    public bool disallowZMovement;

    /// <summary>Drags a piece on the plane through its starting place that faces the camera.</summary>
    public bool altMoveCode;

    /// <summary>The share of the way from that plane to the camera by which the piece is lifted.</summary>
    public float altNormalizedHeight;

    /// <summary>On that plane, the pointer keeps hold of the point that it grabbed, not of the piece's middle.</summary>
    public bool allowDisplacementOnMove = true;

    /// <summary>Shows where the pointer meets that plane.</summary>
    public SceneObject? dedugMoveObject;

    private readonly List<RayHit> underFinger = [];
    private Vector3 currentSelectedGameObjectStartPos;
    private Vector3 startMoveDeltaPos;

    /// <summary>The home of a piece that is in a holder's charge.</summary>
    private SceneObject? objToDragCurrentParent;

    /// <summary>Where a piece dragged by the pointer is heading, in the world.</summary>
    public Vector3 currentTargetObjectPosition { get; private set; }

    private bool IsCarrying => b_ValidationButtonPressed || objToDragCurrentParent is not null;

    internal bool Carries(SceneObject piece) => IsCarrying && piece == currentSelectedGameObject;

    /// <summary>
    /// Sets the colliders of the piece and of all below it. A held piece is solid and kinematic; a loose one is a
    /// trigger on a free body, so that overlaps are noticed.
    /// </summary>
    private static void Rv_IsKinematic(Transform piece, bool b_isTrigger, bool b_isConvex, bool b_isKine)
    {
        foreach (var collider in piece.SceneObject.GetAllBelow<Collider>(includeInactive: true))
        {
            collider.IsTrigger = b_isTrigger;
            (collider as CollisionMesh)?.IsConvex = b_isConvex;
            collider.Get<Body>()?.IsKinematic = b_isKine;
        }
    }

    /// <param name="hit">Where the pointer took the piece, if it did.</param>
    private void SetCurrentSelectedGameObject(SceneObject? newSel, RayHit? hit = null)
    {
        if (newSel == currentSelectedGameObject)
            return;
        currentSelectedGameObject = newSel;
        currentSelectedGameObjectStartPos = newSel?.Transform.Position ?? Vector3.Zero;
        startMoveDeltaPos = hit is { } grabbed ? grabbed.Point - grabbed.Collider.Transform.Position : Vector3.Zero;
    }

    /// <param name="allowAdjust">The piece is being taken, and is lifted a little.</param>
    private void SetCurrentTargetObjectPosition(Vector3 position, bool allowAdjust) =>
        currentTargetObjectPosition =
            allowAdjust && !altMoveCode && !disallowZMovement ? position + new Vector3(0, Lift, 0) : position;

    /// <summary>Aims the dragged piece at the point under the pointer.</summary>
    private void MoveCurrentTargetObjectPosition(Vector2 screenPoint, Camera camera)
    {
        if (!altMoveCode)
        {
            // A piece that keeps its depth keeps the one that it has from the camera, so that it stays under the
            // pointer from any side.
            var depth = disallowZMovement ? camera.WorldToScreen(currentTargetObjectPosition).Z : distanceFromTheCamera;
            SetCurrentTargetObjectPosition(camera.ScreenToWorld(new Vector3(screenPoint, depth)), allowAdjust: false);
            return;
        }

        var ray = camera.ScreenToRay(screenPoint);
        // Where the pointer's ray runs along the plane or away from it, the piece waits where it is heading.
        if (ray.DistanceToPlane(currentSelectedGameObjectStartPos, -camera.Transform.Forward) is not { } distance)
        {
            dedugMoveObject.IfExists()?.SetActive(false);
            return;
        }
        var point = ray.At(distance * (1 - altNormalizedHeight));
        if (dedugMoveObject.Exists())
        {
            dedugMoveObject.SetActive(true);
            dedugMoveObject.Transform.Position = point;
        }
        SetCurrentTargetObjectPosition(allowDisplacementOnMove ? point - startMoveDeltaPos : point, allowAdjust: false);
    }

    /// <summary>
    /// Makes the transform a child of the parent, where it takes the place and angles given. A piece that keeps its
    /// depth keeps its own.
    /// </summary>
    private void Rv_VhangeParentAndPosition(
        Transform transform,
        Transform parent,
        Vector3 newPos,
        Vector3 newEulerAngle
    )
    {
        transform.SceneObject.SetParent(parent.SceneObject);
        if (disallowZMovement)
            newPos.Z = transform.LocalPosition.Z;
        transform.LocalPosition = newPos;
        transform.LocalEulerAngles = newEulerAngle;
    }

    private void Carry(Grip grip, Camera camera)
    {
        var piece = currentSelectedGameObject!;
        if (dragAndDropMode != InteractionMode.Pointer)
            CarryInHolder(piece);
        else if (grip.Pointer is { Position: var point } pointer)
        {
            MoveCurrentTargetObjectPosition(point, camera);
            if (grip.Device == PuzzleDevice.Touch && !pointer.IsBlocked && HasMoved(pointer))
                SnapToWhatIsUnder(piece, camera.ScreenToRay(point));
        }
    }

    private void CarryInHolder(SceneObject piece)
    {
        var hand = Manager.dragAndDropParent.IfExists();
        if ((dragAndDropMode == InteractionMode.Reticule ? hand?.Parent : hand) is { } holder)
            Rv_VhangeParentAndPosition(piece.Transform, holder, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>A piece dragged by the pointer goes after it at its own speed.</summary>
    private void Follow()
    {
        if (dragAndDropMode != InteractionMode.Pointer || !b_ValidationButtonPressed)
            return;
        if (currentSelectedGameObject?.Transform is not { } piece)
            return;
        piece.Position = Maths.MoveTowards(piece.Position, currentTargetObjectPosition, FollowSpeed * Clock.FrameTime);
        if (refDragAndDropEulerAngle.Exists())
            piece.Rotation = refDragAndDropEulerAngle.Transform.Rotation;
    }

    private static bool HasMoved(PuzzlePointer finger)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == finger.Id)
                return touch.Phase == FingerPhase.Moved;
        }
        return false;
    }

    /// <summary>
    /// A moving finger puts the piece on whatever it touches, beyond the piece itself, which would otherwise always be
    /// the first thing there.
    /// </summary>
    private void SnapToWhatIsUnder(SceneObject piece, Ray ray)
    {
        Physics.CastRayThrough(ray, underFinger, raycastDistance, myLayer);
        foreach (var hit in underFinger)
        {
            if (!hit.Collider.SceneObject.IsWithin(piece))
            {
                piece.Transform.Position = hit.Point;
                return;
            }
        }
    }
}
