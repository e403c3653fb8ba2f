namespace Tarvelle.Game.Puzzles;

public sealed partial class DragAndDrop_Rk
{
    private int fingerNum;

    /// <summary>What the pointer or the hand picks from lies on a loose piece.</summary>
    public bool puzzleObjectIsDetected { get; private set; }

    // The feedback for a piece under the pointer, or for none, has been given, and not since the other.
    private bool b_OnlyOneTimeCanGrab;
    private bool b_OnlyOneTimeNoSelection;

    /// <summary>The grab button of a touch screen: false takes the piece under the reticule, true drops it.</summary>
    public void RV_MobileSelectObjectToGrab(bool b_MobileGrap)
    {
        if (!b_DeselectProcessEnded)
            return;
        if (b_MobileGrap)
            StartRoutine(waitDeselectObject(true));
        else if (currentSelectedGameObject is { } piece && !IsCarrying)
        {
            Take(piece);
            CarryInHolder(piece);
        }
    }

    private void Pick(Grip grip, Camera camera)
    {
        var hit = dragAndDropMode == InteractionMode.Hand ? null : Cast(grip, camera, myLayer);
        var touched = dragAndDropMode == InteractionMode.Hand && grip.Pointer is not null;
        var target = touched ? Hand?.SelectedObjectLogicOrGear?.SceneObject : hit?.SceneObject;
        var piece = IsLoosePiece(target) ? target : null;
        puzzleObjectIsDetected = piece is not null;

        // A touch screen has no key: the reticule selects a piece, and the grab button takes it.
        if (grip.Device == PuzzleDevice.Touch && dragAndDropMode == InteractionMode.Reticule)
        {
            SetCurrentSelectedGameObject(piece);
            btn_GrabObjectMobile.IfExists()?.SetActive(piece is not null);
            return;
        }

        // The feedback over a state button is the move type's business.
        if (RV_CheckTag_Rk.Has(target, RV_CheckTag_Rk.StateObject))
            (b_OnlyOneTimeCanGrab, b_OnlyOneTimeNoSelection) = (false, false);
        else if (grip.Pointer is not null)
            ShowHover(piece is not null);

        if (piece is null || grip.Pointer is not { WentDown: true } pointer)
            return;
        (b_ValidationButtonPressed, fingerNum) = (true, pointer.Id);
        SetCurrentTargetObjectPosition(piece.Transform.Position, allowAdjust: true);
        SetCurrentSelectedGameObject(piece, hit);
        Take(piece);
        ShowTaken();
    }

    private bool IsLoosePiece(SceneObject? target) =>
        target is not null
        && GearsLogicsInTheList(target)
        && RV_CheckTag_Rk.Has(target, RV_CheckTag_Rk.Piece)
        && target.Get<Body>() is { IsKinematic: false };

    private void Take(SceneObject piece)
    {
        if (dragAndDropMode != InteractionMode.Pointer)
            objToDragCurrentParent = piece.Parent;
        Rv_IsKinematic(piece.Transform, b_isTrigger: false, b_isConvex: false, b_isKine: true);
        a_TakeObject.IfExists()?.Play();
    }

    private void ShowHover(bool isOnPiece)
    {
        if (isOnPiece ? b_OnlyOneTimeCanGrab : b_OnlyOneTimeNoSelection)
            return;
        (b_OnlyOneTimeCanGrab, b_OnlyOneTimeNoSelection) = (isOnPiece, !isOnPiece);
        if (dragAndDropMode == InteractionMode.Ray)
            Hand?.ShowAim(isOnPiece);
        else if (ScreenReticule is { } reticule && reticule.b_CanGrab != isOnPiece)
        {
            if (isOnPiece)
                reticule.callMethodsListCanGrabReticule();
            else
                reticule.callMethodsReticuleNoSelection();
        }
    }

    private void ShowTaken()
    {
        (b_OnlyOneTimeCanGrab, b_OnlyOneTimeNoSelection) = (false, false);
        ScreenReticule?.callMethodsListReticuleSelected();
        if (dragAndDropMode == InteractionMode.Ray)
            Hand?.RV_LogicOrGearSelectedMethods();
        else if (dragAndDropMode == InteractionMode.Hand)
            Hand?.b_ObjSelected = true;
    }
}
