using System.Collections;

namespace Tarvelle.Game.Puzzles;

public sealed partial class DragAndDrop_Rk
{
    /// <summary>The physics steps after which a seated piece knows whether it overlaps another.</summary>
    private const int StepsToSettle = 3;

    /// <summary>
    /// Seats the selected piece on the marked spot, whose occupant goes home. Without a spot, or if it overlaps another
    /// piece there, it goes home itself. Stopping the routine ends the drop at once.
    /// </summary>
    public IEnumerator waitDeselectObject(bool b_PlaySound)
    {
        if (!b_DeselectProcessEnded)
            yield break;
        (b_DeselectProcessEnded, b_ValidationButtonPressed) = (false, false);
        var refObj = currentSelectedPuzzlePosition;
        var seat = refObj?.Children[0].Transform;
        try
        {
            if (currentSelectedGameObject is not { } piece || seat is null)
                yield break;
            Seat(piece, seat);
            for (var step = 0; step < StepsToSettle; step++)
                yield return Wait.PhysicsStep;
        }
        finally
        {
            DeselectObject(b_PlaySound, refObj);
            b_DeselectProcessEnded = true;
        }
    }

    /// <summary>Sends the selected piece home, silently and at once, even in mid-drop.</summary>
    internal void LetGo()
    {
        if (IsCarrying)
            RV_PlayerInfos_Rk.Current?.b_GrabActivated = false;
        DeselectObject(b_PlaySound: false, reAxis: null);
    }

    /// <summary>Whether the piece, or a part of it, overlaps another piece.</summary>
    private static bool checkCollisionForAllObjects(SceneObject piece)
    {
        var part = piece
            .GetAllBelow<GearLogicCheckCollision_Rk>(includeInactive: true)
            .Find(each => each.b_CollisionWithOtherGear);
        if (part is not null && part.SceneObject != piece)
            Log.Info(part.Name);
        return part is not null;
    }

    private static void SendHome(SceneObject piece)
    {
        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalRotation = Quaternion.Identity;
    }

    private void Seat(SceneObject piece, Transform seat)
    {
        if (objToDragCurrentParent is not null)
            piece.SetParent(objToDragCurrentParent);
        (piece.Transform.Position, piece.Transform.Rotation) = (seat.Position, seat.Rotation);
        foreach (var other in listOfGearsLogicsObj)
        {
            if (other != piece && other.Transform.Position.IsNear(seat.Position))
                SendHome(other);
        }
    }

    /// <param name="reAxis">The spot that the piece was seated on, or none to send it home.</param>
    private void DeselectObject(bool b_PlaySound, SceneObject? reAxis)
    {
        var (piece, home) = (currentSelectedGameObject, objToDragCurrentParent);
        (b_ValidationButtonPressed, objToDragCurrentParent) = (false, null);
        SetCurrentSelectedGameObject(null);
        if (!piece.Exists())
            return;

        if (home.Exists())
        {
            piece.SetParent(home);
            Hand?.b_ObjSelected = false;
        }
        if (reAxis is null || checkCollisionForAllObjects(piece))
        {
            piece.Get<GearLogicCheckCollision_Rk>()?.b_CollisionWithOtherGear = false;
            SendHome(piece);
        }
        Rv_IsKinematic(piece.Transform, b_isTrigger: true, b_isConvex: true, b_isKine: false);
        ScreenReticule?.callMethodsReticuleNoSelection();
        if (b_PlaySound)
            a_TakeObject.IfExists()?.Play();
    }
}
