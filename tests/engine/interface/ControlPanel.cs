/*
 * Builds the draft scene that ControlTests saves, loads and operates. Draft lays out the column of
 * controls, and each Add helper puts a control's component on a face or row, then creates its
 * parts as children and hands them to the component. The tests find objects by the names given
 * here and derive expected numbers from these sizes, so change both together.
 */
namespace Tarvelle.Engine.Tests;

/// <summary>The draft of a scene with one of every control, each named after its kind.</summary>
internal static class ControlPanel
{
    public static SceneObject Draft()
    {
        var scene = SceneObject.Draft("controls");
        var canvas = scene.AddChild("Canvas").With<PointerSystem>().With<Canvas>().With<ReferenceSize>();
        var column = canvas
            .Box("Column", 40, 40, 400, 640)
            .With<Column>(layout => (layout.Padding, layout.Spacing, layout.FillAcross) = (new(20), 16, true));

        var greeting = canvas.Box("Greeting", 480, 600, 400, 60).With<Label>(label => label.Text = "Привет!");
        // Hidden at first, so that finding the greeting proves that a click reached the button.
        greeting.SetActive(false);
        var button = Face(column, "Button", 56).Add<Button>();
        button.SceneObject.Box("Caption").Add<Label>().Text = "Начать";
        // Bound as a method and its argument, this listener has to survive being saved and loaded
        // with the scene.
        button.Clicked.Bind(greeting.SetActive, true);

        AddToggles(column.Box("Toggles", 0, 0, 0, 40));
        AddSlider(Face(column, "Slider", 24));
        AddField(Face(column, "Field", 48));
        AddScrollView(Face(column, "Scroll", 200));
        return scene;
    }

    /// <summary>
    /// In the column, FillAcross replaces the width of 100 with 400 - 2 * 20 = 360; the toggles in
    /// their row keep it.
    /// </summary>
    private static SceneObject Face(SceneObject parent, string name, float height) =>
        parent.Box(name, 0, 0, 100, height).With<Image>(image => image.Color = Color.Hex(0x2F5D50));

    private static void AddToggles(SceneObject row)
    {
        row.With<ToggleSet>().With<Row>(layout => layout.Spacing = 10);
        foreach (var name in new[] { "English", "Russian" })
        {
            var toggle = Face(row, name, 40).Add<Toggle>();
            toggle.ShownWhenOn = toggle.SceneObject.Box("Mark", new Insets(12)).With<Image>();
            toggle.IsOn = name == "English";
        }
    }

    private static void AddSlider(SceneObject track)
    {
        // The value of 2.5 out of 10 puts the knob a quarter of the way along, where the slider
        // test first looks for it.
        var slider = track.Add<Slider>();
        (slider.Max, slider.Value) = (10, 2.5f);
        slider.Fill = track.Box("Fill").Add<Image>(image => image.Color = Color.Hex(0xE9A23B)).Rectangle;
        slider.Handle = track.AddChild("Knob").Add<Image>().Rectangle.Pin(Anchor.Center, default, new(30));
    }

    private static void AddField(SceneObject face)
    {
        var field = face.Add<TextField>();
        field.MaxLength = 40;
        field.Label = face.Box("Text", new Insets(12, 0)).Add<Label>(label => label.Alignment = Anchor.Left);
        field.Placeholder = face.Box("Hint").With<Label>(label => label.Text = "Your name");
    }

    /// <summary>Ten rows of 60 in a window of 200.</summary>
    private static void AddScrollView(SceneObject face)
    {
        var view = face.Add<ScrollView>();
        var content = face.Box("Window", new Insets(0, 0, 20, 0)).With<Mask>().AddChild("Content");
        // Hung from the window's top edge with its pivot there, the content grows downwards as
        // FitToContent raises its height to 10 * 60 = 600.
        view.Content = content.Add<Rectangle>(box => box.Pivot = Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight);
        content.With<Column>(layout => layout.FillAcross = true).With<FitToContent>(fit => fit.Height = true);
        for (var i = 0; i < 10; i++)
            Face(content, $"Row{i}", 60).With<Button>().Box("Caption").Add<Label>().Text = $"Строка {i}";

        var bar = face.AddChild("Bar").Add<Image>(image => image.Color = Color.Black);
        // Both anchors lie on the right edge, and the left inset of -20 moves the left side
        // outwards, which gives a strip 20 wide in the margin the window leaves free.
        bar.Rectangle.Stretch(Anchor.BottomRight, Anchor.TopRight, new Insets(-20, 0, 0, 0));
        view.VerticalBar = bar.SceneObject.Add<ScrollBar>();
        view.VerticalBar.Direction = Axis.Vertical;
        view.VerticalBar.Handle = bar.SceneObject.Box("Handle").Add<Image>().Rectangle;
    }
}
