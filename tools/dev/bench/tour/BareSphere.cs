using System.Diagnostics;
using Silk.NET.OpenGL;
using SkiaSharp;
using Sorvanta.Vistel;
using Tarvelle.Harness;
using PixelFormat = Tarvelle.Engine.PixelFormat;

namespace Tarvelle.Dev;

/// <summary>What a panorama costs with no engine in between.</summary>
internal static unsafe class BareSphere
{
    /// <summary>
    /// The milliseconds of the game's steady frame and of bare OpenGL drawing the viewer's sphere as its camera sees it
    /// now, with that picture file on it.
    /// </summary>
    public static (double Steady, double Bare) Compare(GL gl, TestRun run, Pano viewer, byte[] file)
    {
        // The bare frame's copies of the picture, one managed and one in the driver, would count towards the game's
        // memory, and their release towards the frames that follow.
        (double, double) times;
        using (var bareFrame = Frame(gl, viewer, file))
        {
            Collect();
            times = FrameTimer.Compare(gl, run.StepWithoutWaiting, bareFrame.Draw);
        }
        gl.Finish();
        Collect();
        return times;

        static void Collect() =>
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static BareFrame Frame(GL gl, Pano viewer, byte[] file)
    {
        var (mesh, camera) = (viewer.panoRenderer!.mesh!, viewer.activeCamera!);
        var picture = Picture.FromEncoded(file, "Bare");
        var recorded = new RecordedFrame();
        var texture = recorded.CreateTexture(new(TextureKind.Flat, picture.Width, picture.Height, PixelFormat.Opaque));
        texture.Write(picture.Pixels, picture.Area);
        picture.DestroyNow();

        recorded.Stream(
            [.. mesh.Positions.Zip(mesh.Uvs, (position, uv) => new Vertex(position, uv, Color.White))],
            mesh.Triangles
        );
        var state = new DrawState
        {
            Texture = texture,
            Blend = Blend.Opaque,
            ToWorld = Matrix4x4.Identity,
            ViewProjection = camera.View * camera.Projection,
        };
        recorded.Draw(state, null, 0, mesh.Triangles.Length);
        return new BareFrame(gl, recorded);
    }

    /// <summary>
    /// The milliseconds from asking for the picture to having all of it on the device, with no engine between: decoded on
    /// a worker while the texture is made, then uploaded in strips for as long each frame as the game allows itself,
    /// frames coming at that pace.
    /// </summary>
    public static double TimeLoad(GL gl, byte[] file, double frameSeconds)
    {
        var texture = gl.GenTexture();
        var watch = Stopwatch.StartNew();
        var bounds = SKBitmap.DecodeBounds(file).WithColorType(SKColorType.Rgba8888);
        var decoding = Task.Run(() => SKBitmap.Decode(file, bounds));
        var (nextFrame, uploaded) = (TimeSpan.Zero, 0);
        var (width, height) = (bounds.Width, bounds.Height);
        // The texture is made while the worker decodes, as the game makes its own between frames meanwhile.
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.PixelStore(GLEnum.UnpackRowLength, 0);
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            null
        );
        gl.Finish();
        using var bitmap = WhenDecoded();
        var rowsAtOnce = Math.Max(1, StripBytes / bitmap.RowBytes);
        while (uploaded < height)
        {
            AwaitFrame();
            var frame = Stopwatch.StartNew();
            while (uploaded < height && frame.Elapsed.TotalMilliseconds < PictureLoad.UploadMilliseconds)
            {
                var rows = Math.Min(rowsAtOnce, height - uploaded);
                gl.TexSubImage2D(
                    GLEnum.Texture2D,
                    0,
                    0,
                    uploaded,
                    (uint)width,
                    (uint)rows,
                    GLEnum.Rgba,
                    GLEnum.UnsignedByte,
                    (void*)(bitmap.GetPixels() + uploaded * bitmap.RowBytes)
                );
                uploaded += rows;
            }
            gl.Finish();
        }
        var time = watch.Elapsed.TotalMilliseconds;
        gl.DeleteTexture(texture);
        return time;

        SKBitmap WhenDecoded()
        {
            while (!decoding.IsCompleted)
                AwaitFrame();
            return decoding.Result;
        }

        void AwaitFrame()
        {
            var wait = nextFrame - watch.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
            nextFrame = watch.Elapsed + TimeSpan.FromSeconds(frameSeconds);
        }
    }

    /// <summary>A strip is small beside the time allowed, so that the last one overruns it by little.</summary>
    private const int StripBytes = 512 << 10;
}
