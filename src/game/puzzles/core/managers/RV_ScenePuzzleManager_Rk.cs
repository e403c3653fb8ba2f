using System.Collections;
using static Tarvelle.Game.Puzzles.EditorMethodsList_Rk;

namespace Tarvelle.Game.Puzzles;

/// <summary>Runs a scene's start-up list and keeps its saves, in the place that the kit's settings choose.</summary>
public sealed class RV_ScenePuzzleManager_Rk : PuzzleSaver
{
    private const int FramesToSettle = 3;

    private const string MissingEntryAdvice =
        "INFO Puzzles: 1-Check if each of the scene used a unique name. 2-If you have change the scene order in "
        + "Build Settings: Scene in Build -> Reset all the save datas in w_RiddleWorks";

    /// <summary>Runs one by one when the scene starts, if <see cref="b_Auto"/> is set.</summary>
    public List<MethodsList> methodsList = [];
    public readonly CallMethods_Rk callMethods = new();
    public bool b_Auto = true;

    /// <summary>One flag for each saveable object.</summary>
    public List<bool> listState = [];
    public int currentSelectedSlot;

    /// <summary>The seconds between tries of a save that could not be written.</summary>
    private const float SaveRetrySeconds = 5;

    /// <summary>
    /// Saves that did not reach the disk, by their slot's key. They outlive their scene, so that leaving a room on a full
    /// disk does not drop its save, and each is tried again until it is written or a newer save of its slot replaces it.
    /// </summary>
    private static readonly Dictionary<string, (SaveSlot Slot, string Text)> Pending = [];

    private static Routine? saveRetry;

    /// <summary>No save is under way.</summary>
    public bool saveProcessOff { get; private set; } = true;

    /// <summary>The last save of this scene's slot has not reached the disk yet.</summary>
    public bool lastSaveFailed => Pending.ContainsKey(Slot.Key);

    /// <summary>A save of any scene waits to be written.</summary>
    public static bool AnySavePending => Pending.Count > 0;

    private static RV_GlobalPuzzleManager_Rk? Global => RV_GlobalPuzzleManager_Rk.instance;

    private static bool UsesStoredSettings => Global?._dataGlobal?.SaveAsKeyShelf ?? false;

    private SaveSlot Slot => new(currentSelectedSlot, sNameOfTheSave, SceneLoader.ActiveIndex);

    public IEnumerator CallAllTheMethodsOneByOne() => callMethods.OneByOne(methodsList);

    public override void SaveAllPuzzles()
    {
        saveProcessOff = false;
        F_Save_SlotInformation(true);
    }

    public void F_Save_SlotInformation(bool b_createNewData)
    {
        var text = Gather();
        if (UsesStoredSettings)
        {
            Log.Info($"here Save KeyShelf: {Slot.Key}");
            StoredSettings.Set(Slot.Key, text);
            StartRoutine(I_WaitTheEndOfSaveProcess());
        }
        else
            saveDAT(text);
        Log.Info($"Save:{text}");
    }

    public void saveDAT(string s_ObjectsDatas)
    {
        var slot = Slot;
        Pending.Remove(slot.Key);
        if (!slot.WriteFile(s_ObjectsDatas))
        {
            Pending[slot.Key] = (slot, s_ObjectsDatas);
            // The global manager outlives the scenes; without one, the retry ends with this scene.
            if (saveRetry is not { IsDone: false })
                saveRetry = (Global.Exists() ? (Behaviour)Global : this).StartRoutine(SaveAgain());
        }
        StartRoutine(I_WaitTheEndOfSaveProcess());
    }

    /// <summary>Tries every save that waits once more, now.</summary>
    /// <returns>True when none waits any longer.</returns>
    public static bool TryPendingSavesNow()
    {
        foreach (var (key, (slot, text)) in Pending.ToList())
        {
            if (slot.WriteFile(text))
                Pending.Remove(key);
        }
        return Pending.Count == 0;
    }

    /// <summary>The files that were there stay whole meanwhile.</summary>
    private static IEnumerator SaveAgain()
    {
        // Real time, since the kit's pause may stop the game's clock.
        do
        {
            var due = Clock.RealTime + SaveRetrySeconds;
            yield return Wait.Until(() => Clock.RealTime >= due);
        } while (!TryPendingSavesNow());
    }

    public string LoadDAT() => Slot.ReadFile();

    public IEnumerator I_WaitTheEndOfSaveProcess()
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
            yield return Wait.EndOfFrame;
        saveProcessOff = true;
    }

    public bool bool_returnSaveProcessState() => saveProcessOff;

    public bool bool_changeLockStateLock() => Global?.bool_changeLockStateLock() ?? true;

    public bool bool_changeLockStateConfined() => Global?.bool_changeLockStateConfined() ?? true;

    public bool bool_PausePuzzle()
    {
        Global?.b_Pause = true;
        return true;
    }

    public bool bool_UnPausePuzzle()
    {
        Global?.b_Pause = false;
        return true;
    }

    protected override void OnFirstFrame()
    {
        if (b_Auto)
            StartRoutine(CallAllTheMethodsOneByOne());
        if (b_DeletePuzzleSaveForThisScene)
            Slot.Erase();
    }

    private protected override IEnumerator Load()
    {
        if (UsesStoredSettings)
            HandOut(ReadStored(Slot.Key));
        else
            HandOut(LoadDAT(), () => Log.Info(MissingEntryAdvice));

        // A gate may depend on a saveable object, which takes on its loaded state only as a frame ends.
        yield return Wait.EndOfFrame;
        foreach (var each in listOfPuzzles)
        {
            if (each.Exists() && each.SceneObject.ActiveInHierarchy)
                each.Get<conditionsToAccessThePuzzle_Rk>()?.checkAccessAllowed();
        }
    }
}
