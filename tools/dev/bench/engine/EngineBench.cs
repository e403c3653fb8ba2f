/*
 * Times one interface scene twice on the same OpenGL context: drawn by the engine, and replayed by
 * BareFrame. The scene is first run against a RecordedFrame, which captures the draws to replay,
 * then built again on a real offscreen surface. Measure also averages what the engine allocates
 * per idle frame, and reports nothing if the run logged an error.
 */
using Silk.NET.OpenGL;
using Tarvelle.Desktop;
using Tarvelle.Harness;
using PixelFormat = Tarvelle.Engine.PixelFormat;

namespace Tarvelle.Dev;

/// <summary>What the engine adds to the bare cost of drawing a busy interface.</summary>
internal sealed class EngineBench : IBenchGroup
{
    private const int Cards = 200;
    private const int Columns = 20;
    private const int IdleFrames = 200;

    public string Name => "engine";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var frame = new RecordedFrame();
        // Only the second step's draws remain, as each frame clears the list. The recording
        // outlives this run, so the run can go before the surface is made.
        using (var rehearsal = ShowInterface(frame))
            rehearsal.Step(2);

        using var surface = GlSurface.Offscreen(Screen.DefaultWidth, Screen.DefaultHeight);
        using var run = ShowInterface(surface.Device);
        using var gl = GL.GetApi(GlSurface.FindFunction);
        var bareFrame = new BareFrame(gl, frame);
        var (engine, bare) = FrameTimer.Compare(gl, () => run.Step(), bareFrame.Draw);

        // Counts this thread's allocations only. The comparison has already run the scene, so its
        // first frames are not counted; 51,200 bytes over 200 frames would be reported as 256.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        run.Step(IdleFrames);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (run.Errors is [var error, ..])
            throw new InvalidOperationException(error);

        return
        [
            ("ui_frame_ms", engine),
            ("bare_frame_ms", bare),
            ("ui_frame_ratio", engine / bare),
            ("idle_alloc_bytes", (double)allocated / IdleFrames),
        ];
    }

    /// <summary>A full-screen picture under a grid of images, each with a label.</summary>
    private static TestRun ShowInterface(IGraphicsDevice device)
    {
        var run = new TestRun(new() { Adjust = setup => setup with { Graphics = device } });
        var canvas = new SceneObject("Canvas");
        canvas.Add<Rectangle>();
        canvas.Add<Canvas>();
        canvas.Add<PointerSystem>();

        var backdrop = canvas.AddChild("Backdrop");
        backdrop.Add<Rectangle>().Stretch();
        backdrop.Add<Image>().Sprite = Plain(1920, 1080, PixelFormat.Opaque, Color.Hex(0x2F5D50));

        var face = Plain(64, 64, PixelFormat.Rgba, Color.Hex(0xE9A23B, 0.8f));
        for (var i = 0; i < Cards; i++)
        {
            var card = canvas.AddChild("Card");
            // Twenty to a row, filled from the bottom left: card 47 is in column 7 of row 2, at x
            // = 4 + 7 * 64 = 452 and y = 8 + 2 * 72 = 152. The last card ends at 1276 by 712.
            card.Add<Rectangle>().Pin(Anchor.BottomLeft, new(4 + i % Columns * 64, 8 + i / Columns * 72), new(56, 56));
            card.Add<Image>().Sprite = face;
            var caption = card.AddChild("Caption");
            caption.Add<Rectangle>().Stretch();
            var label = caption.Add<Label>();
            (label.Text, label.FontSize) = ($"Зал {i}", 13);
        }
        return run;
    }

    private static Sprite Plain(int width, int height, PixelFormat format, Color color)
    {
        var picture = new Picture(width, height, format);
        picture.Fill(color);
        return new Sprite(picture);
    }
}
