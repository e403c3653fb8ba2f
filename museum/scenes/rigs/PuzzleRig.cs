namespace Tarvelle.Museum;

/// <summary>The puzzle kit as the quest has it: played with a free pointer, without reticules or debug switches.</summary>
public static class PuzzleRig
{
    /// <param name="scene">The root of a scene's draft.</param>
    public static void Build(SceneObject scene)
    {
        var manager = GlobalManager(scene);
        manager.b_LockStateWhenStart = manager.b_AutoLockCursorWhenGameStarts = false;
        manager.b_Reticule = manager.b_iconPuzzle = false;
        manager.b_AlwaysFindReticule = manager.b_AlwaysFindiconPuzzle = false;
        manager.b_AlwaysFindreticuleJoystickImage = manager.b_AlwaysFind_joystickReticule = false;
        SceneManager(scene);
        PlayerCanvas(scene);
    }

    public static RV_GlobalPuzzleManager_Rk GlobalManager(SceneObject scene) =>
        scene
            .AddChild("GlobalPuzzleManager")
            .Add<RV_GlobalPuzzleManager_Rk>(manager => manager._dataGlobal = PuzzleParts.Settings);

    public static RV_ScenePuzzleManager_Rk SceneManager(SceneObject scene) =>
        scene.AddChild(KitNames.SceneManager).Add<RV_ScenePuzzleManager_Rk>();

    /// <summary>The canvas for the reticules and the on-screen buttons, still empty.</summary>
    public static RV_PlayerInfos_Rk PlayerCanvas(SceneObject scene) =>
        scene.AddChild(KitNames.Canvases).Overlay(KitNames.PlayerCanvas, 1).Add<RV_PlayerInfos_Rk>();
}
