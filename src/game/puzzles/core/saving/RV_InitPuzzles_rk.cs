using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>The simpler saver: one save a scene, always in the stored settings, and no check of access after a load.</summary>
public sealed class RV_InitPuzzles_rk : PuzzleSaver
{
    public bool b_AutoLoad = true;

    private string SaveKey => SaveSlot.SceneKey(sNameOfTheSave, SceneLoader.ActiveIndex);

    public override void SaveAllPuzzles()
    {
        var text = Gather();
        StoredSettings.Set(SaveKey, text);
        Log.Info($"Save:{text}");
    }

    protected override void OnFirstFrame()
    {
        if (b_DeletePuzzleSaveForThisScene)
            StoredSettings.Delete(SaveKey);
        if (b_AutoLoad)
            LoadAllPuzzles();
    }

    private protected override IEnumerator Load()
    {
        HandOut(ReadStored(SaveKey));
        yield break;
    }
}
