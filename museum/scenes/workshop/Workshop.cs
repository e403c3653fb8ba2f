/*
 * Drafts two scenes: a front menu with looping music, and a room to walk in. Both start from the
 * same base objects, which Begin puts in. Room then calls the builders in an order set by what
 * they hand on: the save manager and the device choice come first, the player's character goes
 * into the device choice, and the stations report to the completion counter. Only when all is
 * built does it gather the save entries and bind the methods of the save manager's list.
 */
namespace Tarvelle.Museum;

/// <summary>The workshop: a room to walk about in, which shows all that the puzzle kit can do, and its menu.</summary>
public static class Workshop
{
    public const string MenuScene = "workshop";
    public const string RoomScene = "workshop_room";

    /// <summary>The kit's menus expect the two scenes to be the first of the build.</summary>
    internal const int MenuIndex = 0;
    internal const int RoomIndex = 1;

    public static SceneObject Menu()
    {
        var scene = Begin(MenuScene);
        scene
            .AddChild("Camera")
            .Add<Camera>(camera => (camera.Clear, camera.Background) = (ClearMode.Color, Palette.Pine));
        var ambience = scene.AddChild("Ambience");
        ambience.Add<Ambiance_Rk>();
        ambience.Add<SoundSource>(music =>
        {
            music.Clip = SoundClip.FromMp3("idle_theme", File.ReadAllBytes(Sources.Media("ambient/idle_theme.mp3")));
            (music.Loop, music.PlayOnEnable, music.Volume) = (true, true, 0.3f);
        });
        WorkshopMenus.BuildFront(scene);
        return scene;
    }

    public static SceneObject Room()
    {
        var scene = Begin(RoomScene);
        AddGlobalManager(scene);
        var saves = PuzzleRig.SceneManager(scene);
        scene.AddChild("ClueLanguage").Add<ClueLanguage>(clues => clues.languages = [.. Story.Languages]);

        var devices = scene.AddChild("Devices").Add<DeviceChoice>();
        // The total comes from the list of stations, now seven, so a station added there is
        // counted without a change here.
        var completion = scene.AddChild("Completion").Add<Completion_Rk>();
        (completion.scenePuzzleManager, completion.puzzleTotal) = (saves, WorkshopStations.All.Count);

        WorkshopRoom.Build(scene);
        devices.character = WorkshopPlayer.Build(scene);
        WorkshopStations.Build(scene, completion, devices);
        WorkshopHud.Build(PuzzleRig.PlayerCanvas(scene), devices);
        CluePage.Build(scene);
        WorkshopMenus.BuildInGame(scene, saves, completion, devices);

        // Must follow all the builders: the list is taken once, so an entry added later would be
        // missing from it. Inactive objects are searched too, since parts of the scene start
        // switched off.
        saves.listOfPuzzles = [.. scene.GetAllBelow<SaveData_Rk>(includeInactive: true)];
        saves.methodsList.Bind(saves.bool_UnPausePuzzle);
        saves.methodsList.Bind(saves.Bool_PuzzlesInitialisation);
        saves.methodsList.Bind(saves.Bool_CheckIfAllPuzzlesInitialized);
        saves.methodsList.Bind(devices.Bool_CaptureCursor);
        saves.methodsList.Bind(completion.Bool_RV_FirstTimeInitComplettion);
        return scene;
    }

    private static SceneObject Begin(string name)
    {
        var scene = SceneObject.Draft(name);
        scene.AddChild("BuildData").Add<StoragePersistentData>(Dictionaries.EmbedIn);
        scene.AddChild("RootContext").Add<RootContext>();
        scene.AddChild("PointerSystem").Add<PointerSystem>();
        return scene;
    }

    /// <summary>It outlives the room, so its lists call only what is on its own object.</summary>
    private static void AddGlobalManager(SceneObject scene)
    {
        var manager = PuzzleRig.GlobalManager(scene);
        (manager.b_LockStateWhenStart, manager.b_Reticule) = (false, false);
        (manager.HorizontalAxisJoystickLeft, manager.verticalAxisJoystickLeft) = ("JoyHorizontal", "JoyVertical");

        var switches = manager.SceneObject.Add<RV_OnlyForDemoCharacter_Rk>();
        // The lists go in pairs that undo each other. A focus puzzle takes the character away
        // until the player leaves it, while the other two ways in bring out the hand or the
        // reticule.
        manager.methodsList.Bind(switches.bool_DeactivateCharacter);
        manager.methodsListExitPuzzle.Bind(switches.bool_ActivateCharacter);
        manager.methodsListEnterPuzzleNoFocus.Bind(switches.bool_ActivateHand);
        manager.methodsListExitPuzzleNoFocus.Bind(switches.bool_DeactivateHand);
        manager.methodsListEnterPuzzleNoFocusReticule.Bind(switches.bool_ActivateReticule);
        manager.methodsListExitPuzzleNoFocusReticule.Bind(switches.bool_DeactivateReticule);
    }
}
