namespace Tarvelle.Game.Puzzles;

public sealed partial class DragAndDrop_Rk
{
    private const float MarkedAlpha = 0.5f;

    private List<CutoutRenderer> listOfSelectedPuzzlePosition = [];

    /// <summary>The drop spot whose marker is shown.</summary>
    public SceneObject? currentSelectedPuzzlePosition { get; private set; }

    /// <summary>The spot that was marked before, whose marker is hidden next.</summary>
    public SceneObject? lastSelectedPuzzlePosition { get; private set; }

    public void initAllSpriteWhenPuzzleIsSolved()
    {
        foreach (var marker in listOfSelectedPuzzlePosition)
            SetAlpha(marker, 0);
        if (dragAndDropMode == InteractionMode.Reticule)
            btn_GrabObjectMobile.IfExists()?.SetActive(false);
    }

    public void InitHandsWhenThePlayerLeavesPuzzleFocusMode()
    {
        foreach (var spot in listOfHandsObj)
            SetAlpha(spot.Get<CutoutRenderer>(), 0);
    }

    /// <summary>Forgets the marked spot, unless told that the pointer is still on one.</summary>
    public void saveTheLastSelectedPuzzlePosition(bool b_PuzzleRefPosition)
    {
        if (b_PuzzleRefPosition)
            return;
        lastSelectedPuzzlePosition = currentSelectedPuzzlePosition;
        currentSelectedPuzzlePosition = null;
    }

    private static void SetAlpha(CutoutRenderer? marker, float alpha) =>
        marker?.Color = marker.Color with { A = alpha };

    /// <summary>
    /// The drop spot that the pointer, the ray or the hand is on: one of this board's, with a marker. The hand's own
    /// reach tells a spot by its tag.
    /// </summary>
    /// <param name="isOnSomethingElse">The look found something that is no drop spot, or the hand reaches none.</param>
    private SceneObject? SpotUnder(Grip grip, Camera camera, out bool isOnSomethingElse)
    {
        isOnSomethingElse = false;
        // Of the devices that point at the screen, only the mouse marks spots with an empty hand.
        var isOnScreen = dragAndDropMode is InteractionMode.Pointer or InteractionMode.Reticule;
        if (
            grip.Pointer is null
            || (isOnScreen && grip.Device != PuzzleDevice.Mouse && currentSelectedGameObject is null)
        )
            return null;
        if (dragAndDropMode == InteractionMode.Hand)
        {
            var reached = Hand?.SelectedObjectAxis?.SceneObject;
            isOnSomethingElse = reached is null;
            return reached?.Get<CutoutRenderer>() is not null ? reached : null;
        }
        var spot = Cast(grip, camera, myLayer2)?.SceneObject;
        isOnSomethingElse = spot is not null && !RV_CheckTag_Rk.Has(spot, RV_CheckTag_Rk.DropSpot);
        return
            RV_CheckTag_Rk.Has(spot, RV_CheckTag_Rk.DropSpot)
            && spot!.Get<CutoutRenderer>() is not null
            && HandInTheList(spot)
            ? spot
            : null;
    }

    /// <summary>A spot whose marker is already shown is left as it is; when there is none, the marked one is forgotten.</summary>
    /// <param name="keepMarked">Unless the pointer is known to be on it still.</param>
    private void MarkSpot(SceneObject? spot, bool keepMarked)
    {
        if (spot is null)
            saveTheLastSelectedPuzzlePosition(keepMarked);
        else if (spot.Get<CutoutRenderer>() is { Color.A: 0 } marker)
        {
            SetAlpha(marker, MarkedAlpha);
            currentSelectedPuzzlePosition = spot;
        }
        initSelectedPuzzlePositionSPriteColor();
    }

    /// <summary>Hides every marker but the marked spot's.</summary>
    private void initSelectedPuzzlePositionSPriteColor()
    {
        if (currentSelectedPuzzlePosition is null)
            SetAlpha(lastSelectedPuzzlePosition?.Get<CutoutRenderer>(), 0);
        if (dragAndDropMode == InteractionMode.Hand && Hand?.SelectedObjectAxis is null)
        {
            foreach (var marker in listOfSelectedPuzzlePosition)
                SetAlpha(marker, 0);
        }
        if (currentSelectedPuzzlePosition is { } marked)
        {
            foreach (var marker in listOfSelectedPuzzlePosition)
            {
                if (marker.SceneObject != marked)
                    SetAlpha(marker, 0);
            }
        }
    }
}
