namespace Tarvelle.Game.Puzzles;

/// <summary>The object names by which the kit's components find each other in a scene.</summary>
public static class KitNames
{
    public const string SceneManager = "ScenePuzzleManager";
    public const string NoSceneManager = "MM_NoLevelManager";

    public const string Canvases = "Grp_Canvas";
    public const string PlayerCanvas = "Canvas_UIPuzzle";
    public const string EnterButton = "btn_PuzzleMobile";
    public const string GrabButton = "btn_GrabObjectMobile";
    public const string ClueCanvas = "Canvas_Clue";
    public const string ClueManager = "ClueManager";

    public const string Character = "Character";
    public const string Hand = "VR_Hand";
    public const string Finder = "puzzleRaycast";

    /// <summary>Below the player's camera: what is hidden while a puzzle has the focus.</summary>
    public const string CameraExtras = "puzzleCam_Infos";

    public const string Detector = "PuzzleDetector";
    public const string ClueBox = "ClueBox";
    public const string StateSprite = "Sprite_PuzzleState";
    public const string SolvedLight = "Lever_Light_Feedback";
}
