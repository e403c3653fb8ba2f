using System.Collections;

namespace Tarvelle.Game.Puzzles;

/// <summary>Saves and loads a scene's saveable objects as one text; see <see cref="SaveText"/>.</summary>
public abstract class PuzzleSaver : Behaviour
{
    /// <summary>An object's place here is its entry's place in the save. A missing one keeps its place.</summary>
    public List<SaveData_Rk?> listOfPuzzles = [];
    public bool b_DeletePuzzleSaveForThisScene;
    public string sNameOfTheSave = SaveSlot.UsualName;

    /// <summary>Enables the two keys.</summary>
    public bool b_InputsForTest;
    public Key saveKey = Key.B;
    public Key loadKey = Key.N;

    /// <summary>A load has ended, and no other has begun.</summary>
    public bool b_InitDone { get; private set; }

    public abstract void SaveAllPuzzles();

    public IEnumerator I_PuzzlesInitialisation()
    {
        b_InitDone = false;
        try
        {
            yield return Wait.EndOfFrame;
            yield return Load();
        }
        finally
        {
            // One that threw or was stopped has ended too: whoever waits for it must not wait for ever.
            b_InitDone = true;
        }
    }

    public void LoadAllPuzzles() => StartRoutine(I_PuzzlesInitialisation());

    public bool Bool_PuzzlesInitialisation()
    {
        LoadAllPuzzles();
        return true;
    }

    public bool Bool_CheckIfAllPuzzlesInitialized() => b_InitDone;

    /// <summary>Saves one object under a key of its own in the stored settings.</summary>
    public void SaveASpecificPuzzle(SaveData_Rk ThePuzzle, string UniqueName)
    {
        var entry = ThePuzzle.R_SaveData();
        StoredSettings.Set(UniqueName, entry);
        Log.Info($"Save:{entry}");
    }

    public void LoadASpecificPuzzle(SaveData_Rk ThePuzzle, string UniqueName) =>
        StartRoutine(I_LoadASpecificPuzzle(ThePuzzle, UniqueName));

    public IEnumerator I_LoadASpecificPuzzle(SaveData_Rk ThePuzzle, string UniqueName)
    {
        ThePuzzle.LoadData(StoredSettings.GetString(UniqueName));
        Log.Info("Load Done");
        yield return null;
    }

    protected override void OnFrame()
    {
        if (b_InputsForTest && Input.WentDown(saveKey))
            SaveAllPuzzles();
        if (b_InputsForTest && Input.WentDown(loadKey))
            LoadAllPuzzles();
    }

    /// <summary>Gets the scene's text and passes it to <see cref="HandOut"/>.</summary>
    private protected abstract IEnumerator Load();

    private protected string Gather() =>
        string.Concat(
            listOfPuzzles.Select(each =>
                SaveText.Escape(each.IfExists()?.R_SaveData() ?? "", SaveText.EntryEnd) + SaveText.EntryEnd
            )
        );

    /// <summary>Gives each object its entry, or an empty one if the text is too short.</summary>
    private protected void HandOut(string text, Action? onMissingEntry = null)
    {
        var entries = text.Split(SaveText.EntryEnd);
        foreach (var (place, each) in listOfPuzzles.Index())
        {
            if (!each.Exists())
                continue;
            if (place >= entries.Length && text.Length > 0)
                onMissingEntry?.Invoke();
            each.LoadData(SaveText.Unescape(entries.ElementAtOrDefault(place) ?? ""));
        }
        Log.Info("Load Done");
    }

    /// <summary>The text in the stored settings, where one of empty entries is put if there is none.</summary>
    private protected string ReadStored(string key)
    {
        if (!StoredSettings.Has(key) && listOfPuzzles.Count > 0)
            StoredSettings.Set(key, new string(SaveText.EntryEnd, listOfPuzzles.Count));
        return StoredSettings.GetString(key);
    }
}
