using System.Collections;
using Sorvanta.Vistel.Net;

namespace Sorvanta.Vistel.Requests;

/// <summary>A GET. It disposes of itself once it has told its listeners; disposed of earlier, it tells nobody.</summary>
public sealed class WWWRequest : StatusRequest<WWWRequest>
{
    private WWWClient? client;
    private Routine? routine;
    private WebRequest? www;

    /// <summary>Starts at once.</summary>
    public WWWRequest(string url)
        : this(null, url) => WWWClient.Add(this);

    /// <summary>Waits to be started by <see cref="WWWClient.Add"/>.</summary>
    public WWWRequest(WWWClient? client, string url) =>
        (this.client, this.url) = (client, OnPrepareURL?.Invoke(url) ?? url);

    /// <summary>Rewrites the address of every new request.</summary>
    public static Func<string, string>? OnPrepareURL { get; set; }

    public string url { get; }

    /// <summary>The body; null until the request is done.</summary>
    public byte[]? bytes => isDone ? www?.Bytes : null;

    public string? text => isDone ? www?.Text : null;

    /// <summary>The body as a picture, made by the first read after completion. Whoever takes it owns it.</summary>
    public Picture? texture =>
        field ??= bytes is { } body ? Picture.FromEncoded(body, "Download", App.MaxTextureSize) : null;

    public override void Dispose()
    {
        var owner = client;
        client = null;
        owner?.RemoveRequest(this);
        www?.Dispose();
        base.Dispose();
    }

    internal void Start(WWWClient owner)
    {
        client = owner;
        routine = owner.StartRoutine(Download());
    }

    internal void Stop()
    {
        ClearListeners();
        routine?.Stop();
        routine = null;
    }

    private IEnumerator Download()
    {
        www = WebRequest.Get(url);
        // Even an instant answer waits a frame, for the caller to add its listeners.
        yield return null;
        yield return www;
        (isDone, error) = (true, www.Error);
        BroadcastActions();
        Dispose();
    }
}
