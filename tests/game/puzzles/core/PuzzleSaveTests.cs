/*
 * Checks how puzzle states are saved to a slot's file or to the stored settings and handed back to
 * their objects. The states are joined into one text, and each entry belongs to an object by its
 * position in the saver's list. Saveable registers a target with a saver, and Load starts a load
 * and runs frames until the saver reports that all puzzles are initialized. A target's State is
 * both what is saved and what a load writes, so tests overwrite it with "moved" in between to tell
 * a real load from none.
 */
namespace Tarvelle.Game.Tests;

public sealed class PuzzleSaveTests : KitScene
{
    private static SaveSlot Slot => new(0, SaveSlot.UsualName, SceneLoader.ActiveIndex);

    [Theory]
    [InlineData("file")]
    [InlineData("settings")]
    [InlineData("simple saver")]
    public void Entries_come_back_to_their_objects_past_a_missing_one(string place)
    {
        Manager._dataGlobal!.SaveAsKeyShelf = place == "settings";
        PuzzleSaver saver = place == "simple saver" ? new SceneObject("Saver").Add<RV_InitPuzzles_rk>() : Saves;
        var (first, gone, last) = (Saveable(saver), Saveable(saver), Saveable(saver));
        Load(saver);
        (first.State, last.State) = ("F_2_0_1_", "T_Ж_");
        // The destroyed object keeps its place in the list and is saved as an empty entry, hence
        // the "::" in the logged text. Without that place, the last state would come back to the
        // wrong object.
        gone.SceneObject.DestroyNow();

        saver.SaveAllPuzzles();
        (first.State, last.State) = ("moved", "moved");
        // Registered after the save, so the text has no entry for it. It must get an empty state
        // in place of "unloaded".
        var newcomer = Saveable(saver);
        Load(saver);

        Assert.Equal(["F_2_0_1_", "T_Ж_", ""], [first.State, last.State, newcomer.State]);
        Assert.True(Run.HasLogged("Save:F_2_0_1_::T_Ж_:"));
        Assert.Equal(place == "file", File.Exists(Slot.FilePath));
        // The keys that saves already stored are under: the simple saver's has no slot.
        var key = $"{(place == "simple saver" ? "" : "0_")}Puzzles_{SceneLoader.ActiveIndex}";
        Assert.Equal(place != "file", StoredSettings.Has(key));
    }

    [Fact]
    public void A_file_cut_anywhere_or_of_another_kind_is_set_aside_and_gives_the_start()
    {
        var target = Saveable(Saves);
        var whole = new ObjectsDatasInSceneTwo("T_1_:").ToBytes();
        // Every beginning of the file, from no bytes to one byte short, then the whole file with
        // one byte too many, then a web page.
        var damaged = Enumerable
            .Range(0, whole.Length)
            .Select(length => whole[..length])
            .Append([.. whole, 0])
            .Append("<html>Not found</html>"u8.ToArray());

        foreach (var bytes in damaged)
        {
            target.State = "moved";
            File.WriteAllBytes(Slot.FilePath, bytes);
            Load(Saves);
            Assert.Equal("", target.State);
        }

        // Far more files were set aside than this, so older copies have to make way for the count
        // to stay at the limit.
        Assert.Equal(SafeFile.KeptDamagedCopies, Directory.GetFiles(Run.DataFolder, "*.damaged*").Length);
    }

    [Fact]
    public void A_file_too_large_to_be_a_save_is_set_aside_unread()
    {
        var target = Saveable(Saves);
        // 2 << 20 is 2,097,152 characters. The content is otherwise a proper save, so only its
        // size can be the reason to refuse it.
        var save = new ObjectsDatasInSceneTwo("T_" + new string('1', 2 << 20) + ":");
        File.WriteAllBytes(Slot.FilePath, save.ToBytes());

        Load(Saves);

        Assert.Equal("", target.State);
        Assert.True(File.Exists(Slot.FilePath + ".damaged"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("settings")]
    public void Separators_inside_a_value_come_back_whole_and_shift_nothing(string place)
    {
        Manager._dataGlobal!.SaveAsKeyShelf = place == "settings";
        var (odd, next) = (Saveable(Saves), Saveable(Saves));
        Load(Saves);
        // The fields hold the separators ":" and "_" and the escape sign "%", and "%3A" already
        // looks like an escape, so reading must undo exactly one layer. The ":%" added to the
        // state below is not passed through SaveValue, so the saver has to protect it by itself.
        var keypad = SaveValue.Write(false, ["12:30_%3A", "50%"]);
        (odd.State, next.State) = (keypad + ":%", "T_1_");

        Saves.SaveAllPuzzles();
        (odd.State, next.State) = ("moved", "moved");
        Load(Saves);

        Assert.Equal((keypad + ":%", "T_1_"), (odd.State, next.State));
        Assert.Equal(["12:30_%3A", "50%"], SaveValue.Read(keypad)!.Fields);
        // A plain value without escapes is still read; its leading mark is not one of the fields.
        Assert.Equal(["2", "0"], SaveValue.Read("T_2_0_")!.Fields);
    }

    [Fact]
    public void A_save_that_fails_keeps_the_old_one_and_holds_up_no_list()
    {
        var target = Saveable(Saves);
        target.State = "old";
        Saves.SaveAllPuzzles();
        Run.Step(3);
        // A directory standing where the new file is to be written makes the second save fail. The
        // three frames before it let the first save finish.
        Directory.CreateDirectory(Slot.FilePath + ".new");

        target.State = "new";
        Saves.SaveAllPuzzles();
        // The save is still under way right after the call. Once it has failed, the answer must
        // turn true all the same, or a list waiting for it would never go on.
        Assert.False(Saves.bool_returnSaveProcessState());
        Run.Step(3);

        Assert.True(Saves.bool_returnSaveProcessState());
        Assert.Equal("old:", Saves.LoadDAT());
        Assert.Single(Run.Errors);
    }

    [Fact]
    public void A_save_name_cannot_lead_out_of_its_file()
    {
        // Used as part of a path, this name would climb out of the folder. The save must be
        // refused with one error and leave no .dat file, not even in a subfolder.
        Saves.sNameOfTheSave = "/../elsewhere";
        Saves.SaveAllPuzzles();

        Assert.Empty(Directory.GetFiles(Run.DataFolder, "*.dat", SearchOption.AllDirectories));
        Assert.Single(Run.Errors);
    }

    [Fact]
    public void A_new_build_of_the_quests_registers_hidden_puzzles_and_erases_every_slot()
    {
        var hidden = Saveable(Saves);
        hidden.SceneObject.SetActive(false);
        // With the list emptied, the hidden puzzle can only get back in if the build searches
        // inactive objects too.
        Saves.listOfPuzzles.Clear();
        // One save is a file in slot 29 and the other a setting in slot 0, so the erasing has to
        // cover both stores and go beyond the first slot.
        var last = Slot with { Slot = 29 };
        last.WriteFile("T_:");
        StoredSettings.Set(Slot.Key, "T_:");

        PuzzleHelpers.SaveLevelInfos();

        Assert.Equal([hidden.Get<SaveData_Rk>()], Saves.listOfPuzzles);
        Assert.False(File.Exists(last.FilePath) || StoredSettings.Has(Slot.Key));
    }

    [Fact]
    public void Each_extension_writes_its_own_text_and_a_load_waits_for_its_conditions()
    {
        var door = new SceneObject("Door");
        var (renderer, state, gate) = (
            door.Add<SolidRenderer>(),
            door.Add<isObjectActivated_Rk>(),
            door.Add<ListTarget>()
        );
        var extension = door.Add<RV_TutoExtendSave>(it => it.b_IsDoorUnlocked = true);
        gate.State = "more";
        state.methodsListSaveExtend.Bind(extension.RV_sExtendSave);
        state.methodsListSaveExtend.Bind(gate.ReturnSaveData);
        state.methodsListSaveExtendLoadProcess.Bind(extension.RV_UpdateThisObject);
        state.methodsListObjDeactivated.Bind(gate.Ready);
        // T stands for the enabled renderer, True and False for unlocked and opened, and "more"
        // comes from the gate. The texts follow the order in which the methods were bound.
        Assert.Equal("T_True_False_more", state.ReturnSaveData());

        // F asks for the renderer to be hidden, which waits for the gate's Ready. The extension's
        // part does not wait: after three frames the door is locked and opened while the renderer
        // is still on.
        state.saveSystemInitGameObject("F_False_True");
        Run.Step(3);
        Assert.Equal((true, false, true), (renderer.Enabled, extension.b_IsDoorUnlocked, extension.b_IsDoorOpened));
        gate.IsReady = true;
        Run.Step();

        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void A_load_that_throws_has_ended_all_the_same()
    {
        var fragile = new SceneObject("Fragile").Add<Fragile>();
        var entry = fragile.SceneObject.Add<SaveData_Rk>();
        entry.methodsList.Bind(fragile.ReturnSaveData);
        Saves.listOfPuzzles.Add(entry);

        // The wait inside Load has to end although the target throws, and the exception must show
        // up as one logged error.
        Load(Saves);

        Assert.Single(Run.Errors);
    }

    private static ListTarget Saveable(PuzzleSaver saver)
    {
        // A load without a save writes an empty state, so the start value has to be something else
        // for that to be noticed.
        var target = new SceneObject("Saveable").Add<ListTarget>(it => it.State = "unloaded");
        var entry = target.SceneObject.Add<SaveData_Rk>();
        entry.methodsList.Bind(target.ReturnSaveData);
        saver.listOfPuzzles.Add(entry);
        return target;
    }

    private void Load(PuzzleSaver saver)
    {
        saver.LoadAllPuzzles();
        Run.RunUntil(saver.Bool_CheckIfAllPuzzlesInitialized, 1);
    }
}

/// <summary>
/// Saves normally but throws on every load. The test binds only ReturnSaveData, and the load still
/// reaches the throwing method.
/// </summary>
public sealed class Fragile : Component
{
    public string ReturnSaveData() => "T_";

    public void saveSystemInitGameObject(string entry) => throw new InvalidDataException(entry);
}
