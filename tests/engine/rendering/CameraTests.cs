/*
 * Checks the conversions between screen and world, and the order in which cameras render and call
 * their hooks. The conversion tests go from a pixel to the world and back, or use a point whose
 * pixel can be worked out by hand. The hook test gives three cameras one shared list of calls, so
 * the text joined from it shows nested renders in the order they happened.
 */
namespace Tarvelle.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("perspective")]
    [InlineData("orthographic")]
    [InlineData("off centre")]
    public void Screen_points_rays_and_world_points_agree(string lens)
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(1, 2, 3), new(20, 70, 10));
        (camera.Viewport, camera.Orthographic) = (new(0.25f, 0, 0.5f, 1), lens == "orthographic");
        // The frustum reaches further left than right and further up than down, so code that
        // assumes a centred lens would place the points wrongly.
        if (lens == "off centre")
            camera.Projection = Matrix4x4.CreatePerspectiveOffCenterLeftHanded(-0.2f, 0.1f, -0.1f, 0.3f, 0.3f, 50);
        // On the 1280 by 720 screen the viewport spans x 320 to 960, so the pixel lies inside it
        // but away from its centre. The third number is the depth.
        var pixel = new Vector3(400, 600, 7);

        var point = camera.ScreenToWorld(pixel);

        Assert.InRange(Vector3.Distance(pixel, camera.WorldToScreen(point)), 0, 0.01f);
        var ray = camera.ScreenToRay(pixel.AsVector2());
        // Walks along the ray as far as the point is from its origin. It ends at the point only if
        // the ray passes through it.
        Assert.InRange(Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 0, 0.001f);
    }

    [Fact]
    public void The_field_of_view_is_vertical_and_pixels_count_from_the_bottom_left()
    {
        var camera = new SceneObject("Camera").Add<Camera>(camera => camera.FieldOfView = 90);

        // At depth 2 a vertical angle of 90 degrees shows 2 units upwards, so y = 2 is the top
        // edge, 720. The same 360 pixels to the right of the centre at 640 give x = 1000.
        Assert.InRange(Vector3.Distance(new(1000, 720, 2), camera.WorldToScreen(new(2, 2, 2))), 0, 0.01f);
    }

    [Fact]
    public void Hooks_run_in_depth_order_without_a_device_and_may_render_other_cameras()
    {
        List<string> calls = [];
        var (late, early, manual) = (Hooked("late", 5), Hooked("early", -1), Hooked("manual", 0));
        // Being disabled keeps this camera out of the frame's own rendering, so its calls appear
        // only where the late camera renders it.
        manual.Enabled = false;
        // The late camera also lists itself. Rendering it again from its own hook does nothing, or
        // the recursion would never end.
        late.Require<Hooks>().Others = [manual, late];
        late.SceneObject.Tag = manual.SceneObject.Tag = Camera.MainTag;

        run.Step();

        Assert.Equal(
            "cull early, pre early, post early, cull late, pre late, cull manual, pre manual, post manual, post late",
            string.Join(", ", calls)
        );
        // Both cameras carry the main tag, but the disabled one is passed over.
        Assert.Same(late, Camera.Main);
        // The late camera was created first, so this order comes from depth, and the disabled
        // camera is left out.
        Assert.Equal([early, late], Camera.All);

        Camera Hooked(string name, int depth)
        {
            var holder = new SceneObject(name);
            holder.Add<Hooks>().Calls = calls;
            return holder.Add<Camera>(camera => camera.Depth = depth);
        }
    }

    private sealed class Hooks : Component, ICameraHooks
    {
        public List<string> Calls = [];
        public List<Camera> Others = [];

        public void OnPreCull(Camera camera) => Calls.Add($"cull {camera.Name}");

        public void OnPreRender(Camera camera)
        {
            Calls.Add($"pre {camera.Name}");
            // Runs inside the current camera's render, so the other cameras' calls land between
            // this one's "pre" and "post".
            Others.ForEach(other => other.Render());
        }

        public void OnPostRender(Camera camera) => Calls.Add($"post {camera.Name}");
    }
}
