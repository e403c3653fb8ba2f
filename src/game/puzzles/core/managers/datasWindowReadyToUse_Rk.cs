namespace Tarvelle.Game.Puzzles;

/// <summary>The kit's settings, shared by all scenes of a game.</summary>
public sealed class datasWindowReadyToUse_Rk : Asset
{
    /// <summary>The layer of pieces and state objects that are clicked.</summary>
    public int currentLayerPuzzle = 15;

    /// <summary>The layer of drop spots, and of what feedback cameras see.</summary>
    public int currentLayerPuzzleFeedbackCam = 16;

    /// <summary>The layer of the colliders by which the player's aim finds a puzzle.</summary>
    public int currentLayerPuzzleRay = 19;

    /// <summary>The layer of pieces that are dragged.</summary>
    public int currentLayerPuzzleDragAndDrop = 20;

    /// <summary>Scenes save to the stored settings instead of to files.</summary>
    public bool SaveAsKeyShelf;
}
