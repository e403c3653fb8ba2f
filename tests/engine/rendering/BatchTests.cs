/*
 * Checks how flat quads are merged, clipped and blurred when drawn as an overlay. Show registers
 * an Overlay whose Fill hands the batch to the test's own callback, and the studio then renders
 * and compares colours at points running from -1 to 1, with y upwards. The first test also counts
 * draws on a batch that is never shown. Quads are given in pixels, with Whole covering the
 * picture.
 */
using static Tarvelle.Engine.Tests.Studio;

namespace Tarvelle.Engine.Tests;

public sealed class BatchTests : IDisposable
{
    private static readonly Rect Whole = new(0, 0, Side, Side);

    private readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void Elements_share_draws_unless_that_would_change_what_is_on_top()
    {
        var (batch, picture) = (new TriangleBatch(), Corners());
        for (var x = 0; x < 100; x += 10)
        {
            batch.AddQuad(new(x, 0, 10, 10), Rect.Unit, Color.White, picture);
            // Each small quad overlaps only the large one just before it. The ten large ones can
            // thus share one draw and the ten small ones a second, instead of taking 20 in turn.
            batch.AddQuad(new(x + 2, 2, 6, 6), Rect.Unit, Color.White, null);
        }
        Assert.Equal(2, batch.DrawCount);

        Show(batch =>
        {
            batch.AddQuad(Whole, Rect.Unit, Red, null);
            batch.AddQuad(Whole, Rect.Unit, Color.White, picture);
            // Has the same lack of a picture as the red quad but mustn't be merged with it, since
            // the picture lies between. Half blue over the picture's green corner gives (0, 0.5,
            // 0.5); drawn before the picture, it would vanish.
            batch.AddQuad(Whole, Rect.Unit, Blue with { A = 0.5f }, null);
        });
        studio.Expect(new(0, 0.5f, 0.5f), 0.5f, -0.5f);
    }

    [Fact]
    public void Clipping_cuts_to_its_area_and_to_its_shape()
    {
        var coverage = new Picture(1, 2, PixelFormat.Coverage) { Smooth = false };
        // With topDown the first byte is the upper pixel, so the top half has full coverage and
        // the lower about half. Smoothing is off to keep the border between them sharp.
        coverage.Write(coverage.Area, [255, 128], topDown: true);
        Show(batch =>
        {
            // Two limits apply together: the rectangle cuts away the right half, and the sprite's
            // coverage fades what remains. The clip is set before the quad that it has to affect.
            batch.Clip = new Clipping(Whole with { Width = Side / 2 }, new Sprite(coverage), Whole);
            batch.AddQuad(Whole, Rect.Unit, Red, null);
        });

        studio.Expect(Red, -0.5f, 0.5f);
        studio.Expect(new(0.5f, 0, 0), -0.5f, -0.5f);
        studio.Expect(Color.Black, 0.5f, 0.5f);
    }

    [Fact]
    public void A_blur_softens_what_lies_behind_it_and_nothing_in_front()
    {
        var blur = new Material(Shaders.Blur);
        Show(batch =>
        {
            batch.AddQuad(Whole with { Width = Side / 2 }, Rect.Unit, Color.White, null);
            batch.AddQuad(Whole, Rect.Unit, Color.White, null, blur);
            batch.AddQuad(Whole with { Height = Side / 4 }, Rect.Unit, Red, null);
        });
        // This point lies just right of the white area's edge at x = 0, and before a radius is set
        // the blur leaves it black.
        studio.Expect(Color.Black, 0.05f);

        // The registered overlay uses this same material, so the next render picks up the radius
        // without another Show.
        blur.SetFloat(MaterialProperties.Radius, 40);
        Assert.InRange(studio.At(0.05f, 0).G, 0.15f, 0.45f);
        studio.Expect(Color.White, -0.8f);
        // The red strip is added after the blur and ends at y = -0.5, so it must still be pure red
        // only 0.02 from its edge.
        studio.Expect(Red, 0.05f, -0.52f);
    }

    private static void Show(Action<TriangleBatch> fill) => Drawing.Add(new Overlay(fill));

    private sealed class Overlay(Action<TriangleBatch> fill) : IBatchSource
    {
        public bool IsOverlay => true;

        public int SortingOrder => 0;

        public Matrix4x4 ToWorld => Matrix4x4.Identity;

        /// <summary>
        /// No camera draws this source; it reaches the picture only as an overlay.
        /// </summary>
        public bool IsSeenBy(Camera camera) => false;

        public void Fill(TriangleBatch batch) => fill(batch);
    }
}
