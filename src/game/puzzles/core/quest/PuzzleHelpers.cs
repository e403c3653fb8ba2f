namespace Tarvelle.Game.Puzzles;

/// <summary>Gives each new build of the quests fresh puzzles.</summary>
public static class PuzzleHelpers
{
    private const int Slots = 30;

    /// <summary>Registers the scene's saveable objects, active or not, with its manager, and erases its saves.</summary>
    public static void SaveLevelInfos()
    {
        if (Scene.Find(KitNames.SceneManager)?.Get<RV_ScenePuzzleManager_Rk>() is { } manager)
        {
            manager.listOfPuzzles = [.. Scene.FindAll<SaveData_Rk>(includeInactive: true)];
            manager.listState = manager.listOfPuzzles.ConvertAll(_ => false);
        }
        else if (Scene.Find(KitNames.NoSceneManager) is null)
            Log.Info("Info : You need a LevelManager in your scene to be allowed to save data for this level");
        EraseCurrentSceneSaveData();
    }

    public static void EraseCurrentSceneSaveData()
    {
        for (var slot = 0; slot < Slots; slot++)
            new SaveSlot(slot, SaveSlot.UsualName, SceneLoader.ActiveIndex).Erase();
        Log.Info("Save System Updated");
    }
}
