using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>
/// The bands of large pictures that nothing draws any more, deleted a few a frame. A software driver hands their memory
/// back to the system as they are deleted, which for a whole panorama at once would take a frame of its own.
/// </summary>
internal sealed class RetiredTextures(GL gl)
{
    /// <summary>Some twenty megabytes: faster than pictures are uploaded, so the queue never grows for long.</summary>
    private const int PerFrame = 8;

    private readonly Queue<uint> names = new();

    public void Add(ReadOnlySpan<uint> textures)
    {
        foreach (var texture in textures)
        {
            if (texture != 0)
                names.Enqueue(texture);
        }
    }

    public void DeleteSome() => Delete(Math.Min(PerFrame, names.Count));

    public void DeleteAll() => Delete(names.Count);

    private void Delete(int count)
    {
        for (var i = 0; i < count; i++)
            gl.DeleteTexture(names.Dequeue());
    }
}
