/*
 * Builds the search, puzzle and reward screens and the cross target, leaves them hidden, and
 * stores them in shell.UI. Search and Found lie in shell.PlayGroup, Reward in shell.Root. Their
 * components take references from the shell as they are built, so shell.Node, shell.Skip and
 * shell.UI.AIPanel must be set before Build runs. The skip buttons of Search and Found open the
 * same window, the one in shell.Skip.
 */
namespace Tarvelle.Museum;

/// <summary>What lies over an exhibit while it is sought, puzzled out and presented. The middle of the view stays free.</summary>
internal static class StageScreens
{
    private const float SecondsToSkipSearch = 8;
    private const float SecondsToSkipPuzzle = 3;

    public static void Build(Shell shell, MapToggle toggle)
    {
        // Found comes first because Search reads shell.UI.puzzleFoundUI while it is built. In the
        // other order Search would keep whatever that field held before.
        shell.UI.puzzleFoundUI = Found(shell, toggle);
        shell.UI.puzzleSearchUI = Search(shell);
        shell.UI.puzzleCompleteUI = Reward(shell, toggle);
        var cross = shell.PlayGroup.Shape("CrossTarget", Media.Icon("reticule"), Palette.Mint).Inactive();
        shell.UI.crossTargetImage = cross.At(Anchor.Center, 0, 0, 72, 72).SceneObject.Pulses();
    }

    private static SceneObject Search(Shell shell)
    {
        var screen = shell.PlayGroup.Box("PuzzleSearchUI").Inactive();
        var search = screen.Add<PuzzleSearchUI>();
        (search.CurNode, search.TimerSkip) = (shell.Node, shell.Skip.Timer);
        (search.aIPanelUI, search.puzzleFoundUI) = (shell.UI.AIPanel, shell.UI.puzzleFoundUI);

        search.arPanel = screen.Box("Camera");
        Viewfinder(search.arPanel);
        Hint(search.arPanel, "SearchHint", "#search_camera", "camera");
        search.pano360Target = screen.Box("Tour");
        Hint(search.pano360Target, "SearchHint", "#search_tour", "eye");

        search.skipButton = SkipButton(shell, Corner(screen), "SkipSearch").SceneObject.FadesIn();
        search.showSkipButtonAfterSec = SecondsToSkipSearch;
        shell.AddMenuButton(screen);
        search.pano360FirstRunNotification = TourHelp(screen);
        return screen;
    }

    private static void Viewfinder(SceneObject parent) =>
        parent
            .Shape("Viewfinder", Media.Viewfinder, Palette.Parchment.Faded(0.85f))
            .At(Anchor.Center, 0, 24, 560, 420)
            .SceneObject.Pulses(1.03f);

    private static SceneObject TourHelp(SceneObject screen)
    {
        var dialog = Dialog.Build(screen, "TourHelp", "tour", "#tour_help_title", 720);
        Step("hand-open", "#tour_help_look");
        Step("doorway", "#tour_help_walk");
        Step("eye", "#tour_help_scan");
        dialog.Card.Button("GotIt", "#got_it", ButtonStyle.Primary, "check").Does(dialog.Window.SetActive, false);
        return dialog.Window;

        void Step(string icon, string key)
        {
            var row = dialog.Card.Box(icon).AsRow(18);
            row.Icon(icon, 36, Palette.Amber);
            // The fixed text width makes each row 36 + 18 + 570 = 624 units wide, so the centred
            // rows line up their icons however short a text is.
            row.Text("Text", key, TextStyle.Body.Aligned(Anchor.Left)).SceneObject.Add<LayoutItem>().PreferredWidth =
                570;
        }
    }

    private static SceneObject Found(Shell shell, MapToggle toggle)
    {
        var screen = shell.PlayGroup.Box("PuzzleFoundUI").Inactive();
        var found = screen.Add<PuzzleFoundUI>();
        (found.CurNode, found.TimerSkip, found.MapPanel) = (shell.Node, shell.Skip.Timer, toggle.Holder);
        found.pendingButtonsActivationInSeconds = SecondsToSkipPuzzle;

        var reminder = screen.Add<MarkerReminder>().reminder = screen.Box("MarkerReminder").FadesIn().Inactive();
        Viewfinder(reminder);
        reminder.Chip("Request", "#search_camera", "camera").At(Anchor.Center, 0, 24);

        // The hint comes with the skip button, so that it never flashes at an exhibit that has no puzzle.
        found.skipPuzzleButton = screen.Box("PuzzleBar").FadesIn();
        Hint(found.skipPuzzleButton, "PuzzleHint", "#solve_puzzle", "key");
        var corner = Corner(found.skipPuzzleButton);
        // Both buttons lie inside the bar that found holds as its skipPuzzleButton, so neither can
        // show while the bar is inactive. The menu button hangs from the screen itself and does
        // not depend on the bar.
        found.resetPuzzleButton = corner.Button("ResetPuzzle", "#reset", ButtonStyle.Quiet, "reset");
        SkipButton(shell, corner, "SkipPuzzle");
        shell.AddMenuButton(screen);
        return screen;
    }

    private static SceneObject Reward(Shell shell, MapToggle toggle)
    {
        var screen = shell.Root.Box("RewardUI").Inactive();
        var reward = screen.Add<RewardUI>();
        (reward.AIPanel, reward.CurNode) = (shell.UI.AIPanel, shell.Node);
        // This takes toggle.Button, whereas Found is given toggle.Holder, so the two screens act
        // on different objects.
        screen.Add<HideOnEnable>(hide => hide.objs = [toggle.Button]);

        // The width of 0 is only a start, since the row hugs its content in width. The height
        // stays 128, which leaves 18 units above and below the disc of 92.
        var card = screen.Card("Plaque", Palette.Parchment).At(Anchor.Top, 0, -Boxes.Margin, 0, 128);
        card.AsRow(22, new(20, 0, 36, 0)).Hugging(height: false).PopsIn();
        var disc = card.Shape("Sample", Media.Circle, Palette.Pine).Sized(92, 92).SceneObject;
        reward._DNAANIM = SampleIcon.Build(disc.Box("Inset").Fill(new(14)));
        var lines = card.Box("Lines").AsColumn(1);
        lines.Require<Column>().Alignment = Anchor.Left;
        lines.Text("Caption", "#sample_collected", TextStyle.Strong.In(Palette.Terracotta) with { Size = 18 });
        reward.rewardTitles =
        [
            lines.Value("Title", TextStyle.Heading.In(Palette.Ink) with { Size = 34 }),
            lines.Value("About", TextStyle.Body.In(Palette.Moss) with { Size = 20 }),
        ];
        // This has to follow the three labels, as it changes only those that exist by now. Without
        // wrapping, a long title widens the plaque instead of breaking into a second line.
        lines.GetAllBelow<Label>().ForEach(line => line.Wraps = false);

        var onward = screen.Button("ToMap", "#next", ButtonStyle.Primary, "next").Does(shell.UI.ToMap);
        // At a height of 56 the button spans 44 to 100, which centres it in the narrator's strip
        // of 144 with 44 units free below and above.
        reward.MapButton = onward.At(Anchor.BottomRight, -Boxes.Margin, 44).SceneObject;
        shell.AddMenuButton(screen);
        return screen;
    }

    /// <summary>Says what to do. A long press on it offers to skip the stage.</summary>
    private static void Hint(SceneObject parent, string name, string key, string icon)
    {
        var chip = parent.Chip(name, key, icon).At(Anchor.Top, 0, -Boxes.Margin - 2);
        // The chip has to catch the pointer itself, or a long press would not reach the component
        // added to it next.
        chip.Require<Image>().CatchesPointer = true;
        chip.Add<QuestSkipHack>();
    }

    /// <summary>
    /// The row starts without width, hugs its buttons and is pinned by its top right corner, so it
    /// grows leftwards and keeps its gap to the screen's edge.
    /// </summary>
    private static SceneObject Corner(SceneObject screen) =>
        screen
            .Box("Corner")
            .At(Anchor.TopRight, -Boxes.Margin, -Boxes.Margin, 0, Buttons.Height)
            .AsRow(12)
            .Hugging(height: false);

    private static Button SkipButton(Shell shell, SceneObject parent, string name) =>
        parent
            .Button(name, "#skip", ButtonStyle.Quiet, "skip")
            .Does(shell.Skip.Panel.Open, shell.Skip.Panel.SceneObject);
}
