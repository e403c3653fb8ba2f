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

    private Routine? saveRetry;

    /// <summary>No save is under way.</summary>
    public bool saveProcessOff { get; private set; } = true;

    /// <summary>The last save did not reach the disk. It is tried again until it does, or another save replaces it.</summary>
    public bool lastSaveFailed { get; private set; }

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
        saveRetry?.Stop();
        var slot = Slot;
        lastSaveFailed = !slot.WriteFile(s_ObjectsDatas);
        saveRetry = lastSaveFailed ? StartRoutine(SaveAgain(slot, s_ObjectsDatas)) : null;
        StartRoutine(I_WaitTheEndOfSaveProcess());
    }

    /// <summary>The file that was there stays whole meanwhile.</summary>
    private IEnumerator SaveAgain(SaveSlot slot, string text)
    {
        // Real time, since the kit's pause may stop the game's clock.
        do
        {
            var due = Clock.RealTime + SaveRetrySeconds;
            yield return Wait.Until(() => Clock.RealTime >= due);
        } while (!slot.WriteFile(text));
        lastSaveFailed = false;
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
