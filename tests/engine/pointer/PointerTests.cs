/*
 * Checks which elements the pointer finds and which notices they receive, over overlay canvases,
 * camera canvases and colliders. Some tests ask the pointer system directly through HitsAt and
 * compare names in order. Others attach a relay with Listening and drive mouse, touch or cursor
 * input through the run, after which the shared notices list holds the exact sequence of events.
 * The screen is 1000 by 600, so Middle is its centre.
 */
namespace Tarvelle.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = new(500, 300);

    /// <summary>
    /// Field initializers run from top to bottom, so the run exists before the canvas is built in
    /// its scene.
    /// </summary>
    private readonly TestRun run = new(new() { Width = 1000, Height = 600 });
    private readonly SceneObject canvas = Boxes.Overlay();
    private readonly List<string> notices = [];

    public void Dispose() => run.Dispose();

    [Fact]
    public void Hits_come_overlays_first_then_camera_by_camera_nearest_first()
    {
        // The camera with the higher depth is asked first, so its collider at 30 comes before the
        // other camera's at 2. Distance only orders hits within one camera.
        var (back, front) = (RayCamera(depth: 0, layer: 8), RayCamera(depth: 1, layer: 9));
        Solid("Back near", 2, layer: 8);
        Solid("Front far", 30, layer: 9);
        Solid("Front near", 10, layer: 9);
        // Neither camera's mask includes layer 10, so this box is missing from the hits although
        // it is the nearest.
        Solid("Unseen", 1, layer: 10);
        CameraCanvas("Front backdrop", front, distance: 20);
        var sign = new SceneObject("Back sign") { Layer = 8 };
        sign.With<Canvas>(world => (world.Mode, world.Camera) = (CanvasMode.InWorld, back)).With<Image>();
        sign.Transform.Position = new(0, 0, 5);
        Boxes.Overlay(order: 1).Box("High").With<Image>();
        Boxes.Overlay(order: -1).Box("Low").With<Image>();
        canvas.Box("Parent").With<Image>().Box("Child").With<Image>();
        canvas.Box("Sibling").With<Image>();
        run.Step();

        // Canvas order decides first: 1, 0, -1. Within a canvas, what is drawn later lies on top,
        // so the later sibling precedes the child, and the child precedes its parent.
        string[] overlays = ["High", "Sibling", "Child", "Parent", "Low"];
        Assert.Equal(
            [.. overlays, "Front near", "Front backdrop", "Front far", "Back near", "Back sign"],
            HitsAt(Middle)
        );
    }

    [Fact]
    public void What_is_masked_shrunk_or_marked_so_lets_the_pointer_through()
    {
        // Transparency doesn't let the pointer through: this image fills the canvas and is found
        // at both points.
        canvas.Box("Clear").With<Image>(image => image.Color = Color.Clear);
        canvas.Box("Label").With<Label>();
        canvas.Box("Disabled").With<Image>(image => image.Enabled = false);
        canvas.Box("Group").With<FadeGroup>(group => group.CatchesPointer = false).Box("Grouped").With<Image>();
        // The image is as large as the screen but counts only inside the 100 by 100 mask, so it is
        // hit at (90, 10) and not in the middle.
        canvas.Box("Window", 0, 0, 100, 100).With<Mask>().Box("Masked", 0, 0, 1000, 600).With<Image>();
        canvas.Box("Shrunk").With<Image>().Transform.LocalScale = Vector3.Zero;
        // Unturned, the box spans y 0 to 200 and would contain (90, 10) but not the middle. The
        // turn swaps the two answers, which shows that hits follow the rotated shape.
        canvas.Box("Turned", 0, 0, 1000, 200).With<Image>().Transform.LocalEulerAngles = new(0, 0, 20);

        Assert.Equal(["Turned", "Clear"], HitsAt(Middle));
        Assert.Equal(["Masked", "Clear"], HitsAt(new(90, 10)));
    }

    [Fact]
    public void A_canvas_in_front_of_a_camera_has_the_screen_places_of_an_overlay()
    {
        var camera = RayCamera(depth: 0, layer: 0);
        var box = Listening(CameraCanvas("Backdrop", camera, distance: 7).Box("Box", 100, 50, 200, 80).With<Image>());
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(3, 4, 5), new(20, 70, 10));
        // The camera was moved after the canvas was made, and this frame lets the canvas follow
        // it.
        run.Step();

        box.AssertAt(100, 50, 200, 80);
        // The box ends at x = 300 and y = 130, so this point is 5 inside its far corner and a
        // small error in placing it would miss.
        run.Click(new(295, 125));
        Assert.Contains("click", notices);
    }

    [Fact]
    public void Notices_go_to_the_nearest_parent_that_listens_and_a_click_needs_both_ends_on_it()
    {
        // The relay sits on the button, which has no image of its own. The pointer hits the icon,
        // and the notices climb to the parent.
        Listening(canvas.Box("Button", 400, 200, 200, 200)).Box("Icon").With<Image>();

        run.Drag(Middle, Vector2.Zero);
        run.Drag(Vector2.Zero, Middle);
        // The first drag ends outside, so the button gets its release but no click. The second
        // begins outside, so arriving on the button gives only "enter".
        Assert.Equal(["enter", "down", "exit", "up", "enter"], notices);

        notices.Clear();
        run.Input.Press(Key.MouseLeft);
        // Press and release fall within the same frame, and neither may be lost. The pointer is
        // already over the button, so no second "enter" comes.
        run.Input.Release(Key.MouseLeft);
        run.Step();
        Assert.Equal(["down", "up", "click"], notices);
    }

    [Fact]
    public void A_finger_clicks_a_collider_and_leaves_no_hover_behind()
    {
        RayCamera(depth: 0, layer: 0);
        Listening(Solid("Hot spot", 5, layer: 0));
        run.Input.HasTouchScreen = true;

        run.Input.Touch(0, Middle);
        run.Step();
        run.Input.Lift(0);
        run.Step(3);

        // A finger that lifts no longer points anywhere, so the hover ends by itself after the
        // click.
        Assert.Equal(["enter", "down", "up", "click", "exit"], notices);
    }

    [Fact]
    public void A_locked_cursor_ends_a_press_without_a_click()
    {
        Listening(canvas.Box("Button").With<Image>());
        run.Input.Press(Key.MouseLeft);
        run.Step();

        Cursor.Lock = CursorLock.Locked;
        // The lock has to end the press before this release is seen, or it would count as a click.
        // The tap that follows must give nothing while the cursor stays locked.
        run.Input.Release(Key.MouseLeft);
        run.Tap(Key.MouseLeft);

        Assert.Equal(["enter", "down", "up", "exit"], notices);
    }

    [Fact]
    public void A_relay_that_is_hidden_while_held_still_reports_the_release()
    {
        var button = Listening(canvas.Box("Button").With<Image>());
        run.Input.Press(Key.MouseLeft);
        run.Step();

        button.SetActive(false);

        // No frame runs after hiding, so the release is reported within SetActive itself, without
        // a click or an "exit".
        Assert.Equal(["enter", "down", "up"], notices);
    }

    private static List<string> HitsAt(Vector2 point)
    {
        List<PointerHit> hits = [];
        PointerSystem.Current!.FindHits(point, hits);
        return hits.ConvertAll(hit => hit.SceneObject.Name);
    }

    private static Camera RayCamera(float depth, int layer) =>
        new SceneObject("Camera")
            .With<PointerRays>()
            .Add<Camera>(camera => (camera.Depth, camera.CullingMask) = (depth, Layers.Mask(layer)));

    private static SceneObject CameraCanvas(string name, Camera camera, float distance) =>
        new SceneObject(name)
            .With<Canvas>(plane =>
                (plane.Mode, plane.Camera, plane.Distance) = (CanvasMode.InFrontOfCamera, camera, distance)
            )
            .With<Image>();

    private static SceneObject Solid(string name, float distance, int layer)
    {
        var solid = new SceneObject(name) { Layer = layer };
        solid.Transform.Position = new(0, 0, distance);
        return solid.With<CollisionBox>();
    }

    /// <summary>
    /// Returns the same item so that children or components can be chained on after the relay.
    /// </summary>
    private SceneObject Listening(SceneObject item)
    {
        var relay = item.Add<PointerRelay>();
        relay.HoverBegan.AddListener(() => notices.Add("enter"));
        relay.HoverEnded.AddListener(() => notices.Add("exit"));
        relay.Pressed.AddListener(() => notices.Add("down"));
        relay.Released.AddListener(() => notices.Add("up"));
        relay.Clicked.AddListener(() => notices.Add("click"));
        return item;
    }
}
