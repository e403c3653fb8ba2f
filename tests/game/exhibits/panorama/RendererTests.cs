/*
 * Draws one labelled panorama through six kinds of renderer and checks the picture, the
 * conversions between angles and points, the life of meshes and textures, and downloads. Kinds
 * feeds the theories with names and Make turns a name into a renderer, which the control tests use
 * as well. The label of a pixel is its direction, so a test works out the expected colour from a
 * ray or a world point and needs no stored pictures. Each test opens its own TestRun before it
 * builds a renderer.
 */
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;
using static Tarvelle.Game.Tests.LabelledPanorama;

namespace Tarvelle.Game.Tests;

public class RendererTests
{
    /// <summary>
    /// Names for Make. The last one has no arm of its own there: whatever Make does not know
    /// becomes a cubemap, so a misspelt name would go unnoticed.
    /// </summary>
    public static TheoryData<string> Kinds => ["sphere", "icosahedron", "cylinder", "cross", "faces", "cubemap"];

    /// <summary>
    /// All shapes get the size 10, and the cylinder is 10 * 2 = 20 high to fit its strip. The
    /// cubemap takes its sides in the order right, left, top, bottom, front, back, so the indices
    /// 4, 2, 0, 5, 1, 3 pick them out of Faces, which starts with the top.
    /// </summary>
    internal static PanoRenderer Make(string kind) =>
        kind switch
        {
            "sphere" => SphericalPanoRenderer.CreateSphere(Equirectangular(), 10, 64),
            "icosahedron" => SphericalPanoRenderer.CreateIcosahedron(Equirectangular(), 10, 3),
            "cylinder" => CylindricalPanoRenderer.Create(Strip(), 10, 10 * StripHeight, 64),
            "cross" => SingleTextureCubeFacesPanoRenderer.Create(
                HorizontalCross(),
                new(10),
                CubeUVPresets.horizontalCrossPreset
            ),
            "faces" => CubeFacesPanoRenderer.Create(Faces(), new(10)),
            _ => CubemapPanoRenderer.Create(
                new Cubemap([.. new[] { 4, 2, 0, 5, 1, 3 }.Select(side => Faces()[side])]),
                new(10)
            ),
        };

    /// <summary>
    /// Compares a whole screenshot with the labels, in 12 views, or 4 for the cylinder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_labelled_panorama_reads_the_right_way_round_and_has_no_seam(string kind)
    {
        using var run = new TestRun(
            new()
            {
                Draws = true,
                Width = 160,
                Height = 120,
            }
        );
        var viewer = Make(kind).pano!;
        // The strip ends one radius above and below its middle, 45 degrees up or down, so a steep
        // view would look past its edge.
        float[] tilts = kind == "cylinder" ? [0] : [-80, 0, 80];

        foreach (var (pan, tilt) in new[] { 0, 90, 180, 270 }.SelectMany(pan => tilts.Select(tilt => (pan, tilt))))
        {
            // No frame goes by: the very first picture must be right.
            viewer.LookAt(pan, tilt);
            var shot = Drawing.Screenshot();
            // Turns a running index into a pixel: at a width of 160, index 161 is column 1 of row
            // 1. The maximum lets a single wrong pixel fail the view.
            var worst = Enumerable
                .Range(0, shot.Width * shot.Height)
                .Select(index => (X: index % shot.Width, Y: index / shot.Width))
                .Max(at =>
                {
                    // The half moves the ray from the pixel's corner to its centre.
                    var expected = LabelOf(viewer.activeCamera!.ScreenToRay(new(at.X + 0.5f, at.Y + 0.5f)).Direction);
                    return Vector4.Distance(shot.GetPixel(at.X, at.Y).ToVector(), expected.ToVector());
                });
            Assert.True(worst < 0.05f, $"At pan {pan}, tilt {tilt} a pixel is off by {worst}");
        }
    }

    /// <summary>
    /// Sends angles to the screen and back, then to the texture and back, and compares the
    /// texture's colour with the label of the world point.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Angles_world_points_screen_points_and_texture_points_agree(string kind)
    {
        using var run = new TestRun();
        var renderer = Make(kind);
        // Away from the origin, a conversion that forgets the renderer's position gives wrong
        // angles.
        renderer.Transform.Position = new(3, 1, -2);
        renderer.pano!.northPan = kind == "cylinder" ? 0 : 40;

        foreach (var (pan, tilt) in new[] { (10f, 5f), (100, -30), (215, 20), (300, 62), (50, -58) })
        {
            // The camera looks beside the point, at (22, -1) for (10, 5). In the middle of the
            // screen a wrong scale would not show.
            renderer.pano.LookAt(pan + 12, tilt - 6);
            Assert.True(
                renderer.GetPanTiltByScreenPosition(
                    renderer.GetScreenPosition(pan, tilt).AsVector2(),
                    out var p,
                    out var t
                )
            );
            AssertAngles(pan, tilt, p, t);
            // Without a single picture there are no texture coordinates to compare, so the check
            // ends with the screen.
            if (renderer is not ISingleTexturePanoRenderer { texture: Picture picture } single)
                continue;

            var uv = single.GetUV(pan, tilt);
            // A label belongs to a direction from the centre, so the renderer's position has to
            // come off first.
            var label = LabelOf(renderer.GetWorldPosition(pan, tilt) - renderer.Transform.Position);
            var shown = picture.GetPixel((int)(uv.X * picture.Width), (int)(uv.Y * picture.Height));
            Assert.InRange(Vector4.Distance(label.ToVector(), shown.ToVector()), 0, 0.03f);
            Assert.True(single.GetPanTiltByUV(uv, out p, out t));
            AssertAngles(pan, tilt, p, t);
        }

        // Bounds both errors together as one length: 0.1 in pan and 0.1 in tilt make 0.14 and
        // pass.
        static void AssertAngles(float pan, float tilt, float p, float t) =>
            Assert.InRange(new Vector2(Maths.AngleDifference(pan, p), t - tilt).Length(), 0, 0.2f);
    }

    /// <summary>
    /// Takes the mesh as the truth and checks that GetUV agrees with it on each face. No picture is
    /// needed for that.
    /// </summary>
    [Fact]
    public void A_turned_face_maps_points_as_its_mesh_shows_them()
    {
        using var run = new TestRun();
        var box = SingleTextureCubeFacesPanoRenderer.Create(null, new(10), CubeUVPresets.youtubePreset);

        // Each run of four vertices is one face.
        foreach (var corners in box.mesh!.Positions.Zip(box.mesh.Uvs).Chunk(4))
        {
            // The weights add up to 1, which keeps the point on the face, and they differ so that
            // a turned face shows. With texture corners (0,0), (1,0), (1,1), (0,1) the mix is
            // (0.3, 0.1); exchanged axes would give (0.1, 0.3).
            var point = 0.6f * corners[0].First + 0.3f * corners[1].First + 0.1f * corners[3].First;
            var uv = 0.6f * corners[0].Second + 0.3f * corners[1].Second + 0.1f * corners[3].Second;
            box.GetPanTiltByWorldPosition(point, out var pan, out var tilt);
            Assert.InRange(Vector2.Distance(uv, box.GetUV(pan, tilt)), 0, 1e-4f);
        }
    }

    [Fact]
    public void Rebuilding_and_destroying_leave_nothing_on_the_device()
    {
        using var run = new TestRun(
            new()
            {
                Draws = true,
                Width = 64,
                Height = 64,
            }
        );
        var sphere = (SphericalPanoRenderer)Make("sphere");
        run.Step();

        sphere.segments = 2;
        run.Step();
        // The numbers fit a grid of 5 by 5 vertices: 4 * 4 cells of two triangles make 96 indices.
        // One live mesh means that the rebuild released the earlier one.
        Assert.Equal((25, 96, 1), (sphere.mesh!.Positions.Length, sphere.mesh.Triangles.Length, Drawing.LiveMeshes));

        sphere.SceneObject.DestroyNow();
        Assert.Equal((0, 0), (Drawing.LiveMeshes, Drawing.LiveTextures));
    }

    [Fact]
    public void A_download_shows_the_small_picture_and_then_the_full_one_and_a_failed_one_only_warns()
    {
        using var site = new TempFolder();
        // The widths 16 and 64 tell the two pictures apart later on.
        File.WriteAllBytes(site["small.jpg"], PlainFile(16, SkiaSharp.SKColors.Red));
        File.WriteAllBytes(site["full.jpg"], PlainFile(64, SkiaSharp.SKColors.Red));
        using var server = new FileServer(site.Path);
        using var run = new TestRun();
        var sphere = SphericalPanoRenderer.CreateSphere(null, 10, 8);
        var root = server.Address.TrimEnd('/');
        sphere.SceneObject.Add<Downloader>(it =>
            (it.useLowRes, it.lowresUrl, it.url) = (true, $"{root}/small.jpg", $"{root}/full.jpg")
        );

        run.RunUntil(() => sphere.texture?.Width == 16);
        // Kept so that the test can ask after the change whether the replaced picture was
        // destroyed.
        var small = sphere.texture;
        run.RunUntil(() => sphere.texture?.Width == 64);
        Assert.False(small.Exists());

        sphere.Download($"{root}/missing.jpg");
        // A failed download changes no texture to wait for, so the end of the web client serves as
        // the sign that it is over.
        run.RunUntil(() => Sorvanta.Vistel.Net.WWWClient.instance is null);
        Assert.Equal(64, sphere.texture!.Width);
        Assert.Equal(LogLevel.Warning, run.Log[^1].Level);
    }
}
