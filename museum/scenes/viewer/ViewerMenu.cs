using Sorvanta.Vistel.Examples;

namespace Tarvelle.Museum;

/// <summary>The bar of chapters along the top of the viewer's scene, each with a row of demonstrations below it.</summary>
internal static class ViewerMenu
{
    /// <summary>Above a demonstration's own canvas, and so above its transitions.</summary>
    public const int SortingOrder = 10;

    private const float BarHeight = 60;
    private const float TabHeight = 40;

    public static void Build(SceneObject scene, DemoStage stage, DemoChapter[] chapters)
    {
        var menu = scene.Overlay("Menu", SortingOrder);
        var bar = menu.Cover("Bar", Palette.Pine).SceneObject;
        bar.Require<Rectangle>().Stretch(Anchor.TopLeft, Anchor.TopRight, new(0, 0, 0, -BarHeight));
        bar.Icon("tour", 34, Palette.Amber).At(Anchor.Left, Boxes.Margin);
        Languages(bar.Tabs("Languages").At(Anchor.Right, -Boxes.Margin));

        var tabs = bar.Tabs("Chapters").At(Anchor.Left, 72);
        foreach (var chapter in chapters)
        {
            var tab = tabs.Tab(chapter.Name, Demo.KeyOf(chapter.Name), Color.Clear, Palette.Parchment);
            var row = menu.Tabs(chapter.Name + " demos").At(Anchor.Top, 0, -BarHeight - 12);
            var opening = chapter.Demos.Select(demo => AddDemo(row, demo, stage)).ToList()[0];

            // A chapter always opens at its first demonstration.
            tab.Changed.BindValue(row.Inactive().SetActive);
            var click = tab.SceneObject.Add<PointerRelay>().Clicked;
            click.Bind(opening.Tab.SwitchOn);
            click.Bind(stage.Show, opening.Template);
            if (chapter != chapters[0])
                continue;
            (tab.IsOn, opening.Tab.IsOn, stage.first) = (true, true, opening.Template);
            row.SetActive(true);
        }
    }

    /// <summary>A few words at the bottom of the screen, between its corners.</summary>
    public static void Caption(this SceneObject canvas, string key)
    {
        var card = canvas.Card("Card", Palette.Glass).At(Anchor.Bottom, 0, Boxes.Margin, 620, 0);
        card.AsColumn(0, new(28, 16)).Hugging(width: false).FadesIn();
        card.Text("About", key, TextStyle.Body with { Size = 19 });
    }

    private static (Toggle Tab, Template Template) AddDemo(SceneObject row, Demo demo, DemoStage stage)
    {
        var (tab, template) = (
            row.Tab(demo.Name, Demo.KeyOf(demo.Name), Palette.Glass, Palette.Amber),
            demo.ToTemplate()
        );
        // On the click rather than the change, so that choosing a demonstration again starts it afresh.
        tab.SceneObject.Add<PointerRelay>().Clicked.Bind(stage.Show, template);
        return (tab, template);
    }

    private static void Languages(SceneObject tabs)
    {
        tabs.Add<GUILocalizationScript>().panelLangs = tabs;
        foreach (var (name, code) in new[] { ("English", "en"), ("Russian", "ru") })
        {
            tabs.Tab(name, code.ToUpperInvariant(), Palette.Moss, Palette.Parchment)
                .SceneObject.Add<LocalizationItem>(item => (item.languageName, item.languageID) = (name, code));
        }
    }

    private static SceneObject Tabs(this SceneObject parent, string name)
    {
        var tabs = parent.Box(name).At(Anchor.Center, 0, 0, 0, TabHeight).AsRow(6).Hugging(height: false);
        tabs.Add<ToggleSet>();
        return tabs;
    }

    /// <summary>A pill as wide as its words, which takes the second colour while it is the chosen one.</summary>
    private static Toggle Tab(this SceneObject tabs, string name, string key, Color face, Color chosenFace)
    {
        var style = TextStyle.Strong with { Size = 18 };
        var pill = tabs.Shape(name, Media.Pill, face);
        pill.CatchesPointer = true;
        var tab = pill.SceneObject.AsRow(0, new(17, 0));
        tab.Add<LayoutItem>(item => item.PreferredHeight = TabHeight);
        tab.Text("Text", key, style).Wraps = false;

        var chosen = tab.Shape("Chosen", Media.Pill, chosenFace).SceneObject.Loose().Inactive();
        chosen.Text("Text", key, style.In(Palette.Ink)).Wraps = false;
        return tab.Add<Toggle>(toggle => toggle.ShownWhenOn = chosen);
    }
}
