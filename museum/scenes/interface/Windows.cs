/*
 * Builds the restart dialog and the testers' list of stages. Menu returns its window so that the
 * caller can open it, and both of its buttons close it again. TesterPanel returns nothing, as the
 * opener on its holder is given the panel to show.
 */
namespace Tarvelle.Museum;

/// <summary>Windows that may open over any screen.</summary>
internal static class Windows
{
    /// <summary>Confirms the restart, which is the way to the other mode and to the settings.</summary>
    public static SceneObject Menu(MainUI ui)
    {
        var dialog = Dialog.Build(ui.SceneObject, "MenuWindow", "home", "#menu_title");
        dialog.Window.Add<RestartNotes>(notes =>
        {
            // The notes form two pairs of alternatives, and the second of each starts hidden.
            // RestartNotes gets all four, so that it can choose between them.
            notes.choicesNote = dialog.Say("#menu_about").SceneObject;
            notes.windowsChoicesNote = dialog.Say("#menu_about_windows").SceneObject.Inactive();
            notes.savedNote = dialog.Say("#menu_saved").SceneObject;
            notes.unsavedNote = dialog.Say("#menu_unsaved").SceneObject.Inactive();
        });
        var row = dialog.AddButtonRow();
        row.Button("MenuCancel", "#menu_cancel", ButtonStyle.Secondary).Does(dialog.Window.SetActive, false);
        row.Button("MenuConfirm", "#restart", ButtonStyle.Primary, "home")
            .Does(dialog.Window.SetActive, false)
            .Does(ui.RestartApp);
        return dialog.Window;
    }

    public static void TesterPanel(SceneObject parent)
    {
        var holder = parent.Box("TesterPanel");
        var panel = holder.Cover("Panel", Palette.Pine).SceneObject.Inactive();
        // The opener sits on the holder, which stays active while the panel inside it is hidden.
        holder.Add<DebugSelectStageUI>(opener => opener.innerPanel = panel);
        panel.Text("Title", "#tester_title", TextStyle.Heading).At(Anchor.Center, 0, 220, 800, 48);
        panel
            .IconButton("TesterClose", "close", ButtonStyle.Secondary)
            .At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin)
            .Does(panel.SetActive, false);

        // A button hides its grandparent, so the grid lies directly in the panel.
        var grid = panel.Box("Stages").At(Anchor.Center, 0, -20, 1180, 360);
        // Seven columns take 7 * 156 + 6 * 12 = 1164 of the 1180 units, and four rows take 324 of
        // the 360. That makes room for 28 stages; a fifth row would need 408.
        grid.Add<Grid>(cells => (cells.CellSize, cells.Spacing, cells.Alignment) = (new(156, 72), 12, Anchor.Center));
        var numberedQuests = Sources.Story.Quests.SkipLast(1);
        // The last quest is left out, and index + 1 makes the numbers start at 1.
        var names = numberedQuests.SelectMany(
            (quest, index) => quest.Stages.Select(stage => DebugSelectStageButton.NameFor(index + 1, stage.Name))
        );
        foreach (var stage in names)
        {
            // The generated name serves as both object name and label, and nothing else here tells
            // the button which stage it stands for.
            var face = grid.Shape(stage, Media.Panel, Palette.Moss);
            face.CatchesPointer = true;
            face.SceneObject.Value("Text", TextStyle.Strong, stage);
            face.SceneObject.Add<Button>();
            face.SceneObject.Add<DebugSelectStageButton>();
        }
    }
}
