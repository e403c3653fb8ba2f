using Sorvanta.Vistel.Requests;

namespace Sorvanta.Vistel.Net;

/// <summary>Drives the viewer's downloads from a hidden object, which exists exactly while there are any.</summary>
public sealed class WWWClient : Behaviour
{
    private readonly List<WWWRequest> requests = [];

    public static WWWClient? instance { get; private set; }

    /// <summary>Starts the request.</summary>
    public static WWWClient Add(WWWRequest request)
    {
        var client = instance ??= new SceneObject("__Pano WWWClient__")
        {
            Hidden = true,
            SurvivesSceneLoad = true,
        }.Add<WWWClient>();
        client.requests.Add(request);
        request.Start(client);
        return client;
    }

    public static WWWRequest Get(string url) => new(url);

    public static void Remove(WWWRequest request) => instance?.RemoveRequest(request);

    /// <summary>Stops the request without telling its listeners.</summary>
    public void RemoveRequest(WWWRequest request)
    {
        request.Stop();
        if (!requests.Remove(request))
            return;
        request.Dispose();
        if (requests.Count == 0)
            SceneObject.DestroyNow();
    }

    protected override void OnDestroyed()
    {
        instance = null;
        foreach (var request in requests.ToArray())
            request.Dispose();
    }
}
