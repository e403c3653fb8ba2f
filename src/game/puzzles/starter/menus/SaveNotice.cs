using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>Tells the player, once a save of the scene is over, whether it reached the disk.</summary>
public sealed class SaveNotice : Behaviour
{
    public RV_ScenePuzzleManager_Rk saves = null!;
    public ClipPlayer saved = null!;
    public ClipPlayer notSaved = null!;

    public void Show()
    {
        StopAllRoutines();
        StartRoutine(ShowOutcome());
    }

    private IEnumerator ShowOutcome()
    {
        yield return Wait.Until(() => saves.saveProcessOff);
        (saves.lastSaveFailed ? notSaved : saved).Play();
    }
}
