/*
 * Checks the cameras around the AR camera: copies that take its lens, pose or picture, the forced
 * order of drawing, the dimming of the background and the pinch zoom. Each test builds an ArScene,
 * sets up its components or touches, and then renders or runs frames, since that is when the
 * components do their work.
 */
namespace Tarvelle.Game.Tests;

public sealed class CameraRigTests
{
    [Fact]
    public void Secondary_cameras_copy_the_lens_and_draw_in_depth_order_before_the_AR_camera()
    {
        using var scene = new ArScene();
        List<string> drawn = [];
        scene.Rig.Camera.SceneObject.Add<PreRenderHandler>().PostRender += camera => drawn.Add(camera.Name);
        // The deeper camera comes first in the list, so the expected order can only result from
        // sorting by depth.
        List<CopyCameraRT> seconds = [Secondary(depth: 5), Secondary(depth: -5)];
        new SceneObject("Force").Add<ForceCamerasRender>(force =>
            (force.camTransition, force.secondCameras) = (scene.Handler, seconds)
        );

        // Only the AR camera is told to render; ForceCamerasRender has to draw the secondary ones
        // before it.
        scene.Rig.Camera.Render();

        Assert.Equal(["-5", "5", "ARCamera"], drawn);
        // Secondary sets no source on the copies, yet they must carry the AR camera's field of
        // view after the render.
        Assert.Equal(scene.Rig.Camera.FieldOfView, seconds[0].Require<Camera>().FieldOfView);

        CopyCameraRT Secondary(int depth)
        {
            var holder = new SceneObject($"{depth}");
            holder.Add<Camera>();
            holder.Add<PreRenderHandler>().PostRender += camera => drawn.Add(camera.Name);
            return holder.Add<CopyCameraRT>(copy => copy.depth = depth);
        }
    }

    [Fact]
    public void A_copy_draws_into_a_screen_sized_texture_and_releases_the_one_before()
    {
        using var scene = new ArScene(new() { Width = 1920, Height = 1080 });
        var (holder, material) = (new SceneObject("Copy"), new Material(Shaders.Unlit));
        var camera = holder.Add<Camera>();
        holder.Add<CopyCameraRT>(copy => (copy.source, copy.renderMaterial) = (scene.Rig.Camera, material));
        var first = material.MainTexture;

        // Switching the holder off and on makes the copy set up a new texture. The first one is
        // held in a variable to show that it was released and not merely replaced.
        holder.SetActive(false);
        holder.SetActive(true);
        scene.Run.Step();

        Assert.False(first.Exists());
        Assert.Same(material.MainTexture, camera.Target);
        Assert.Equal(new Vector2(1920, 1080), camera.Target!.Size);
    }

    [Fact]
    public void Copies_take_the_lens_and_only_those_that_are_meant_to_also_take_the_pose()
    {
        using var scene = new ArScene();
        var source = scene.Rig.Camera;
        (source.FieldOfView, source.Transform.Position) = (37, new(1, 2, 3));
        // The first two differ only in updateTransform, which decides whether the pose follows.
        // CopyCamera takes the pose without such a flag, and CopyCameraSimple takes the lens
        // alone.
        var (still, following, mirror, simple) = (NewCamera(), NewCamera(), NewCamera(), NewCamera());
        still.SceneObject.Add<CopyCameraRT>(copy => copy.source = source);
        following.SceneObject.Add<CopyCameraRT>(copy => (copy.source, copy.updateTransform) = (source, true));
        mirror.SceneObject.Add<CopyCamera>(copy => (copy.camTransition, copy.destination) = (scene.Handler, mirror));
        simple.SceneObject.Add<CopyCameraSimple>(copy => copy.source = source);

        scene.Run.Step();

        Assert.All([still, following, mirror, simple], camera => Assert.Equal(37, camera.FieldOfView));
        Assert.All([following, mirror], camera => Assert.Equal(new Vector3(1, 2, 3), camera.Transform.Position));
        Assert.All([still, simple], camera => Assert.Equal(Vector3.Zero, camera.Transform.Position));

        static Camera NewCamera() => new SceneObject("Copy").Add<Camera>();
    }

    [Fact]
    public void A_fade_that_is_turned_round_starts_from_the_tint_it_reached()
    {
        using var scene = new ArScene();
        var background = scene.Rig.Camera.Require<ARCameraBackground>();
        var material = background.backgroundPlane!.Require<SolidRenderer>().SharedMaterial!;

        background.DimTheLight(true);
        scene.Run.RunFor(0.25);
        background.DimTheLight(false);
        scene.Run.RunFor(0.25);
        // Equal times down and back don't return the tint to white. At 0.875 it is still on its
        // way, so turning round starts a new fade from the tint reached and doesn't play the old
        // one backwards; another 0.3 seconds finish it.
        Assert.Equal(0.875f, material.GetColor(MaterialProperties.MaskColor).R, 0.02f);

        scene.Run.RunFor(0.3);
        Assert.Equal(Color.White, material.GetColor(MaterialProperties.MaskColor));
        Assert.Same(background.maskTexture, material.GetTexture(MaterialProperties.MaskTexture));
    }

    [Fact]
    public void A_pinch_zooms_in_whole_steps_within_the_cameras_range()
    {
        using var scene = new ArScene();
        scene.Run.Input.Touch(0, new(100, 100));

        // The fingers start 100 pixels apart, which counts as zoom 0. Ten pixels more are less
        // than a step, 30 more give 1, 1,100 apart hits the maximum, and 10 apart stops at 0.
        Assert.Equal([0, 0, 1, CameraFeed.MaxZoom, 0], new[] { 200, 210, 230, 1200, 110 }.Select(MoveSecondFinger));

        int MoveSecondFinger(int x)
        {
            scene.Run.Input.Touch(1, new(x, 100));
            // The touch is read during a frame, so the zoom changes only after this step.
            scene.Run.Step();
            return CameraFeed.Zoom;
        }
    }
}
