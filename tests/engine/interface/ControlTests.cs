/*
 * Operates the scene from ControlPanel as a user would, with clicks, drags and keys sent through a
 * TestRun, and reads the outcome from the controls. xUnit creates a new instance for each test
 * case, so the constructor gives each a freshly loaded scene, and Dispose fails the case if the
 * run gathered errors. Find looks controls up by name, and At turns fractions of a box into the
 * screen points to aim at.
 */
namespace Tarvelle.Engine.Tests;

/// <summary>Every control, saved to a scene file, loaded from it, and used in a window of another size and shape.</summary>
public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// ReferenceSize scales this window by 1.5, the lesser of 1920 / 1280 and 1200 / 720, so the
    /// canvas is 1280 by 800 units and a mix-up of units and pixels shows.
    /// </summary>
    private readonly TestRun run = new(new() { Width = 1920, Height = 1200 });

    public ControlTests()
    {
        // Saving comes first because the load finds the scene by name in the package folder; the
        // step then lets layout place the controls before a test aims at them.
        SceneLoader.Save(run.PackageFolder, ControlPanel.Draft());
        SceneLoader.LoadNow("controls");
        run.Step();
    }

    public void Dispose()
    {
        run.Dispose();
        // Read after the run has ended, so that errors recorded during shutdown would count too.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_button_calls_its_authored_listener_only_while_it_is_usable()
    {
        var button = Find<Button>("Button");
        // The two clicks meet one obstacle each: first only the group is unusable, then only the
        // button.
        var group = Scene.Find("Column")!.Add<FadeGroup>(fade => fade.Interactable = false);
        run.Click(button.At());
        (group.Interactable, button.Interactable) = (true, false);
        run.Click(button.At());
        Assert.Null(Scene.Find("Greeting"));

        button.Interactable = true;
        run.Click(button.At());
        Assert.NotNull(Scene.Find("Greeting"));
    }

    [Fact]
    public void Toggles_of_a_set_report_the_old_one_first_and_only_real_changes()
    {
        var (english, russian) = (Find<Toggle>("English"), Find<Toggle>("Russian"));
        List<string> changes = [];
        foreach (var toggle in new[] { english, russian })
            toggle.Changed.AddListener(on => changes.Add($"{toggle.Name} {on}"));

        run.Click(russian.At());
        run.Click(russian.At());
        russian.IsOn = true;
        // The second click and the assignment find the toggle already on, so they add nothing to
        // the two changes of the first click.
        Assert.Equal(["English False", "Russian True"], changes);
        Assert.Equal((false, true), (english.ShownWhenOn!.ActiveSelf, russian.ShownWhenOn!.ActiveSelf));

        // The set still turns the other toggle off, in the same order, while its objects are
        // inactive.
        Scene.Find("Toggles")!.SetActive(false);
        english.IsOn = true;
        Assert.Equal(["Russian False", "English True"], changes[2..]);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_and_follows_a_drag_up_to_its_limit()
    {
        var slider = Find<Slider>("Slider");
        Assert.Equal(slider.At(0.25f).X, slider.Handle!.At().X, 0.1f);

        run.Click(slider.At(0.8f));
        Assert.Equal(8, slider.Value, 0.01f);
        Assert.Equal(0.8f * slider.Rectangle.Width, slider.Fill!.Width, 0.1f);

        // The target lies far outside the track, so the drag must go on without the pointer over
        // it and the value must stop at Max.
        run.Drag(slider.Handle!.At(), slider.At(2, 5));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_scroll_view_follows_wheel_bar_and_drag_and_a_drag_clicks_nothing()
    {
        var view = Find<ScrollView>("Scroll");
        var bar = view.VerticalBar!;
        var clicks = 0;
        view.GetAllBelow<Button>().ForEach(row => row.Clicked.AddListener(() => clicks++));
        Assert.Equal((1, 1), (view.VerticalPosition, bar.Value));
        // The window shows 200 of 600 units, hence a third.
        Assert.Equal(1 / 3f, bar.HandleSize, 0.001f);

        run.MoveMouse(view.At());
        run.Input.Scroll(new(0, -2));
        run.Step();
        // There are 600 - 200 = 400 units to scroll, and two notches of 60 move 120 of them: 1 -
        // 120 / 400 = 0.7.
        Assert.Equal(0.7f, bar.Value, 0.001f);

        run.Drag(bar.Handle!.At(), bar.At(0.5f, -1));
        Assert.Equal(view.At(0, 0).Y, Find<Button>("Row9").At(0, 0).Y, 0.1f);

        bar.Value = 1;
        // Half the window's height is 100 units, a quarter of the range, so about 0.75 is left at
        // release. The view then glides on by at least another 0.1.
        run.Drag(view.At(0.5f, 0.2f), view.At(0.5f, 0.7f));
        var released = view.VerticalPosition;
        run.RunFor(3);
        Assert.InRange(released, 0.7f, 0.75f);
        Assert.InRange(view.VerticalPosition, 0, released - 0.1f);
        Assert.Equal(0, clicks);

        // Two rows of 60 fit in the window of 200, so the content must return to the top and the
        // bar must stop running.
        view.Content!.SceneObject.Children.Skip(2).ToList().ForEach(row => row.SetActive(false));
        run.Step();
        Assert.Equal(view.At(0, 1).Y, Find<Button>("Row0").At(0, 1).Y, 0.1f);
        Assert.False(bar.IsRunning);
    }

    [Fact]
    public void A_text_field_takes_keys_from_a_click_on_it_until_a_click_elsewhere()
    {
        var field = Find<TextField>("Field");
        string? submitted = null;
        field.Submitted.AddListener(text => submitted = text);
        run.Type("lost");
        Assert.True(field.Placeholder!.ActiveSelf);

        run.Click(field.At());
        run.Type("Ёжик");
        run.Tap(Key.Enter);
        Assert.Equal(("Ёжик", "Ёжик", false), (submitted, field.Label!.Text, field.Placeholder.ActiveSelf));

        // One pixel inside the label's left edge puts the caret before the first letter, so the
        // word goes in front.
        run.Click(field.Label.At(0) + Vector2.UnitX);
        run.Type("Мой ");
        // The 78 pixels cover the three letters but not the space after them, so only the word is
        // replaced. The distance depends on the font, its size and the canvas scale.
        run.Drag(field.Label.At(0), field.Label.At(0) + new Vector2(78, 0));
        run.Type("Наш");
        run.Click(new(1800, 100));
        run.Type("lost");
        Assert.Equal("Наш Ёжик", field.Text);
        Assert.Null(PointerSystem.Current!.Selected);
    }

    /// <summary>Keys go by name, with ^ for Control and + for Shift; anything else is typed.</summary>
    [Theory]
    [InlineData("Backspace Home Delete", "нна Le")]
    [InlineData("Left Left Left Left -Мария", "Анна-Мария Lee")]
    [InlineData("^Backspace ^Backspace Backspace", "")]
    [InlineData("Home ^Right +End Delete Delete", "Анна")]
    [InlineData("+Left +Left Left ё", "Анна Lёee")]
    [InlineData("^+Left ^X Home ^V", "LeeАнна ")]
    [InlineData("^A ^C Right ^V", "Анна LeeАнна Lee")]
    [InlineData("^A ^V", "two lines")]
    [InlineData("^A 😀\t", "Анна Lee")]
    [InlineData("^V ^V ^V ^V Home я", "Анна Leetwo linestwo linestwo linestwo l")]
    public void A_text_field_edits_as_any_other_does(string keys, string expected)
    {
        var field = Find<TextField>("Field");
        (field.Text, run.Window.Clipboard) = ("Анна Lee", "two\r\nlines\n");
        // Leaves the caret at the end with nothing selected, which the first case relies on. In
        // the last case 8 letters and four pastes of 9 make 44, cut to the MaxLength of 40, and
        // the full field then refuses one more letter.
        field.Select();

        // Spaces separate the words, so no case can type one. A word of digits would not be typed
        // either, as Enum.TryParse accepts numbers.
        foreach (var word in keys.Split(' '))
        {
            var modifiers = word.Where("^+".Contains).Select(sign => sign == '^' ? Key.Control : Key.Shift).ToList();
            modifiers.ForEach(run.Input.Press);
            if (Enum.TryParse<Key>(word.TrimStart('^', '+'), out var key))
                run.Tap(key);
            else
                run.Type(word);
            modifiers.ForEach(run.Input.Release);
        }

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void At_rest_nothing_is_laid_out_or_allocated()
    {
        run.Click(Find<TextField>("Field").At());
        run.Type("Tavi");
        run.RunFor(2);
        var passes = Layout.Passes;

        // Counts this thread's allocations only. The difference is taken before the first assert
        // runs, so what xUnit allocates stays out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(passes, Layout.Passes);
    }

    /// <summary>
    /// Scene.Find gives null for an inactive object, so fetch a control before hiding it.
    /// </summary>
    private static T Find<T>(string name)
        where T : class => Scene.Find(name)!.Require<T>();
}
