namespace Tarvelle.Game.Puzzles;

/// <summary>On the player's canvas: where the kit finds its marks and buttons, and what the two buttons do.</summary>
public sealed class RV_PlayerInfos_Rk : Component
{
    public Image? reticule;
    public RV_Reticule_Rk? s_reticule;
    public Image? iconPuzzle;
    public Transform? reticuleJoystickImage;
    public JoystickReticule_Rk? _joystickReticule;
    public Image? Image_ObjDetected;
    public SceneObject? btn_PuzzleMobile;
    public SceneObject? btn_GrabObjectMobile;
    public RV_PuzzleRaycast_Rk? objPuzzleRaycast;

    public static RV_PlayerInfos_Rk? Current => Scene.Find(KitNames.PlayerCanvas)?.Get<RV_PlayerInfos_Rk>();

    /// <summary>The grab button holds a piece, and its next click drops it.</summary>
    public bool b_GrabActivated { get; set; }

    public void Rv_BtnActivatePuzzle()
    {
        objPuzzleRaycast = objPuzzleRaycast.IfExists() ?? Scene.Find(KitNames.Finder)?.Get<RV_PuzzleRaycast_Rk>();
        objPuzzleRaycast?.RV_ActivatePuzzle();
    }

    public void Rv_BtnGrabObjectPuzzle()
    {
        if (RV_GlobalPuzzleManager_Rk.instance?.ActivePuzzle?.accessPuzzle.Get<DragAndDrop_Rk>() is not { } dragAndDrop)
            return;
        // A click during a drop takes nothing, so the next one must still mean "take".
        if (!dragAndDrop.b_DeselectProcessEnded)
            return;
        dragAndDrop.RV_MobileSelectObjectToGrab(b_GrabActivated);
        b_GrabActivated = !b_GrabActivated;
    }
}
