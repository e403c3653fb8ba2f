using Tarvelle.Game.Puzzles;

namespace Tarvelle.Game;

/// <summary>
/// Holds up a quit while something waits to be written: it tries once more, and when that fails too, its window says
/// so and lets the player stay or quit all the same. A write that gets through while the window is up ends the run,
/// as the player asked.
/// </summary>
public sealed class UnsavedQuitGuard : Behaviour
{
    /// <summary>Hidden until a quit is held up.</summary>
    public SceneObject? window;

    private static bool IsAnythingUnsaved =>
        SavedStateAndConfig.HasUnsavedChanges || RV_ScenePuzzleManager_Rk.AnySavePending;

    public void QuitAnyway()
    {
        Log.Warning("Quitting without the progress that could not be saved");
        App.Quit();
    }

    public void Stay() => window?.SetActive(false);

    protected override bool OnQuitAsked()
    {
        // Asked again while the window is up, the player means it.
        if (window is null || window.ActiveSelf || TrySavingNow())
            return false;
        Log.Warning("The player asked to quit, and the progress can't be saved");
        SceneObject.SiblingIndex = int.MaxValue;
        window.SetActive(true);
        return true;
    }

    protected override void OnFrame()
    {
        if (window is { ActiveSelf: true } && !IsAnythingUnsaved)
        {
            Log.Info("The progress is saved at last, and the game quits as asked");
            App.Quit();
        }
    }

    /// <summary>A run ended otherwise, as by a signal, gets its last try here.</summary>
    protected override void OnAppQuit()
    {
        if (IsAnythingUnsaved && !TrySavingNow())
            Log.Error("The run ends with progress that could not be saved");
    }

    /// <returns>True when nothing waits to be written any longer.</returns>
    private static bool TrySavingNow()
    {
        var puzzlesSaved = RV_ScenePuzzleManager_Rk.TryPendingSavesNow();
        if (SavedStateAndConfig.HasUnsavedChanges && FileWork.Try(SavedStateAndConfig.Save) is { } failure)
            Log.Warning($"The progress is still not saved. {failure.Message}");
        return puzzlesSaved && !SavedStateAndConfig.HasUnsavedChanges;
    }
}
