using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Tarvelle.Desktop;

/// <summary>
/// The bands of large pictures that nothing draws any more, deleted between frames, or else a few a frame. A software
/// driver hands their memory back to the system as they are deleted, which for a whole panorama at once would take a
/// frame of its own, and even eight a frame cost a walk's frame nearly as much as its upload.
/// </summary>
internal sealed class RetiredTextures(GL gl)
{
    /// <summary>Some twenty megabytes: faster than pictures are uploaded, so the queue never grows for long.</summary>
    private const int PerFrame = 8;

    /// <summary>About one large panorama's bands: beyond this, frames delete too, whatever time there is between them.</summary>
    private const int Backlog = 48;

    private readonly Queue<uint> names = new();

    /// <summary>The deleting of one each.</summary>
    private readonly TimedSteps deleting = new(Stopwatch.Frequency / 2000);

    /// <summary>Made once, so that a frame's time between frames allocates nothing.</summary>
    private Func<bool>? deleteOne;

    /// <summary>Set when the time between frames has been offered since the last frame began.</summary>
    private bool hadSpareTime;

    public void Add(ReadOnlySpan<uint> textures)
    {
        foreach (var texture in textures)
        {
            if (texture != 0)
                names.Enqueue(texture);
        }
    }

    /// <summary>For a frame: none, if the time between frames takes care of them.</summary>
    public void DeleteSome()
    {
        if (!hadSpareTime || names.Count > Backlog)
            Delete(Math.Min(PerFrame, names.Count));
        hadSpareTime = false;
    }

    /// <summary>Deletes while each is likely to be done before the stopwatch timestamp.</summary>
    public void DeleteUntil(long until)
    {
        // A frame that came late is handed no time, and still deletes its few.
        hadSpareTime = until > Stopwatch.GetTimestamp();
        deleting.RunUntil(until, deleteOne ??= DeleteOne);
    }

    /// <summary>False once none is left.</summary>
    private bool DeleteOne()
    {
        if (names.Count == 0)
            return false;
        Delete(1);
        return true;
    }

    public void DeleteAll() => Delete(names.Count);

    private void Delete(int count)
    {
        for (var i = 0; i < count; i++)
            gl.DeleteTexture(names.Dequeue());
    }
}
