namespace Tarvelle.Game.Puzzles;

/// <summary>Puts its object, without its children, on one of the kit's layers.</summary>
public sealed class RV_LayerSelection_Rk : Behaviour
{
    public string selectedLayer = "puzzleDragAndDrop";

    private static datasWindowReadyToUse_Rk? Settings => RV_GlobalPuzzleManager_Rk.instance?._dataGlobal;

    /// <summary>The default layer for a name that the kit doesn't know.</summary>
    public int Layer =>
        selectedLayer switch
        {
            "Puzzle" => Settings?.currentLayerPuzzle,
            "PuzzleFeedBackCam" => Settings?.currentLayerPuzzleFeedbackCam,
            "puzzleRay" => Settings?.currentLayerPuzzleRay,
            "puzzleDragAndDrop" => Settings?.currentLayerPuzzleDragAndDrop,
            _ => null,
        } ?? Layers.Default;

    protected override void OnFirstFrame()
    {
        if (Settings is not null)
            SceneObject.Layer = Layer;
    }
}
