namespace Tarvelle.Game;

/// <summary>Holds on to the pictures that arrived last, so that a step back needs no load. Main thread only.</summary>
internal sealed class TextureCache
{
    private const long MaxCacheSize = 32 << 20;

    /// <summary>The entry that makes it this many pushes the oldest out.</summary>
    private const int MaxCacheElements = 10;

    /// <summary>Oldest first. A hit does not move an entry.</summary>
    private readonly List<TextureLoadRequestImpl> entries = [];

    public TextureLoadRequestImpl? Find(string name) => entries.FindLast(entry => entry.Name == name);

    public void Add(TextureLoadRequestImpl request)
    {
        request.Retain();
        entries.Add(request);
        while (entries.Count >= MaxCacheElements || entries.Sum(SizeOf) > MaxCacheSize)
            DropOldest();
    }

    public void Flush()
    {
        while (entries.Count > 0)
            DropOldest();
    }

    private static long SizeOf(TextureLoadRequestImpl entry) =>
        entry.Texgure is { } texture ? 4L * texture.Width * texture.Height : 0;

    private void DropOldest()
    {
        entries[0].Release();
        entries.RemoveAt(0);
    }
}
