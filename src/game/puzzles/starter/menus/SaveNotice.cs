using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>Tells the player, once a save of the scene is over, whether it reached the disk.</summary>
public sealed class SaveNotice : Behaviour
{
    public RV_ScenePuzzleManager_Rk saves = null!;
    public ClipPlayer saved = null!;
    public ClipPlayer notSaved = null!;

    /// <summary>Where <see cref="ShowAndLeave"/> goes: the menu that loads it, and the scene's index.</summary>
    public MenuInGame_Rk? menu;
    public int leaveTo;

    /// <summary>Real seconds for which a save that failed is told before <see cref="ShowAndLeave"/> leaves.</summary>
    public float leaveAfter = 1.6f;

    public void Show()
    {
        StopAllRoutines();
        StartRoutine(ShowOutcome());
    }

    /// <summary>Goes to the scene once the save is over; one that failed is told first, and is tried on meanwhile.</summary>
    public void ShowAndLeave()
    {
        StopAllRoutines();
        StartRoutine(Leave());
    }

    private IEnumerator ShowOutcome()
    {
        yield return Wait.Until(() => saves.saveProcessOff);
        (saves.lastSaveFailed ? notSaved : saved).Play();
    }

    private IEnumerator Leave()
    {
        yield return Wait.Until(() => saves.saveProcessOff);
        if (saves.lastSaveFailed)
        {
            notSaved.Play();
            // Real time, since the pause stops the game's clock.
            var due = Clock.RealTime + leaveAfter;
            yield return Wait.Until(() => Clock.RealTime >= due);
        }
        menu?.F_GoToAnotherLevel(leaveTo);
    }
}
