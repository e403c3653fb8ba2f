/*
 * Builds the menus of two scenes from shared pieces: BuildFront makes the front scene's, and
 * BuildInGame makes the room's pause, game and end pages. Both end in AddPages, which puts the
 * pages in a fixed order, and both store the resulting page manager in the device choice. Pages
 * are made by Page and the rows of languages and devices by AddChoices, so a change to either
 * shows in both scenes. Buttons call the kit's components in the order in which their actions are
 * added, which matters wherever one step relies on the step before.
 */
namespace Tarvelle.Museum;

/// <summary>The workshop's pages: its front page, and in the room the pause menu, the game's own page and the end.</summary>
internal static class WorkshopMenus
{
    private const float CardWidth = 760;

    public static void BuildFront(SceneObject scene)
    {
        var canvas = scene.Overlay("Menus");
        canvas.Picture("Museum", Media.Sprite("ui/museum-front.jpg"), PictureFit.Cover);
        // Only the front scene's menu is marked so; the room's is left without the mark.
        var menu = canvas.Add<MenuInGame_Rk>(it => it.MainMenuScene = true);
        var devices = canvas.Add<DeviceChoice>();

        var front = Page(canvas, "Front", "flask", "#workshop_title");
        front.Window.SetActive(true);
        front.Say("#workshop_about");
        AddChoices(front.Card, devices);
        var buttons = front.AddButtonRow();
        buttons.Button("Quit", "#workshop_quit", ButtonStyle.Secondary).Does(menu.RV_ExitApplication);
        // The reset is added before the change of scene, so that the room is entered after it. The
        // Enter button goes to the same scene without a reset.
        buttons
            .Button("StartOver", "#workshop_start_over", ButtonStyle.Secondary, "reset")
            .Does(menu.RV_ResetDemo)
            .Does(menu.F_GoToAnotherLevel, Workshop.RoomIndex);
        buttons
            .Button("Enter", "#workshop_go_in", ButtonStyle.Primary, "doorway")
            .Does(menu.F_GoToAnotherLevel, Workshop.RoomIndex);
        // This scene has no end or game page, yet empty ones are passed to keep the numbering:
        // without them the loading page would move from 3 to 1.
        devices.menu = AddPages(canvas, front.Window, canvas.Box("End").Inactive(), canvas.Box("Game").Inactive());
        QuitWindow.Build(canvas);
    }

    public static void BuildInGame(
        SceneObject scene,
        RV_ScenePuzzleManager_Rk saves,
        Completion_Rk completion,
        DeviceChoice devices
    )
    {
        var canvas = scene.Overlay("Menus", 2);
        canvas.Add<SoundSource>(source => source.Clip = Media.Sound("button_sound"));
        var menu = completion.menuInGame = canvas.Add<MenuInGame_Rk>();
        // Asked before the menu opens, so that the pause menu doesn't come up over a clue.
        menu.methodsListConditionsToOpenTheMenu.Bind(devices.Bool_NoClueIsOpen);
        menu.methodsListOpenMenu.Bind(saves.bool_PausePuzzle);
        menu.methodsListOpenMenu.Bind(devices.Bool_HoldCharacter);
        menu.methodsListOpenMenu.Bind(menu.bool_playASound);
        // Undoes what opening did, pausing and holding the character, and then captures the cursor
        // again for play. A step added to one list usually needs its opposite in the other.
        menu.methodsListCloseMenu.Bind(saves.bool_UnPausePuzzle);
        menu.methodsListCloseMenu.Bind(devices.Bool_ReleaseCharacter);
        menu.methodsListCloseMenu.Bind(devices.Bool_CaptureCursor);

        // Made before the pause and end pages though it is listed after them: page numbers follow
        // the order of the arguments below, not that of making.
        var game = GamePage(canvas, menu, completion, devices);
        devices.menu = AddPages(
            canvas,
            PausePage(canvas, menu, saves, devices),
            EndPage(canvas, menu, completion),
            game
        );
    }

    /// <summary>In the order of the kit's page numbers; the loading page is added.</summary>
    private static Menu_Manager_Rk AddPages(SceneObject canvas, SceneObject menu, SceneObject end, SceneObject game)
    {
        var loading = canvas.Cover("Loading", Palette.Pine).SceneObject.Inactive();
        var spinner = loading.Gauge("Spinner", 72);
        spinner.FillAmount = 0.3f;
        // One entry in each list for the one spinner, so the two lists must stay equally long.
        loading.Add<Rotation_Rk>(spin =>
            (spin.listRecTransform, spin.listRotation, spin.rotSpeed) = ([spinner.Transform], [-1], 360)
        );
        // Page numbers are positions in this list: 0 menu, 1 end, 2 game, 3 loading. Each page
        // gets a FadeGroup here, so callers pass plain objects.
        return canvas.Add<Menu_Manager_Rk>(pages =>
            pages.List_GroupCanvas = [.. new[] { menu, end, game, loading }.Select(page => page.Add<FadeGroup>())]
        );
    }

    private static Dialog Page(SceneObject canvas, string name, string icon, string titleKey)
    {
        var page = Dialog.Build(canvas, name, icon, titleKey, CardWidth);
        page.Card.At(Anchor.Center);
        return page;
    }

    private static SceneObject GamePage(
        SceneObject canvas,
        MenuInGame_Rk menu,
        Completion_Rk completion,
        DeviceChoice devices
    )
    {
        var page = canvas.Box("Game");
        var count = page.Chip("Progress", "#workshop_solved", "check").At(Anchor.TopLeft, Boxes.Margin, -Boxes.Margin);
        completion.caption = "";
        completion.txtCompetion = count.Value("Count", TextStyle.Strong.In(Palette.Amber));
        completion.txtCompetion.Wraps = false;

        // Each device gets a help line of its own, listed under that device so that the device
        // choice can swap them. A device added to the enum gets one here without further code, but
        // needs its text.
        foreach (var device in Enum.GetValues<PuzzleDevice>())
        {
            var help = page.Box($"{device}Help");
            var pill = help.Shape("Help", Media.Pill, Palette.Glass)
                .At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin, 0, 52)
                .SceneObject;
            // The width was given as 0 and comes from the text and its padding; the height stays
            // at 52.
            pill.AsRow(0, new(24, 0))
                .Hugging(height: false)
                .Text("Text", Key("help", device), TextStyle.Caption)
                .Wraps = false;
            devices.shownByDevice.Add(new() { device = device, shown = help });
            if (device != PuzzleDevice.Touch)
                continue;
            // Makes room for the pause button in the corner: its 52 and a gap of 12 make 64. As
            // the button stands inside the touch help, it shows only along with it.
            pill.At(Anchor.TopRight, -Boxes.Margin - 64, -Boxes.Margin);
            menu.MobilePauseButton = help.IconButton("Pause", "pause", ButtonStyle.Quiet, 52)
                .At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin)
                .Does(menu.RV_DisplayMenuBackToMainMenu)
                .SceneObject;
        }
        return page;
    }

    private static SceneObject PausePage(
        SceneObject canvas,
        MenuInGame_Rk menu,
        RV_ScenePuzzleManager_Rk saves,
        DeviceChoice devices
    )
    {
        var pause = Page(canvas, "Paused", "pause", "#workshop_paused");
        AddChoices(pause.Card, devices);

        var tools = pause.Card.Box("Tools").AsRow(12);
        // Knows both toasts, as well as the menu and the scene to leave to, so the same notice
        // serves the Save button and the Leave button.
        var notice = pause.Window.Add<SaveNotice>(notice =>
            (notice.saves, notice.saved, notice.notSaved, notice.menu, notice.leaveTo) = (
                saves,
                Toast(pause.Window, "#workshop_saved"),
                Toast(pause.Window, "#workshop_not_saved", "NotSavedToast", "warning"),
                menu,
                Workshop.MenuIndex
            )
        );
        // The notice comes after the save, as it has to tell how that save went.
        tools
            .Button("Save", "#workshop_save", ButtonStyle.Secondary, "download")
            .Does(saves.SaveAllPuzzles)
            .Does(notice.Show);
        tools
            .Button("Load", "#workshop_load", ButtonStyle.Secondary, "replay")
            .Does(saves.LoadAllPuzzles)
            .Does(Toast(pause.Window, "#workshop_loaded").Play);
        // The switch sits on the canvas and not in the pause window, so it doesn't depend on that
        // window being open.
        tools.Choice("Gizmos", "#workshop_gizmos", 200).Changed.BindValue(canvas.Add<GizmoSwitch>().Show);

        var buttons = pause.AddButtonRow();
        buttons
            .Button("Leave", "#workshop_leave", ButtonStyle.Secondary, "home")
            .Does(saves.SaveAllPuzzles)
            .Does(notice.ShowAndLeave);
        buttons.Button("Resume", "#workshop_resume", ButtonStyle.Primary, "play").Does(menu.RV_GoBackToGame);
        return pause.Window;
    }

    private static SceneObject EndPage(SceneObject canvas, MenuInGame_Rk menu, Completion_Rk completion)
    {
        var end = Page(canvas, "End", "check", "#workshop_end_title");
        end.Card.Picture("Tavi", Media.Sprite("narrator/cake.png")).Sized(220, 220);
        end.Say("#workshop_end_about");
        var buttons = end.AddButtonRow();
        buttons.Button("Quit", "#workshop_quit", ButtonStyle.Secondary).Does(menu.RV_ExitApplication);
        // Goes through the completion, unlike the front page's button, which resets through the
        // menu and then changes scene itself.
        buttons.Button("PlayAgain", "#workshop_start_over", ButtonStyle.Primary, "reset").Does(completion.RV_ResetDemo);
        return end.Window;
    }

    private static void AddChoices(SceneObject card, DeviceChoice devices)
    {
        var languages = card.Box("Languages").AsRow(12);
        languages.Add<ToggleSet>();
        languages.Add<GUILocalizationScript>(picker => picker.panelLangs = languages);
        // Each language is shown in its own words, whatever language is chosen, while the item
        // carries the English name: "Русский" on the button, "Russian" in the item.
        foreach (var (name, shown) in new[] { ("English", "English"), ("Russian", "Русский") })
            languages.Choice(name, shown, 200).SceneObject.Add<LocalizationItem>(item => item.languageName = name);

        var row = card.Box("Devices").AsRow(12);
        row.Add<ToggleSet>();
        // Follows the enum's order, so a toggle's position in the list matches its device's
        // position in the enum.
        devices.toggles =
        [
            .. Enum.GetValues<PuzzleDevice>().Select(device => row.Choice($"{device}", Key("device", device), 200)),
        ];
        // Bound once the list is stored, so that a change can't be read from a list that isn't
        // there yet. The handler is given no value and has to look at the toggles itself.
        devices.toggles.ForEach(toggle => toggle.Changed.Bind(devices.ReadToggles));
    }

    /// <summary>A few words that show for a moment whenever the returned player is played.</summary>
    private static ClipPlayer Toast(SceneObject page, string key, string name = "Toast", string icon = "check")
    {
        var toast = page.Chip(name, key, icon).At(Anchor.Bottom, 0, Boxes.Margin);
        toast.Add<FadeGroup>(group => group.Alpha = 0);
        // Full at once, held until 1.2 and gone by 1.6. The last key returns the group to the 0 it
        // starts with, so the toast is hidden again without further code.
        var show = new Clip { Name = "Show" }.Animate(
            "",
            (FadeGroup group) => group.Alpha,
            (0, 1),
            (1.2f, 1),
            (1.6f, 0)
        );
        return toast.Add<ClipPlayer>(player => player.Clips = [show]);
    }

    /// <summary>
    /// Key("help", PuzzleDevice.Touch) gives "#workshop_help_touch". Every device needs a text for
    /// both labels in use, "help" and "device".
    /// </summary>
    private static string Key(string label, PuzzleDevice device) =>
        $"#workshop_{label}_{device.ToString().ToLowerInvariant()}";
}
