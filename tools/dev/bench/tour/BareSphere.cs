using Silk.NET.OpenGL;
using SkiaSharp;
using Sorvanta.Vistel;
using PixelFormat = Tarvelle.Engine.PixelFormat;

namespace Tarvelle.Dev;

/// <summary>What a panorama costs with no engine in between.</summary>
internal static unsafe class BareSphere
{
    /// <summary>The viewer's sphere as its camera sees it now, with that picture file on it.</summary>
    public static BareFrame Frame(GL gl, Pano viewer, byte[] file)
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

    /// <summary>The milliseconds that it takes to decode the file and upload it in one go.</summary>
    public static double TimeLoad(GL gl, byte[] file)
    {
        var texture = gl.GenTexture();
        var time = FrameTimer.Time(gl, Load);
        gl.DeleteTexture(texture);
        return time;

        void Load()
        {
            using var bitmap = SKBitmap.Decode(file, SKBitmap.DecodeBounds(file).WithColorType(SKColorType.Rgba8888));
            var (width, height) = ((uint)bitmap.Width, (uint)bitmap.Height);
            gl.BindTexture(GLEnum.Texture2D, texture);
            gl.PixelStore(GLEnum.UnpackRowLength, 0);
            gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                (int)GLEnum.Rgba8,
                width,
                height,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                (void*)bitmap.GetPixels()
            );
        }
    }
}
