/*
 * Checks how pictures reach the graphics device: in bands over several frames, with mipmaps, from
 * PNG and JPEG, damaged, oversized, partly copied and out of a bundle. The drawing tests build a
 * scene through Studio, load or change a picture and then compare single screen pixels; rows count
 * from the bottom, in pictures as on screen. The tests without drawing use a plain TestRun and
 * measure allocated memory to show that nothing was decoded. Counters in Drawing tell whether
 * textures and meshes were freed.
 */
using SkiaSharp;
using static Tarvelle.Engine.Tests.Studio;

namespace Tarvelle.Engine.Tests;

public sealed class TextureTests
{
    /// <summary>At a window's pace, the device makes the picture's bands between frames, and frames only write them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_large_picture_arrives_over_several_frames_without_seams_and_is_freed(bool keepsPace)
    {
        using var studio = new Studio();
        studio.Run.KeepsPace = keepsPace;
        var source = new Picture(4096, 2048, PixelFormat.Opaque);
        source.Fill(new PixelRect(0, 0, 4096, 1100), Red);
        source.Fill(new PixelRect(0, 1100, 4096, 948), Green);
        var picture = Picture.FromEncoded(source.EncodePng(), "large");

        var load = picture.Preload();
        // The texture exists before its last band is in, so one live texture with the load still
        // unfinished shows that the upload is spread out.
        studio.Run.RunUntil(() => Drawing.LiveTextures == 1);
        Assert.False(load.IsDone);
        studio.Run.RunUntil(() => load.IsDone);

        // At radius 1.5 the sphere covers even the corners of the view, 1.41 from the middle, so
        // no background gets into the column that is read.
        Put(Meshes.Sphere(1.5f), new Material(Shaders.Unlit) { MainTexture = picture });
        var shot = Drawing.Screenshot();
        // Row 1100 of 2048 lies 6.7 degrees above the equator, which is 11 pixels above the middle.
        for (var y = 0; y < Side; y++)
            AssertNear(y < Side / 2 + 11 ? Red : Green, shot.GetPixel(Side / 3, y));

        picture.Destroy();
        studio.Run.Step();
        Assert.Equal(0, Drawing.LiveTextureBytes);
    }

    [Fact]
    public void A_mipmapped_picture_drawn_small_shows_the_average_of_its_pixels_the_right_way_up()
    {
        using var studio = new Studio();
        // Odd sides at most levels, and a wide one that reaches one pixel first; green below, red and blue columns a pixel wide above.
        var picture = new Picture(250, 100) { Mipmaps = true };
        picture.Fill(new PixelRect(0, 0, 250, 50), Green);
        for (var x = 0; x < 250; x++)
            picture.Fill(new PixelRect(x, 50, 1, 50), x % 2 == 0 ? Red : Blue);

        // About 16 by 6 pixels.
        Put(Meshes.Quad(0.25f, 0.1f), new Material(Shaders.Unlit) { MainTexture = picture });
        // The quad is 0.1 high, so 0.025 up and down are the middles of its halves. One screen
        // pixel spans about 16 columns; sampled without averaging, it would come out red or blue,
        // not half of each.
        studio.Expect(Green, 0, -0.025f);
        studio.Expect(new Color(0.5f, 0, 0.5f), 0, 0.025f);
        Assert.Empty(studio.Run.Errors);
    }

    [Fact]
    public void A_large_photograph_is_decoded_a_band_at_a_time_and_never_whole()
    {
        using var studio = new Studio();
        // Green above, red below a line that lies inside a band, where a band upside down would show.
        using var source = new SKBitmap(4096, 2048, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(source))
        {
            // Skia counts rows from the top: green fills the first 1040 and leaves 1008 red ones
            // at the bottom.
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(0, 0, 4096, 1040, new SKPaint { Color = SKColors.Lime });
        }
        var picture = Picture.FromEncoded(source.Encode(SKEncodedImageFormat.Jpeg, 95).ToArray(), "photograph");
        // Taken after the encoding, so that only the load counts. Whole, the picture would need 32
        // MiB at four bytes a pixel, twice the limit below.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);

        var load = picture.Preload();
        studio.Run.RunUntil(() => load.IsDone);

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, 16 << 20);
        Put(Meshes.Sphere(1.5f), new Material(Shaders.Unlit) { MainTexture = picture });
        var shot = Drawing.Screenshot();
        // Row 1008 from the bottom lies 1.4 degrees below the equator, two pixels below the middle.
        for (var y = 0; y < Side; y++)
        {
            // Rows 60 to 64 are left out, because the edge falls among them and JPEG and sampling
            // may mix its colours.
            if (Math.Abs(y - (Side / 2 - 2)) > 2)
                AssertNear(y < Side / 2 - 2 ? Red : Green, shot.GetPixel(Side / 3, y));
        }
        Assert.Null(load.Error);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(80)]
    public void A_damaged_picture_is_reported_once_by_name_and_draws_as_nothing(int bytesLeft)
    {
        using var studio = new Studio();
        var noise = new Picture(16, 16);
        // Noise hardly compresses, so the PNG is longer than 80 bytes and each case really cuts
        // it: to nothing, just behind the signature, or after the header.
        new Random(1).NextBytes(noise.Edit(noise.Area));
        var picture = Picture.FromEncoded(noise.EncodePng()[..bytesLeft], "torn.png");
        new SceneObject("Sprite").Add<CutoutRenderer>().Sprite = new Sprite(picture) { PixelsPerUnit = 1 };

        // Each look steps the run and draws again, so an error reported per frame would appear
        // twice and fail the check for a single one.
        studio.Expect(Color.Black, -0.1f, -0.1f);
        studio.Expect(Color.Black, 0.1f, 0.1f);
        Assert.NotNull(picture.Error);
        Assert.Contains("torn.png", Assert.Single(studio.Run.Errors));
    }

    [Fact]
    public void Without_a_device_a_picture_has_its_size_but_is_not_decoded()
    {
        using var run = new TestRun();
        var file = new Picture(2000, 1000).EncodePng();
        // Decoded, the picture would take about 8 MB at four bytes a pixel, far over the million
        // bytes allowed below.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var picture = Picture.FromEncoded(file, "unseen");
        picture.Prepare();

        Assert.True(picture.Preload().IsDone);
        Assert.Equal(new Vector2(2000, 1000), picture.Size);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void A_picture_larger_than_its_use_allows_is_refused_by_its_header_and_never_decoded()
    {
        using var run = new TestRun();
        var bomb = PictureBomb.Jpeg();
        var before = GC.GetAllocatedBytesForCurrentThread();

        // The last argument is the longest side allowed. A refusal throws nothing here: it leaves
        // a picture of 1 x 1 and an error in the log.
        var refused = Picture.FromEncoded(bomb, "bomb.jpg", 4096);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.Equal(new Vector2(1, 1), refused.Size);
        Assert.Contains("[bomb.jpg] is 16384 x 16384 pixels", Assert.Single(run.Errors));
        var bundle = Path.Combine(run.DataFolder, "pictures");
        // Made without that limit, the same picture can be written; its size is refused when the
        // bundle is loaded, this time by an exception.
        BundleWriter.Write(bundle, Picture.FromEncoded(bomb, "bomb.jpg"));
        Assert.Contains("more than the 8192", Assert.Throws<BundleException>(() => Bundle.Load(bundle)).Message);
    }

    [Fact]
    public void A_copied_region_is_cut_to_both_pictures_and_reaches_the_screen()
    {
        using var studio = new Studio();
        var canvas = new Picture(4, 4, PixelFormat.Opaque) { Smooth = false };
        Put(Meshes.Quad(2, 2), new Material(Shaders.Unlit) { MainTexture = canvas });
        // Drawn once before the copy, so that the change has to reach a texture already in use.
        studio.Expect(Color.Black, 0.75f, -0.75f);

        // The 9 x 9 region shrinks to the source's 2 x 2. Placed at (3, -1), only its top left
        // pixel falls on the canvas, at (3, 0), and that is blue. Its right neighbour would be (4,
        // 0), which in a buffer of rows is the same place as (0, 1); the last check below watches
        // that one.
        canvas.CopyRegion(Corners(), new PixelRect(0, 0, 9, 9), 3, -1);

        studio.Expect(Blue, 0.75f, -0.75f);
        studio.Expect(Color.Black, 0.75f, -0.25f);
        studio.Expect(Color.Black, -0.75f, -0.25f);
    }

    [Fact]
    public void A_bundle_carries_what_a_renderer_needs_and_unloading_frees_it()
    {
        using var studio = new Studio();
        var draft = SceneObject.Draft("Tile");
        var renderer = draft.Add<SolidRenderer>();
        renderer.Mesh = Meshes.Quad(2, 2);
        renderer.SharedMaterial = new Material(Shaders.Unlit) { MainTexture = Corners() };
        var path = Path.Combine(studio.Run.DataFolder, "tile");
        BundleWriter.Write(path, [new Template(draft)]);

        var bundle = Bundle.Load(path);
        bundle.Get<Template>("Tile")!.Instantiate();
        studio.ExpectCorners();
        // The draft's own mesh and picture are never drawn, so only those from the bundle count.
        Assert.Equal((1, 1), (Drawing.LiveTextures, Drawing.LiveMeshes));

        bundle.Unload();
        studio.Expect(Color.Black);
        Assert.Equal((0, 0), (Drawing.LiveTextures, Drawing.LiveMeshes));
    }
}
