namespace Tarvelle.Game;

/// <summary>Holds on to the pictures that arrived last, so that a step back needs no load. Main thread only.</summary>
internal sealed class TextureCache
{
    private const long MaxCacheSize = 32 << 20;

    /// <summary>The entry that makes it this many pushes the oldest out.</summary>
    private const int MaxCacheElements = 10;

    /// <summary>The latest entry of each name.</summary>
    private readonly Dictionary<string, TextureLoadRequestImpl> cachedLoadRequests = [];

    /// <summary>Oldest first. A hit does not move an entry.</summary>
    private readonly List<TextureLoadRequestImpl> cachedLoadRequestsList = [];

    /// <summary>The sum of the entries' <see cref="TextureLoadRequestImpl.approxMemoUsage"/>, in bytes.</summary>
    private long approxUsedCacheSize;

    public TextureLoadRequestImpl? Find(string name) => cachedLoadRequests.GetValueOrDefault(name);

    public void Add(TextureLoadRequestImpl request)
    {
        request.Retain();
        cachedLoadRequestsList.Add(request);
        cachedLoadRequests[request.Name] = request;
        request.approxMemoUsage = request.Texgure is { } texture ? 4L * texture.Width * texture.Height : 0;
        approxUsedCacheSize += request.approxMemoUsage;
        while (cachedLoadRequestsList.Count >= MaxCacheElements || approxUsedCacheSize > MaxCacheSize)
            DropOldest();
    }

    public void Flush()
    {
        while (cachedLoadRequestsList.Count > 0)
            DropOldest();
    }

    private void DropOldest()
    {
        var oldest = cachedLoadRequestsList[0];
        cachedLoadRequestsList.RemoveAt(0);
        approxUsedCacheSize -= oldest.approxMemoUsage;
        // A later entry of the same name keeps its place in the table.
        if (cachedLoadRequests.GetValueOrDefault(oldest.Name) == oldest)
            cachedLoadRequests.Remove(oldest.Name);
        oldest.Release();
    }
}
