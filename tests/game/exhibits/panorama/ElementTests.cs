/*
 * Exercises the panorama viewer's hot spots and directions: their clicks, actions, tooltips and
 * previews, and the transitions that run when one leads to another panorama. The constructor makes
 * a viewer named "Hall" with a hot spot manager and runs one frame before each test. Target, Alone
 * and Sequence build templates from drafts; links and wrappings set after an element's creation
 * are applied by Reinit. Clicks aim at screen positions, so a frame is run before they are read.
 */
using Sorvanta.Vistel;
using Sorvanta.Vistel.Actions;
using Sorvanta.Vistel.Controls;
using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.HotSpots;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;
using Sorvanta.Vistel.Transitions;
using Sorvanta.Vistel.Transitions.Helpers;
using Sorvanta.Vistel.Transitions.InteractiveElements;
using Sorvanta.Vistel.Transitions.UI;

namespace Tarvelle.Game.Tests;

public sealed class ElementTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly Pano viewer;
    private readonly HotSpotManager hotSpots;

    public ElementTests()
    {
        viewer = Viewer("Hall");
        hotSpots = viewer.Require<HotSpotManager>();
        run.Step();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_tap_raises_global_events_then_its_own_and_a_drag_across_is_no_tap()
    {
        viewer.SceneObject.Add<MouseControl>();
        var globals = viewer.SceneObject.Add<HotSpotGlobalActions>();
        // DragThrough lets a drag that starts on the hot spot reach the viewer's MouseControl, so
        // the view still turns.
        var hotSpot = hotSpots.Create(10, 5, Target(root => root.Add<DragThrough>()));
        hotSpot.enableClickingWrapping = true;
        hotSpot.Reinit();
        List<string> heard = [];
        hotSpots.onHotSpotClick += _ => heard.Add("manager");
        globals.OnClick.AddListener(_ => heard.Add("global"));
        hotSpot.OnClick.AddListener(_ => heard.Add("own"));
        run.Step();

        // Dragging 200 pixels to the left raises the pan by 10 to 30 degrees and must not count as
        // a click.
        run.Drag(PlaceOf(hotSpot), PlaceOf(hotSpot) + new Vector2(-200, 0));
        Assert.Empty(heard);
        Assert.InRange(viewer.pan, 10, 30);

        // The place is read anew because the drag has turned the view.
        run.Click(PlaceOf(hotSpot));
        Assert.Equal(["manager", "global", "own"], heard);
    }

    [Fact]
    public void A_switch_locks_the_viewer_for_its_transition_and_arrives_at_the_marked_view()
    {
        var next = Viewer("Next");
        // The title ties this hot spot to the viewer named "Hall": whoever comes from there
        // arrives at its pan and tilt, 120 and -20.
        next.Require<HotSpotManager>().Create(120, -20).title = "From_Hall";
        // Inactive until the switch, so that only the first viewer runs.
        next.SceneObject.SetActive(false);
        viewer.pan = 350;
        var way = hotSpots.Create(10, 0, Target());
        way.switchToPanorama = next.SceneObject;
        // The null between the two steps must be passed over without an error.
        way.beforeTransitionPrefab = Sequence(root =>
            [root.Add<TintTransition>(), null, root.Add<LookAtActiveElement>()]
        );
        way.afterTransitionPrefab = Sequence(root => [root.Add<BlurTransition>()]);
        way.Reinit();
        run.Step();

        run.Click(PlaceOf(way));
        run.RunFor(1.5);
        Assert.True(viewer.locked);
        // From 350 to 10 the short way is 20 degrees across 0, so halfway the pan is near 0. The
        // long way round would be near 180 there. The tint is already at full strength.
        Assert.Equal(0, Maths.AngleDifference(0, viewer.pan), 1.5);
        Assert.Equal(1, Scene.Find("__Vistel Tint__")!.Require<Image>().Alpha);

        run.RunFor(0.7);
        // After 2.2 seconds the switch is done: the first viewer is unlocked and stopped, the tint
        // is gone, and the blur has begun over the next one.
        Assert.Equal((false, false, true), (viewer.locked, viewer.IsRunning, next.IsRunning));
        Assert.Equal((120, -20), (next.pan, next.tilt));
        Assert.Null(Scene.Find("__Vistel Tint__"));
        Assert.NotNull(Scene.Find("__Vistel Blur__"));

        run.RunFor(1);
        Assert.Null(Scene.Find("__Vistel Blur__"));
        // Finished transitions must remove their own objects, or they would pile up with each
        // switch.
        Assert.Empty(Scene.FindAll<Transition>());
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// The element isn't available once the panorama has changed, so LookAtActiveElement fails
    /// there, whether it stands alone or follows another step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_after_transition_that_needs_the_element_fails_without_leaving_anything_behind(bool inSequence)
    {
        var next = Viewer("Next");
        next.SceneObject.SetActive(false);
        var way = hotSpots.Create(10, 0, Target());
        (way.switchToPanorama, way.copyPanTilt) = (next.SceneObject, false);
        way.beforeTransitionPrefab = Sequence(root => [root.Add<DelayTransition>()]);
        // In the sequence the tint comes before the failing step, so there is something on the
        // screen that the failure has to clear away.
        way.afterTransitionPrefab = inSequence
            ? Sequence(root => [root.Add<TintTransition>(), root.Add<LookAtActiveElement>()])
            : Alone<LookAtActiveElement>();
        way.Reinit();
        run.Step();

        run.Click(PlaceOf(way));
        run.RunFor(3);

        // The error doesn't undo the switch or leave the viewer locked.
        Assert.Equal((false, true), (viewer.locked, next.IsRunning));
        Assert.Empty(Scene.FindAll<Transition>());
        Assert.Null(Scene.Find("__Vistel Tint__"));
        Assert.Contains("Element cannot be null", Assert.Single(run.Errors));
    }

    [Fact]
    public void A_direction_loads_another_panorama_with_the_same_view()
    {
        var other = SceneObject.Draft("Other");
        other.Add<SphericalPanoRenderer>();
        other.Add<Pano>();
        var direction = viewer.SceneObject.Add<DirectionManager>().Create(40, Target());
        direction.loadPanoramaPrefab = new Template(other);
        direction.Reinit();
        // Turned away from the start view, so that the loaded panorama can only match by taking
        // the view over.
        viewer.LookAt(30, -10);
        run.Step();
        var arrow = direction.InstanceObject!.Transform;
        Assert.Equal(40, arrow.EulerAngles.Y, 15.0);

        // The arrow is an object in the world, so its position is projected through the viewer's
        // active camera to find where to click.
        run.Click(viewer.activeCamera!.WorldToScreen(arrow.Position).AsVector2());

        // Assert.Single also shows that the first panorama is gone once the new one is loaded.
        var loaded = Assert.Single(Scene.FindAll<Pano>());
        Assert.Equal(("Other", 30, -10), (loaded.Name, loaded.pan, loaded.tilt));
    }

    [Fact]
    public void A_template_taken_away_leaves_no_instance_and_an_inserted_direction_has_none()
    {
        hotSpots.defaultPrefab = Target();
        var hotSpot = hotSpots.Create(10, 0);
        Assert.NotNull(hotSpot.InstanceObject);
        // Removes the instance at once, and the manager's default template doesn't step in for it.
        hotSpot.prefab = null;
        Assert.Null(hotSpot.InstanceObject);

        var directions = viewer.SceneObject.Add<DirectionManager>(manager => manager.defaultPrefab = Target());
        run.Step();
        // A direction built by hand and inserted gets no instance, while Create makes one from the
        // default template. Both are in the list, in the order of their positions.
        var inserted = new Direction(90, null, directions);
        directions.Insert(0, inserted);
        var added = directions.Create(180);

        Assert.Equal((null, true), (inserted.InstanceObject, added.InstanceObject is not null));
        Assert.Equal([inserted, added], directions.items);
    }

    [Fact]
    public void A_preview_shows_the_hot_spots_that_have_no_instance_until_it_stops()
    {
        // A viewer that is not in play, as one being laid out.
        var draft = SphericalPanoRenderer.CreateSphere(null, 10, 16).pano!;
        // Switched off before the hot spot is added, so that adding it makes no instance.
        draft.SceneObject.SetActive(false);
        var manager = draft.SceneObject.Add<HotSpotManager>();
        var hotSpot = new HotSpot(30, 10, Target(), manager) { title = "Shown" };
        manager.Add(hotSpot);
        Assert.Null(hotSpot.InstanceObject);

        manager.StartPreview(draft.panoRenderer!);
        var preview = draft.SceneObject.FindChild("__Preview HotSpots__")?.FindChild("Shown");
        Assert.True(manager.isPreview);
        // The preview stands at 95 percent of the way to the sphere's surface, just inside it.
        var spot = draft.panoRenderer!.GetWorldPosition(30, 10) * 0.95f;
        Assert.InRange(Vector3.Distance(preview!.Transform.Position, spot), 0, 0.01f);

        manager.StopPreview();
        Assert.Equal((false, null), (manager.isPreview, draft.SceneObject.FindChild("__Preview HotSpots__")));
    }

    [Fact]
    public void An_animated_action_ends_the_running_one_of_its_class_only()
    {
        var (first, second) = (hotSpots.Create(0, 0, Target()), hotSpots.Create(20, 0, Target()));
        var grow = viewer.SceneObject.Add<SetScale>(action => action.scale = new(3));
        var zoom = viewer.SceneObject.Add<Sorvanta.Vistel.Actions.SetFov>(action => action.fov = 20);
        grow.Invoke(first);
        zoom.Invoke(first);
        run.RunFor(0.1);
        // Halfway from scale 1 to 3 after 0.1 seconds, so the action is still running when the
        // next one starts.
        Assert.Equal(2, first.InstanceObject!.Transform.LocalScale.X, 0.01);

        viewer.SceneObject.Add<SetScale>().Invoke(second);

        // Starting another SetScale puts the first hot spot straight to its final scale, though
        // the new one acts on a different hot spot. The field of view, at 40 on its way to 20,
        // belongs to another class and isn't ended.
        Assert.Equal(new(3), first.scale);
        Assert.Equal(40, viewer.fov, 0.01);
    }

    [Fact]
    public void Only_the_last_hot_spot_entered_has_a_tooltip()
    {
        var label = SceneObject.Draft("Tip");
        label.Add<Label>();
        var (first, second) = (Tipped(0, "First"), Tipped(20, "Second"));

        // The second is entered before the first is left, so the late exit of the first must not
        // take away the tooltip of the second.
        first.OnPointerEnter.Invoke(first);
        second.OnPointerEnter.Invoke(second);
        first.OnPointerExit.Invoke(first);
        run.Step();
        var shown = Assert.Single(Scene.FindAll<Label>());
        Assert.Equal("Second", shown.Text);
        // The tooltip's centre belongs 50 pixels above the hot spot, give or take one.
        Assert.InRange(
            Vector2.Distance(PlaceOf(second) + new Vector2(0, 50), shown.Rectangle.ScreenBounds.Center),
            0,
            1
        );

        // Destroying a hot spot that is still entered must take its tooltip along, as no exit
        // event follows.
        second.Destroy();
        run.Step();
        Assert.Empty(Scene.FindAll<Label>());

        HotSpot Tipped(float pan, string text)
        {
            var hotSpot = new HotSpot(pan, 10, Target(), hotSpots) { tooltip = text, tooltipPrefab = new(label) };
            hotSpots.Add(hotSpot);
            return hotSpot;
        }
    }

    [Fact]
    public void A_timed_gaze_clicks_what_the_pointer_rests_on()
    {
        viewer.SceneObject.Add<HotSpotGlobalActions>();
        viewer.SceneObject.Add<TimedGaze>();
        var hotSpot = hotSpots.Create(20, 0, Target());
        var clicks = 0;
        hotSpot.OnClick.AddListener(_ => clicks++);
        run.Step();

        run.MoveMouse(PlaceOf(hotSpot));
        // No click after 2.1 seconds, and just one after 7.1, so a pointer that stays doesn't
        // click again.
        run.RunFor(2.1);
        Assert.Equal(0, clicks);
        run.RunFor(5);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The web address has to reach the browser with its query unchanged; a command line and a file
    /// address open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=1;c", true)]
    [InlineData("calc.exe & rm -rf /", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Only_a_web_page_is_opened(string url, bool opens)
    {
        viewer.SceneObject.Add<OpenURL>(action => action.url = url).Invoke();

        Assert.Equal(opens ? [url] : [], run.Window.Browsed.Select(page => page.AbsoluteUri));
    }

    private static Vector2 PlaceOf(HotSpot hotSpot) => hotSpot.screenPosition.AsVector2();

    private static Pano Viewer(string name)
    {
        var viewer = SphericalPanoRenderer.CreateSphere(null, 10, 16).pano!;
        viewer.Name = name;
        viewer.SceneObject.Add<HotSpotManager>();
        return viewer;
    }

    /// <summary>
    /// The collision box gives the pointer something to hit. The author's additions go onto the
    /// same root before it becomes a template.
    /// </summary>
    private static Template Target(Action<SceneObject>? author = null)
    {
        var root = SceneObject.Draft("Target");
        root.Add<CollisionBox>();
        author?.Invoke(root);
        return new(root);
    }

    private static Template Alone<T>()
        where T : Transition, new()
    {
        var root = SceneObject.Draft(typeof(T).Name);
        root.Add<T>();
        return new(root);
    }

    /// <summary>
    /// The steps are components on the same root as the ConsecutiveTransitions that runs them, in
    /// the order of the array.
    /// </summary>
    private static Template Sequence(Func<SceneObject, Transition?[]> steps)
    {
        var root = SceneObject.Draft("Sequence");
        root.Add<ConsecutiveTransitions>().transitions = steps(root);
        return new(root);
    }
}
