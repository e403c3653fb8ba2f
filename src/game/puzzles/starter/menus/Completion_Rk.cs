namespace Tarvelle.Game.Puzzles;

/// <summary>Counts solved puzzles, across restarts, and ends the game at exactly the total.</summary>
public sealed class Completion_Rk : Component
{
    public Label? txtCompetion;

    /// <summary>Stands before the count. A translated game leaves it empty and has a label of its own.</summary>
    public string caption = "Completion: ";
    public int puzzleTotal = 70;

    /// <summary>The count's key in the stored settings.</summary>
    public string completionName = MenuInGame_Rk.UsualCountKey;
    public RV_ScenePuzzleManager_Rk? scenePuzzleManager;
    public MenuInGame_Rk? menuInGame;

    private int Count => StoredSettings.GetInt(completionName);

    /// <summary>Counts one more, and saves.</summary>
    public void RV_Completion()
    {
        StoredSettings.Set(completionName, Count + 1);
        InitComplettion();
    }

    /// <summary>Saves the scene's puzzles, shows the count and tests for the end.</summary>
    public void InitComplettion()
    {
        scenePuzzleManager?.SaveAllPuzzles();
        Bool_RV_FirstTimeInitComplettion();
    }

    public bool Bool_InitCompletion()
    {
        InitComplettion();
        return true;
    }

    /// <summary>Shows the count and tests for the end, without saving.</summary>
    public bool Bool_RV_FirstTimeInitComplettion()
    {
        txtCompetion?.Text = $"{caption}{Count}/{puzzleTotal}";
        return Bool_RV_CheckIfAllPuzzleComplete();
    }

    public void RV_CheckIfAllPuzzleComplete()
    {
        if (Count == puzzleTotal)
            menuInGame?.RV_EndOfTheGame();
    }

    public bool Bool_RV_CheckIfAllPuzzleComplete()
    {
        RV_CheckIfAllPuzzleComplete();
        return true;
    }

    /// <summary>Forgets the progress and goes to the first scene.</summary>
    public void RV_ResetDemo()
    {
        MenuInGame_Rk.EraseDemo(completionName);
        menuInGame?.F_GoToAnotherLevel(0);
    }
}
