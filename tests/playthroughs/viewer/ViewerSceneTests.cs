/*
 * Plays the viewer's demonstrations through a Visitor and checks what the scene then holds: the
 * view's pan, tilt and zoom, the words on labels, and objects that must appear or go. Each test
 * opens one demonstration by chapter and name, then often clicks on to others of the same chapter,
 * so its later steps run in a scene that the earlier ones have used. Time passes only as the test
 * runs it, which is why waits stand between an action and its check.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Actions.HotSpots;
using Sorvanta.Vistel.Examples;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Renderers;
using static Tarvelle.Playthroughs.Visitor;

namespace Tarvelle.Playthroughs;

/// <summary>Each of these also fails if an error was logged.</summary>
public sealed class ViewerSceneTests : IDisposable
{
    /// <summary>
    /// Where the pointer goes to leave a hot spot, where several drags begin, and the border
    /// between the two eyes' halves.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private readonly Visitor visitor = new();

    private TestRun Run => visitor.Run;

    private Hands Hands => visitor.Hands;

    public void Dispose() => visitor.Dispose();

    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Every_demonstration_opens_from_the_menu_with_words_that_fit_and_leaves_nothing_behind(string language)
    {
        Hands.Click(language);
        // Counted with the viewer's first scene already there. A demonstration that was added
        // without the previous one being removed would raise the number.
        var rootsAtStart = Scene.Roots.Count;

        foreach (var chapter in Scene.Find("Chapters")!.Children.Select(tab => tab.Name))
        {
            foreach (var demo in Scene.Find("Menu")!.FindChild(chapter + " demos")!.Children.Select(tab => tab.Name))
            {
                visitor.Open(chapter, demo);
                Run.RunFor(0.6);
                visitor.Picture($"{language}-{demo}");

                Assert.Equal(("Demo " + demo, rootsAtStart), (Viewer.SceneObject.Root.Name, Scene.Roots.Count));
                // Texts are looked up by keys that begin with '#', so a label that still begins
                // with one shows a key that was not translated.
                Assert.All(
                    Scene.FindAll<Label>(),
                    label => Assert.False(label.Overflows || label.Text.StartsWith('#'), label.Text)
                );
            }
        }
        Assert.Contains(language == "English" ? "Samples" : "Примеры", Words);
    }

    [Fact]
    public void Each_kind_of_tooltip_names_its_exhibit_in_the_chosen_language()
    {
        visitor.Open("tooltips", "screen_tooltips");
        visitor.PointAt("Node7");
        visitor.Picture("tooltip-on-screen");
        Assert.Contains("Polar bear", Words);
        Run.MoveMouse(Middle);
        Assert.DoesNotContain("Polar bear", Words);

        Hands.Click("Russian");
        Hands.Click("hall_tooltips");
        visitor.PointAt("Node14.1");
        visitor.Picture("tooltip-in-hall");
        Assert.Equal("Зебра", Scene.Find<WorldText>()!.Text);

        Hands.Click("stereo_tooltips");
        visitor.PointAt("Node10");
        visitor.Picture("tooltip-for-each-eye");
        var labels = Scene.FindAll<Label>().Where(label => label.Text == "Горбатый кит");
        // The sequence must have exactly two labels, the first in the left half and the second in
        // the right.
        Assert.Equal([true, false], labels.Select(label => label.Rectangle.ScreenBounds.Center.X < Middle.X));
        Assert.True(ShowTooltipMultiCamera.hasInstances);
        Run.MoveMouse(Middle);
        Assert.False(ShowTooltipMultiCamera.hasInstances);
    }

    [Theory]
    [InlineData("directions", "rainforest", null)]
    [InlineData("fade", "ocean", "__Vistel Tint__")]
    [InlineData("blur", "ocean", "__Vistel Blur__")]
    [InlineData("step_through", "ocean", "__Vistel Tint__")]
    public void A_way_leads_to_the_next_hall_and_the_view_is_free_again(string demo, string hall, string? overlay)
    {
        visitor.Open("transitions", demo);
        visitor.Click(hall);
        // The way without an overlay has nothing to catch midway, so only its end is checked.
        if (overlay is not null)
        {
            Run.RunUntil(() => Scene.Find(overlay) is not null);
            Run.RunFor(0.15);
            visitor.Picture(demo + "-midway");
            Assert.True(Viewer.locked);
        }
        Run.RunFor(3);

        Assert.Equal((hall, false, 60), (Viewer.Name, Viewer.locked, Viewer.fov));
        Assert.Null(Scene.Find(overlay ?? "Transition"));
        // A drag of 100 pixels to the right must lower the pan by 5 to 15 degrees. This proves by
        // use, beyond the flag, that the view is no longer locked.
        var pan = Viewer.pan;
        Run.Drag(Middle + new Vector2(-300, 100), Middle + new Vector2(-200, 100));
        Assert.InRange(pan - Viewer.pan, 5, 15);
    }

    [Fact]
    public void A_demonstration_can_be_left_in_the_middle_of_a_transition()
    {
        visitor.Open("transitions", "step_through");
        visitor.Click("ocean");
        Run.RunFor(1);
        Hands.Click("blur");
        // Long enough for the abandoned transition to have run out, had it lived on. It must
        // neither bring its hall in nor leave its tint or lock behind.
        Run.RunFor(3);

        Assert.Equal(("north", false), (Viewer.Name, Viewer.locked));
        Assert.Null(Scene.Find("__Vistel Tint__"));
    }

    [Fact]
    public void Actions_move_the_view_the_marks_and_other_things()
    {
        visitor.Open("actions", "close_ups");
        visitor.Click("Node8");
        Run.RunFor(1);
        Assert.Equal(32, Viewer.fov);
        Assert.InRange(Viewer.pan, 20, 40);
        Hands.Click("StepBack");
        Run.RunFor(1);
        Assert.Equal(60, Viewer.fov);

        Hands.Click("collecting");
        visitor.Click("leaf");
        visitor.PointAt("mango");
        visitor.Picture("collecting");
        // Pointing enlarges the mark and changes the cursor; the click must then remove the mark
        // from the list and put the cursor back, or the picture would outlive its mark.
        Assert.Equal(new Vector3(1.3f), Viewer.Require<HotSpotManager>()[0].scale);
        Assert.NotNull(Cursor.Image);
        visitor.Click("mango");
        Assert.Equal((2, null), (Viewer.Require<HotSpotManager>().Count, Cursor.Image));
        Assert.NotNull(Scene.Find("Tray")!.FindChild("mango"));

        Hands.Click("guide");
        // Read before the click, to compare with the place after it.
        var perch = Scene.Find("Tavi")!.Transform.Position;
        visitor.Click("Node14.1");
        Run.RunFor(1);
        visitor.Picture("guide");
        Assert.Contains("Equus quagga", Words);
        Assert.NotEqual(perch, Scene.Find("Tavi")!.Transform.Position);
    }

    [Fact]
    public void Actions_open_a_page_close_the_panorama_and_start_the_quest()
    {
        visitor.Open("actions", "leaving");
        visitor.Click("open_page");
        Assert.Single(Run.Window.Browsed);

        visitor.Click("close_panorama");
        visitor.Picture("closed");
        // Viewer can't be used here, since it asserts that there is exactly one panorama.
        Assert.Null(Scene.Find<Pano>());

        Hands.Click("leaving");
        visitor.Click("start_quest");
        Run.RunUntil(() =>
            QuestManager.instance.Exists()
            && QuestManager.instance.questFSM.CurrentState == QuestFSM.State.SelectLanguage
        );
    }

    [Fact]
    public void Every_control_turns_the_view()
    {
        visitor.Open("controls", "buttons");
        Hands.Click("AutoRotate");
        // Read after the click on AutoRotate, because from here on the Right button alone may
        // change the pan, even while the zoom is held for two seconds.
        var (pan, right, zoomIn) = (Viewer.pan, Hands.PlaceOf("Right")!.Value, Hands.PlaceOf("ZoomIn")!.Value);
        visitor.Hold(right, right, 0.5);
        visitor.Hold(zoomIn, zoomIn, 2);
        // Half a second on the button adds about 50 degrees, so it turns some 100 degrees a
        // second. The zoom is compared without a tolerance, as it must have come to rest at its
        // limit.
        Assert.Equal(pan + 50, Viewer.pan, 5f);
        Assert.Equal(20, Viewer.fov);

        Hands.Click("compass");
        Hands.Click("TurnRight");
        Run.RunFor(1);
        Assert.Equal(90, Viewer.pan);
        Hands.Click("North");
        Run.RunFor(1);
        Assert.Equal(0, Viewer.pan);

        Hands.Click("joystick");
        var knob = Hands.PlaceOf("Knob")!.Value;
        // Held 120 pixels above its place, the knob tilts the view up. Once released it must be
        // back exactly where it was.
        visitor.Hold(knob, knob + new Vector2(0, 120), 0.3);
        Assert.Equal(30, Viewer.tilt, 3f);
        Assert.Equal(knob, Hands.PlaceOf("Knob"));

        Hands.Click("keyboard");
        Run.Tap(Key.Minus);
        Assert.True(Viewer.fov > 60);

        Hands.Click("inertia");
        Run.Drag(Middle, Middle - new Vector2(300, 0));
        // Read after the drag has ended, so that only the gliding on counts.
        pan = Viewer.pan;
        Run.RunFor(1);
        Assert.True(Viewer.pan > pan + 10);
    }

    [Fact]
    public void Plug_ins_turn_limit_click_and_fetch()
    {
        visitor.Open("plugins", "auto_rotate");
        Run.RunFor(4);
        Assert.InRange(Viewer.pan, 15, 30);

        Hands.Click("limits");
        Run.Drag(new(100, 360), new(1200, 360));
        // No tolerance: the limit decides where the view stops, not the length of the drag.
        Assert.Equal(165, Viewer.pan);

        Hands.Click("gaze");
        visitor.PointAt("ocean");
        // PointAt has already waited 0.3 seconds, so after 0.9 in all the old hall must still be
        // there. The next one has to come within 2 more seconds, with no click.
        Run.RunFor(0.6);
        visitor.Picture("gaze");
        Assert.Equal("north", Viewer.Name);
        Run.RunUntil(() => Viewer.Name == "ocean", seconds: 2);

        Hands.Click("download");
        Run.RunUntil(() => Viewer.Require<SphericalPanoRenderer>().texture!.Width == 4096);

        Hands.Click("street_view");
        // This has to be logged as something less than an error, because the visitor's Dispose
        // accepts none.
        Assert.True(Run.HasLogged("[streetViewWebHost] names no host"));
    }

    [Fact]
    public void The_sample_components_do_what_their_captions_say()
    {
        visitor.Open("samples", "fade_in");
        Run.RunFor(1);
        // Half faded after one second, and the component must be gone within 1.2 more, which fits
        // a fade of about two seconds.
        Assert.Equal(0.5f, Viewer.Require<SphericalPanoRenderer>().material!.Color.A, 0.05f);
        Run.RunUntil(() => Scene.Find<AnimatedFadeExample>() is null, seconds: 1.2);

        Hands.Click("made_by_code");
        Run.Drag(Middle, Middle - new Vector2(200, 50));
        var view = (Viewer.pan, Viewer.tilt);
        foreach (var maker in Scene.Find("Makers")!.Children.Select(button => button.Name))
        {
            // Viewer looks the panorama up anew at each use, so the old one is kept here to show
            // that it was replaced. The new one must take over its pan and tilt.
            var before = Viewer;
            Hands.Click(maker);
            visitor.Picture(maker);
            Assert.Equal((false, view), (before.Exists(), (Viewer.pan, Viewer.tilt)));
        }

        Hands.Click("paw_prints");
        // A click without Control must leave no print. The key is then held for the second click.
        Run.Click(Middle);
        Assert.Null(Scene.Find("Paw print"));
        Run.Input.Press(Key.Control);
        Run.Click(new(640, 160));
        visitor.Picture("paw-print");
        Assert.Equal(160, Viewer.activeCamera!.WorldToScreen(Scene.Find("Paw print")!.Transform.Position).Y, 1f);
        // The click was 200 pixels below the middle. With 720 pixels of height and a 60 degree
        // view the screen is 360 / tan 30° = 623.5 away, and atan(200 / 623.5) is 17.8 degrees
        // down.
        Assert.Contains(Words, text => text.EndsWith("0.0, tilt: -17.8", StringComparison.Ordinal));

        Hands.Click("own_tooltip");
        visitor.PointAt("HotSpot 2");
        visitor.Picture("own-tooltip");
        Assert.Contains("HotSpot 2", Words);
        // The tooltip stands 50 pixels above its hot spot.
        Assert.Equal(PlaceOf("HotSpot 2").Y + 50, Scene.Find("Tooltip")!.Transform.Position.Y, 1f);
    }
}
