namespace Tarvelle.Game;

/// <summary>Main thread only, but for the names and <see cref="IsWanted"/>.</summary>
/// <param name="gone">Called once the last holder has let go.</param>
internal sealed class TextureLoadRequestImpl(
    string name,
    string pathName,
    Quality360 quality,
    Action<TextureLoadRequestImpl>? gone = null
) : ITextureLoadRequest
{
    private TextureLoaded? callbacks;
    private volatile int refCount;

    public string Name => name;

    public string PathName => pathName;

    public Quality360 Quality => quality;

    public Texture? Texgure { get; private set; }

    /// <summary>What the texture takes at 4 bytes a pixel, as counted when it entered the cache.</summary>
    public long approxMemoUsage { get; set; }

    /// <summary>Someone still holds the request. One that nobody holds is neither read nor shown.</summary>
    public bool IsWanted => refCount > 0;

    public bool Abort() => false;

    public void Retain(TextureLoaded? callback = null)
    {
        refCount++;
        callbacks += callback;
    }

    public void Release()
    {
        if (--refCount > 0)
            return;
        Texgure?.DestroyNow();
        (Texgure, callbacks) = (null, null);
        gone?.Invoke(this);
    }

    /// <summary>The request owns the texture from here on.</summary>
    public void Take(Texture texture) => Texgure = texture;

    public void Report(string? failure)
    {
        var waiting = callbacks;
        callbacks = null;
        foreach (var callback in Delegate.EnumerateInvocationList(waiting))
        {
            try
            {
                callback(this, failure);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
