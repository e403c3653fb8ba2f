/*
 * Replays a recorded frame's draws through raw OpenGL, as a floor to time the engine against. The
 * constructor does the costly work once: it builds the program and uploads the geometry and the
 * textures. Draw then only sets state and issues the recorded calls, with whatever target and
 * viewport the context has. All of it needs the same context to be current.
 */
using Silk.NET.OpenGL;

namespace Tarvelle.Dev;

/// <summary>Draws a recorded frame with as little OpenGL as will do: fixed buffers, one small shader, no engine.</summary>
internal sealed unsafe class BareFrame : IDisposable
{
    private const string VertexShader = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform mat4 toClip;
        out vec2 vUv;
        out vec4 vColor;
        void main() { gl_Position = toClip * vec4(position, 1.0); vUv = uv; vColor = color; }
        """;

    private const string FragmentShader = """
        #version 330 core
        uniform sampler2D picture;
        in vec2 vUv;
        in vec4 vColor;
        out vec4 result;
        void main() { result = texture(picture, vUv) * vColor; }
        """;

    private readonly GL gl;
    private readonly RecordedFrame frame;
    private readonly uint program;
    private readonly uint array;
    private readonly uint[] textures;

    /// <summary>What it makes lives until it is disposed, or as long as the context.</summary>
    public BareFrame(GL gl, RecordedFrame frame)
    {
        (this.gl, this.frame) = (gl, frame);
        program = gl.CreateProgram();
        foreach (
            var (type, source) in new[]
            {
                (ShaderType.VertexShader, VertexShader),
                (ShaderType.FragmentShader, FragmentShader),
            }
        )
        {
            var shader = gl.CreateShader(type);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            gl.AttachShader(program, shader);
        }
        gl.LinkProgram(program);

        // The vertex array remembers the element buffer and attribute pointers set while it is
        // bound, so it is bound first, and Draw need bind no other geometry.
        gl.BindVertexArray(array = gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<Vertex>(GLEnum.ArrayBuffer, frame.Vertices, GLEnum.StaticDraw);
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, frame.Indices, GLEnum.StaticDraw);
        // Location, float count and byte offset must match Vertex in memory: position fills bytes
        // 0 to 11, uv 12 to 19, and the colour starts at 20.
        foreach (var (attribute, floats, offset) in new[] { (0u, 3, 0), (1u, 2, 12), (2u, 4, 20) })
        {
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(attribute, floats, GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
        }
        // Entry i belongs to frame.Draws[i], which Draw reads anew, so the recording must not
        // change after this. A picture used by two draws is uploaded twice.
        textures = [.. frame.Draws.Select(draw => Upload(draw.Texture))];
    }

    public void Draw()
    {
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.UseProgram(program);
        gl.BindVertexArray(array);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        for (var i = 0; i < textures.Length; i++)
        {
            var (_, toClip, blends, first, count) = frame.Draws[i];
            if (blends)
                gl.Enable(EnableCap.Blend);
            else
                gl.Disable(EnableCap.Blend);
            // Sent untransposed: the matrix is laid out by rows for row vectors, and OpenGL,
            // reading columns, gets the transpose that the shader's toClip * vec4 needs.
            gl.UniformMatrix4(gl.GetUniformLocation(program, "toClip"), 1, false, &toClip.M11);
            gl.BindTexture(GLEnum.Texture2D, textures[i]);
            // The pointer is a byte offset into the element buffer: first = 6 gives 24.
            gl.DrawElements(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, (void*)(first * sizeof(int)));
        }
    }

    /// <summary>Its pictures are as large as the game's, and would count towards the game's memory.</summary>
    public void Dispose()
    {
        gl.DeleteTextures(textures);
        // OpenGL ignores texture name 0, so a second Dispose deletes nothing.
        Array.Clear(textures);
    }

    private uint Upload(RecordedFrame.KeptTexture texture)
    {
        var name = gl.GenTexture();
        var (width, height) = ((uint)texture.Layout.Width, (uint)texture.Layout.Height);
        var channels = texture.Layout.BytesPerPixel == 1 ? GLEnum.Red : GLEnum.Rgba;
        gl.BindTexture(GLEnum.Texture2D, name);
        // Other users of the context may leave a row length set; 0 means rows as long as the
        // texture is wide.
        gl.PixelStore(GLEnum.UnpackRowLength, 0);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D,
            0,
            (int)channels,
            width,
            height,
            0,
            channels,
            GLEnum.UnsignedByte,
            texture.Pixels
        );
        // Only level 0 is uploaded, while the default filter expects mipmaps and would leave the
        // texture incomplete.
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return name;
    }
}
