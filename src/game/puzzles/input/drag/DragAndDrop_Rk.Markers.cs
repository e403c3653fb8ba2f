namespace Tarvelle.Game.Puzzles;

public sealed partial class DragAndDrop_Rk
{
    private const float MarkedAlpha = 0.5f;

    private List<CutoutRenderer> listOfSelectedPuzzlePosition = [];

    /// <summary>The drop spot whose marker is shown.</summary>
    public SceneObject? currentSelectedPuzzlePosition { get; private set; }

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
        if (!b_PuzzleRefPosition)
            MarkSpot(null);
    }

    private static void SetAlpha(CutoutRenderer? marker, float alpha) =>
        marker?.Color = marker.Color with { A = alpha };

    private SceneObject? SpotUnder(Grip grip, Camera camera)
    {
        // Of the devices that point at the screen, only the mouse marks spots with an empty hand.
        var isOnScreen = dragAndDropMode is InteractionMode.Pointer or InteractionMode.Reticule;
        if (
            grip.Pointer is null
            || (isOnScreen && grip.Device != PuzzleDevice.Mouse && currentSelectedGameObject is null)
        )
            return null;
        var spot =
            dragAndDropMode == InteractionMode.Hand
                ? Hand?.SelectedObjectAxis?.SceneObject
                : Cast(grip, camera, myLayer2)?.SceneObject;
        return RV_CheckTag_Rk.Has(spot, RV_CheckTag_Rk.DropSpot) && listOfHandsObj.Contains(spot!) ? spot : null;
    }

    private void MarkSpot(SceneObject? spot)
    {
        currentSelectedPuzzlePosition = spot;
        foreach (var marker in listOfSelectedPuzzlePosition)
            SetAlpha(marker, marker.SceneObject == spot ? MarkedAlpha : 0);
    }
}
