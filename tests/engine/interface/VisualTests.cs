/*
 * Draws small scenes in a window of 200 by 200 and judges the pixels that Drawing.Screenshot reads
 * back. The shared canvas is a black image, so light comes only from what a test adds, and the red
 * channel stands for brightness. Pixel rows count upwards from the bottom. The expected points
 * follow from Side and the sizes of the boxes.
 */
namespace Tarvelle.Engine.Tests;

/// <summary>What a canvas puts on a real screen, white on black.</summary>
public sealed class VisualTests : IDisposable
{
    private const int Side = 200;

    private readonly TestRun run = new(
        new()
        {
            Width = Side,
            Height = Side,
            Draws = true,
        }
    );
    private readonly SceneObject canvas = Boxes.Overlay().With<Image>(ground => ground.Color = Color.Black);

    public void Dispose() => run.Dispose();

    /// <summary>The pattern tells which of eight points are lit, clockwise from just after twelve o'clock.</summary>
    [Theory]
    [InlineData(ImageFill.Clockwise, 0, "........")]
    [InlineData(ImageFill.Clockwise, 0.375f, "###.....")]
    [InlineData(ImageFill.Clockwise, 0.875f, "#######.")]
    [InlineData(ImageFill.Anticlockwise, 0.625f, "...#####")]
    [InlineData(ImageFill.Rightwards, 0.25f, ".....##.")]
    [InlineData(ImageFill.Downwards, 0.5f, "##....##")]
    public void A_fill_shows_its_share(ImageFill fill, float amount, string pattern)
    {
        canvas.Box("Gauge").Add<Image>(image => (image.Fill, image.FillAmount) = (fill, amount));

        var screen = Drawing.Screenshot();
        // Angles in half turns, as SinPi and CosPi take them: 0.125, 0.375 and so on. Each point
        // lies in the middle of an eighth, so a fill of 0.375 ends between the third and fourth
        // points, not on one.
        var turns = Enumerable.Range(0, 8).Select(i => (i + 0.5f) / 4);
        var points = turns.Select(turn =>
            screen.GetPixel(100 + (int)(80 * float.SinPi(turn)), 100 + (int)(80 * float.CosPi(turn)))
        );
        Assert.Equal(pattern, string.Concat(points.Select(color => color.R > 0.5f ? '#' : '.')));
    }

    [Fact]
    public void Groups_multiply_and_masks_cut()
    {
        var window = canvas.Box("Window", 0, 0, 100, Side).With<Mask>().With<FadeGroup>(group => group.Alpha = 0.5f);
        var inner = window.Box("Wide", 0, 0, Side, Side).With<Image>().Add<FadeGroup>();
        run.Step();

        // Set after the step, so the screenshot itself has to pick it up: 0.5 * 0.5 = 0.25. The
        // mask's edge at 100 makes column 99 the last one lit.
        inner.Alpha = 0.5f;
        var screen = Drawing.Screenshot();

        Assert.Equal(0.25f, screen.GetPixel(99, 50).R, 0.01f);
        Assert.Equal(0, screen.GetPixel(100, 50).R);
    }

    [Fact]
    public void A_canvas_in_front_of_a_camera_fills_its_view_behind_nearer_things()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new(3, 4, 5), new(20, 70, 10));
        var backdrop = canvas.Require<Canvas>();
        (backdrop.Mode, backdrop.Camera) = (CanvasMode.InFrontOfCamera, camera);
        // Twice as wide as high, the picture fills the view's width and only rows 50 to 149, which
        // the four edge points test to the pixel. The tilted camera shows that the canvas follows
        // its view.
        var white = new Picture(2, 1);
        white.Fill(Color.White);
        canvas.Box("Video").Add<TextureImage>(video => (video.Texture, video.Fit) = (white, PictureFit.Contain));
        var puzzle = camera.SceneObject.AddChild("Puzzle").Add<SolidRenderer>();
        (puzzle.Mesh, puzzle.SharedMaterial) = (Meshes.Quad(), new Material(Shaders.Unlit) { Color = Color.Black });
        // Five units ahead, the black quad must hide the middle of the canvas.
        puzzle.Transform.LocalPosition = new(0, 0, 5);
        run.Step();

        var screen = Drawing.Screenshot();

        (int X, int Y)[] points = [(0, 49), (0, 50), (199, 149), (199, 150), (100, 100)];
        Assert.Equal([0, 1, 1, 0, 0], points.Select(point => screen.GetPixel(point.X, point.Y).R));
    }

    [Fact]
    public void Text_is_as_sharp_as_before_after_an_animation_that_fills_the_glyph_atlas()
    {
        var label = canvas
            .Box("Label")
            .Add<Label>(text => text.Text = "Съешь же ещё этих мягких булок, quick brown fox");
        run.Step();
        // Keeps the atlas object itself, because the loop below runs until another has taken its
        // place.
        var (before, atlas) = (Drawing.Screenshot().Pixels.ToArray(), GlyphAtlas.Current);

        // It rests at every size, so each is rasterised.
        for (var scale = 8f; GlyphAtlas.Current == atlas; scale -= 0.05f)
        {
            label.Transform.LocalScale = new(scale);
            run.Step(2);
        }
        label.Transform.LocalScale = Vector3.One;
        run.Step(2);

        // Opaque alpha gives one 255 for each pixel. At least 1000 more prove that text was drawn,
        // and the upper limit that the screen is not mostly white; without this, two blank
        // pictures would pass as equal.
        Assert.InRange(before.Count(part => part == 255), Side * Side + 1000, 2 * Side * Side);
        Assert.Equal(before, Drawing.Screenshot().Pixels.ToArray());
        // The atlas that was replaced must have been released, not kept beside the new one.
        Assert.Equal(1, Drawing.LiveTextures);
    }
}
