/*
 * Renders small scenes in the studio and compares single points with colours worked out by hand.
 * Put places a mesh with a material, and Expect reads the picture at coordinates from -1 to 1,
 * using the centre when none are given. Most tests change one property and look again, so later
 * expectations build on the scene left by earlier ones. Corners supplies a picture with differing
 * corners, which exposes flips and turns.
 */
using static Tarvelle.Engine.Tests.Studio;

namespace Tarvelle.Engine.Tests;

public sealed class ScenePictureTests : IDisposable
{
    private readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void A_picture_file_is_the_right_way_round_on_a_box_and_on_a_sprite()
    {
        var picture = Picture.FromEncoded(Corners().EncodePng(), "corners");
        // Without smoothing each pixel keeps its pure colour right up to its border.
        picture.Smooth = false;
        var box = Put(Meshes.Box(new(2)), new Material(Shaders.Unlit) { MainTexture = picture });
        studio.ExpectCorners();

        box.Enabled = false;
        // Proves that the box is gone, so the next check can only be seeing the sprite.
        studio.Expect(Color.Black);
        new SceneObject("Sprite").Add<CutoutRenderer>().Sprite = new Sprite(picture) { PixelsPerUnit = 1 };
        studio.ExpectCorners();
    }

    [Fact]
    public void Only_clockwise_faces_show_even_under_a_mirroring_scale()
    {
        var mesh = new Mesh { Positions = [new(-1, -1, 0), new(0, 1, 0), new(1, -1, 0)], Triangles = [0, 1, 2] };
        var triangle = Put(mesh, Paint(Red));
        studio.Expect(Red);

        // Mirroring reverses the winding as seen on screen, so the renderer has to allow for it,
        // or the triangle would vanish.
        triangle.Transform.LocalScale = new(-1, 1, 1);
        studio.Expect(Red);

        // The mirroring is still in force here. Swapping two indices turns the face away, and it
        // is hidden as it would be unmirrored.
        mesh.Triangles = [0, 2, 1];
        studio.Expect(Color.Black);

        triangle.Material.TwoSided = true;
        studio.Expect(Red);
    }

    [Fact]
    public void Backgrounds_lie_behind_solids_and_transparent_things_blend_from_far_to_near()
    {
        var background = new Material(Shaders.Background) { MainTexture = Corners() };
        background.SetColor(MaterialProperties.MaskColor, new(0.5f, 0.5f, 0.5f));
        // Its z puts it in front of the other quads, yet it must appear behind them, so its place
        // comes from the shader and not from its depth.
        Put(Meshes.Quad(2, 2), background, new(0, 0, -5));
        var near = Put(Meshes.Quad(), Paint(Red with { A = 0.5f }), new(0, 0, 1));
        Put(Meshes.Quad(), Paint(Green with { A = 0.5f }), new(0, 0, 2));
        Put(Meshes.Quad(), Paint(Blue), new(0, 0, 3));
        Put(Meshes.Quad(), Paint(Color.White), new(0, 0, 4));
        Put(Meshes.Quad(), Paint(Color.White with { A = 0.5f }), new(0, 0, 5));

        // Blue hides both whites. Half green over it gives (0, 0.5, 0.5), and half red over that
        // gives (0.5, 0.25, 0.25).
        studio.Expect(new(0.5f, 0.25f, 0.25f));
        // Outside the smaller quads only the background shows: its red corner, halved by the mask
        // colour.
        studio.Expect(new(0.5f, 0, 0), -0.8f, -0.8f);

        // The lower order makes the near red blend before the green: blue becomes (0.5, 0, 0.5),
        // then (0.25, 0.5, 0.25).
        near.SortingOrder = -1;
        studio.Expect(new(0.25f, 0.5f, 0.25f));
    }

    [Fact]
    public void Cameras_draw_in_depth_order_within_their_masks_and_viewports()
    {
        Put(Meshes.Quad(2, 2), Paint(Red));
        Put(Meshes.Quad(), Paint(Green), new(0, 0, 5)).SceneObject.Layer = 9;
        var second = AddCamera();
        (second.Depth, second.CullingMask, second.Clear) = (1, Layers.Mask(9), ClearMode.Depth);
        // The green quad is behind the red one, but the second camera clears the depth first and
        // so draws over it. The red outside the green quad stays because the colour isn't cleared.
        studio.Expect(Green);
        studio.Expect(Red, 0.8f);

        second.Clear = ClearMode.Nothing;
        // The first camera's depth is now kept, so the nearer red hides the green.
        studio.Expect(Red);

        (second.Clear, second.Background, second.Viewport) = (ClearMode.Color, Blue, new(0.5f, 0.5f, 0.5f, 0.5f));
        // The view is squeezed into the upper right quarter, so its centre moves to (0.5, 0.5) and
        // the green reaches only from 0.25 to 0.75. The rest of that quarter is the blue
        // background.
        studio.Expect(Green, 0.5f, 0.5f);
        studio.Expect(Blue, 0.9f, 0.9f);
        studio.Expect(Red, 0.9f, -0.9f);

        second.Depth = -1;
        // Drawn first now, the second camera's quarter is covered by the other camera.
        studio.Expect(Red, 0.9f, 0.9f);
    }

    [Fact]
    public void A_render_texture_keeps_its_orientation_and_alpha()
    {
        var glass = Paint(Color.White with { A = 0.5f });
        glass.MainTexture = Corners();
        var quad = Put(Meshes.Quad(2, 2), glass);
        var (camera, target) = (AddCamera(), new TargetTexture(16, 16));
        (camera.Enabled, camera.Target, camera.Background) = (false, target, Color.Clear);

        // Must come before the quad's material is replaced, since the target has to receive the
        // glass picture. The camera is disabled, so only this call draws into the target.
        camera.Render();

        // Row 13 of 16 is near the top, as rows count from the bottom. The blue is stored at full
        // strength beside its alpha of 0.5, not already darkened by it.
        AssertNear(Blue with { A = 0.5f }, target.Read().GetPixel(2, 13));
        quad.SharedMaterial = new Material(Shaders.Unlit) { MainTexture = target, Blend = Blend.Alpha };
        studio.Camera.Background = Red;
        // The stored alpha is applied once: half blue over red. Applied twice, it would leave more
        // red.
        studio.Expect(new(0.5f, 0, 0.5f), -0.5f, 0.5f);
    }

    [Fact]
    public void Image_effects_work_on_one_another_s_results()
    {
        Put(Meshes.Quad(2, 2), new Material(Shaders.Unlit) { MainTexture = Corners() });
        studio.Camera.SceneObject.Add<Dimmer>();
        studio.Camera.SceneObject.Add<Dimmer>();

        // Each effect halves the colour, so blue goes from 1 to 0.5 to 0.25. If both read the
        // camera's own picture, the result would be 0.5.
        studio.Expect(new(0, 0, 0.25f), -0.5f, 0.5f);
    }

    [Fact]
    public void Light_falls_on_the_side_that_faces_it_and_emission_needs_none()
    {
        var ball = Put(Meshes.Sphere(1), new Material(Shaders.Lit) { Gloss = 0 });
        // With black ambient light, a part the light doesn't reach is exactly black.
        new SceneObject("Night").Add<AmbientLight>(night => night.Sky = night.Ground = Color.Black);
        var light = new SceneObject("Light").Add<Light>(light => light.Color = Red);
        // The light shines towards +x, so the ball's left side faces it.
        light.Transform.LookAt(Vector3.UnitX);
        Assert.True(studio.At(-0.7f, 0) is { R: > 0.7f, G: 0 });
        studio.Expect(Color.Black, 0.7f);

        (light.Kind, light.Transform.Position) = (LightKind.Point, new(0, 3, 0));
        Assert.True(studio.At(0, 0.8f).R > 0.6f);
        // The nearest point of the ball is 2 away from the light at y = 3, so a range of 1.5
        // leaves the whole ball dark.
        light.Range = 1.5f;
        studio.Expect(Color.Black, 0, 0.8f);

        ball.Material.Emission = Color.White;
        ball.Material.SetTexture(MaterialProperties.EmissionMap, Corners());
        // White emission times the map gives the map's own green, although no light reaches the
        // ball.
        studio.Expect(Green, 0.5f, -0.5f);
    }

    [Fact]
    public void A_cut_out_shows_what_lies_behind_its_holes()
    {
        var stencil = Corners();
        // An alpha of 0.3 is below the cutoff of 0.5, so this corner becomes a hole, while the
        // other corners stay solid.
        stencil.SetPixel(0, 0, Red with { A = 0.3f });
        var material = new Material(Shaders.Unlit) { MainTexture = stencil };
        material.SetFloat(MaterialProperties.Cutoff, 0.5f);
        Put(Meshes.Quad(2, 2), material);
        Put(Meshes.Quad(2, 2), Paint(Blue), new(0, 0, 1));

        studio.Expect(Blue, -0.5f, -0.5f);
        studio.Expect(Green, 0.5f, -0.5f);
    }

    [Fact]
    public void A_cubemap_s_front_face_is_upright_from_inside()
    {
        // Only face 4, the one towards +z, gets the corner picture, so a mix-up of faces shows as
        // a missing picture.
        var faces = Enumerable.Range(0, 6).Select(face => face == 4 ? Corners() : new Picture(2, 2)).ToArray();
        // The camera sits inside the box, whose faces look outwards, so they show only when drawn
        // from both sides.
        var sky = new Material(Shaders.Cubemap) { TwoSided = true };
        sky.SetTexture(MaterialProperties.Cubemap, new Cubemap(faces) { Smooth = false });
        Put(Meshes.Box(new(2)), sky, studio.Camera.Transform.Position);

        studio.ExpectCorners();
    }

    [Fact]
    public void Gizmos_show_only_while_switched_on()
    {
        new SceneObject("Marked").Add<Marked>();
        studio.Expect(Color.Black);

        GizmoPen.Enabled = true;
        studio.Expect(Green);
    }

    private sealed class Dimmer : Component, IImageEffect
    {
        private readonly Material half = Paint(new(0.5f, 0.5f, 0.5f));

        /// <summary>
        /// Passes the destination on as it comes, null included, and tints the copy by half.
        /// </summary>
        public void OnImageEffect(TargetTexture source, TargetTexture? destination) =>
            Drawing.Copy(source, destination, half);
    }

    private sealed class Marked : Behaviour
    {
        protected override void OnGizmoPass()
        {
            GizmoPen.Color = Green;
            // The solid cube covers the centre, the point that the test reads; the wire shapes
            // leave it empty.
            GizmoPen.Cube(Vector3.Zero, Vector3.One);
            GizmoPen.WireCube(Vector3.Zero, Vector3.One);
            GizmoPen.WireSphere(Vector3.Zero, 1);
        }
    }
}
