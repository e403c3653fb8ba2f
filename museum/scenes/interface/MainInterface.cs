namespace Tarvelle.Museum;

/// <summary>The template "MainUI": every screen that the flow shows, from the choice of language to the thanks.</summary>
public static class MainInterface
{
    public static Template Build()
    {
        var root = SceneObject.Draft("MainUI").Fill();
        root.Layer = Layers.UI;
        var ui = root.Add<MainUI>();
        var play = root.Box("GroupMapAR");
        ui.stateTransition = play.Add<StateTransition>(transition => transition.transitionTime = 0.7f);
        ui.AIPanel = Narration.Panel(root);
        var shell = new Shell(ui, play.Add<CurrentNode>(), new SkipWindow(root), Windows.Menu(ui));

        // From the back to the front: each covers what was built before it.
        var toggle = new MapToggle(root);
        MapScreen.Build(shell, toggle);
        StageScreens.Build(shell, toggle);
        EndingScreens.Build(shell);
        FirstRunScreens.Build(shell);
        UpdateScreens.Build(shell);
        ArrivalScreens.Build(shell);
        foreach (var front in new[] { ui.AIPanel.SceneObject, shell.Skip.Panel.SceneObject, shell.MenuWindow })
            front.SiblingIndex = int.MaxValue;
        Windows.TesterPanel(root);
        return new Template(root);
    }
}

/// <summary>What all screens refer to. Each builder registers its screens with <see cref="UI"/>.</summary>
internal sealed record Shell(MainUI UI, CurrentNode Node, SkipWindow Skip, SceneObject MenuWindow)
{
    public SceneObject Root => UI.SceneObject;

    /// <summary>The parent of the screens that shrink and grow into one another.</summary>
    public SceneObject PlayGroup => Node.SceneObject;

    /// <summary>The way to the main menu, for a screen that the flow can restart from.</summary>
    public void AddMenuButton(SceneObject screen) =>
        screen
            .IconButton("Menu", "home", ButtonStyle.Quiet)
            .At(Anchor.TopLeft, Boxes.Margin, -Boxes.Margin)
            .Does(MenuWindow.SetActive, true);
}
