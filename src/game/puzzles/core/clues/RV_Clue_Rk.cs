namespace Tarvelle.Game.Puzzles;

/// <summary>A puzzle's clues, which unlock in order. They are saved as an extension of a saveable object.</summary>
public sealed class RV_Clue_Rk : Component
{
    /// <summary>The saveable object's own flag comes before ours.</summary>
    private const int FirstSavedFlag = 1;

    public List<clueParams> clueList = [new()];
    public int currentClue;

    public void displayClueWithItsNumber(int clueNumber)
    {
        if (clueNumber >= 0 && clueNumber < clueList.Count)
            Scene.Find(KitNames.ClueManager)?.Get<RV_ClueUIManager_Rk>()?.Show(clueList, clueNumber);
    }

    public void RV_PreviousClue() => Turn(clueList.Count - 1);

    public void RV_NextClue() => Turn(1);

    public void RV_UnlockClue() => Unlock(currentClue);

    public string RV_SaveData()
    {
        Log.Info("Save Clue: ");
        return string.Concat(clueList.Select(clue => r_TrueFalse(clue.b_Lock) + SaveText.ValueEnd));
    }

    /// <summary>A clue for which the entry has no flag stays as it is.</summary>
    public void RV_InitClue(string s_ObjectDatas)
    {
        Log.Info($"Load Clue: {s_ObjectDatas}");
        if (s_ObjectDatas == "")
            return;
        Log.Info($"startValue: {FirstSavedFlag}");
        foreach (var (index, clue) in clueList.Index())
        {
            var flag = SaveText.ValueAt(s_ObjectDatas, FirstSavedFlag + index);
            if (flag == r_TrueFalse(!clue.b_Lock))
                clue.b_Lock = !clue.b_Lock;
        }
    }

    public string r_TrueFalse(bool value) => SaveText.Flag(value);

    internal void Unlock(int clueNumber)
    {
        clueList.ElementAtOrDefault(clueNumber)?.b_Lock = false;
        displayClueWithItsNumber(currentClue);
    }

    private void Turn(int pages)
    {
        if (clueList.Count == 0)
            return;
        currentClue = (currentClue + pages) % clueList.Count;
        displayClueWithItsNumber(currentClue);
    }

    [AuthoredRecord]
    public sealed class clueParams
    {
        /// <summary>By language index.</summary>
        public List<string> txt_Clue = [];

        /// <summary>By language index; a clue needs no picture.</summary>
        public List<Sprite?> spriteClue = [];
        public bool b_Lock;
    }
}
