using Sorvanta.Vistel.Directions;
using Sorvanta.Vistel.InteractiveElements;
using Sorvanta.Vistel.Plugins;
using Sorvanta.Vistel.Renderers;

namespace Sorvanta.Vistel.Services;

/// <summary>
/// Shows the street-view service's panoramas on the spherical renderer of its object, with a direction mark towards
/// each neighbouring one. <see cref="StreetViewAddresses"/> names the settings that it needs.
/// </summary>
public sealed class GoogleStreetView : Plugin
{
    private const string Language = "en";
    private const string IdField = "id";

    /// <summary>Left empty, the key is the one in the build's settings.</summary>
    public string apiKey = "";
    public bool directions = true;
    public Template? directionPrefab;
    public LoadType loadType;
    public double locationLat;
    public double locationLng;

    /// <summary>The panorama to start with; later, the one that is shown.</summary>
    public string panoID = "";

    /// <summary>Shows a single tile first, then each finer zoom up to <see cref="zoom"/>.</summary>
    public bool progressive = true;
    public int zoom = 3;
    public RegisterAs registerAs;

    private int currentZoom;
    private GoogleStreetViewRequest? currentRequest;

    public event Action<GoogleStreetViewRequest>? OnError;

    /// <summary>Raised each time a texture has been shown.</summary>
    public event Action? OnLoaded;

    public enum LoadType
    {
        id,
        location,
    }

    /// <summary>As which kind of use the service counts a panorama against the key.</summary>
    public enum RegisterAs
    {
        loadMap,
        downloadStreetViewImage,
    }

    /// <summary>Of the panorama that is shown.</summary>
    public GoogleStreetViewMeta? meta { get; private set; }

    private string Key => apiKey.Length > 0 ? apiKey : App.Settings[StreetViewAddresses.KeySetting];

    private int FirstZoom => progressive ? 0 : zoom;

    public static GoogleStreetViewRequest DownloadByID(
        string key,
        string id,
        int zoom,
        string language,
        RegisterAs registerAs
    ) => new(key, id, zoom, downloadMeta: true, language, registerAs);

    public static GoogleStreetViewRequest DownloadByLocation(
        string key,
        double lng,
        double lat,
        int zoom,
        string language,
        RegisterAs registerAs
    ) => new(key, lng, lat, zoom, language, registerAs);

    /// <summary>Asks for the panorama that the fields name, and leaves the answer to the caller.</summary>
    public GoogleStreetViewRequest Download()
    {
        currentZoom = FirstZoom;
        return currentRequest =
            loadType == LoadType.location
                ? DownloadByLocation(Key, locationLng, locationLat, currentZoom, Language, registerAs)
                : DownloadByID(Key, panoID, currentZoom, Language, registerAs);
    }

    /// <summary>Follows a direction mark. If that fails, the present panorama stays and nobody is told.</summary>
    public void LoadNextPanorama(InteractiveElement element)
    {
        currentRequest?.Dispose();
        currentZoom = FirstZoom;
        if (element[IdField] is not string id)
            return;
        currentRequest = DownloadByID(Key, id, currentZoom, Language, RegisterAs.loadMap);
        currentRequest.OnSuccess += OnRequestComplete;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!pano.Exists())
            return;
        try
        {
            Download().OnComplete += OnRequestComplete;
        }
        catch (MissingHostException missing)
        {
            Log.Warning(missing.Message);
        }
    }

    protected override void OnDestroyed()
    {
        currentRequest?.Dispose();
        currentRequest = null;
        base.OnDestroyed();
    }

    private void OnRequestComplete(GoogleStreetViewRequest request)
    {
        // One that was given up while it waited for its metadata still reports, perhaps after its successor.
        if (request != currentRequest)
        {
            request.texture?.DestroyNow();
        }
        else if (request.hasErrors)
        {
            OnError?.Invoke(request);
            Log.Warning(request.error!);
        }
        else
        {
            Show(request);
        }
    }

    private void Show(GoogleStreetViewRequest request)
    {
        panoID = request.panoID;
        if (Get<SphericalPanoRenderer>() is not { } sphere)
        {
            request.texture?.DestroyNow();
            return;
        }

        sphere.Replace(request.texture!);
        if (request.meta is { } arrived && pano.Exists())
        {
            meta = arrived;
            var pan = pano.pan;
            pano.northPan = request.northPan;
            pano.pan = pan;
            if (directions)
                CreateDirections(arrived);
        }

        OnLoaded?.Invoke();
        if (progressive && currentZoom < Math.Min(zoom, TileGrid.HighestZoom))
            Refine();
    }

    private void Refine()
    {
        currentRequest = new(Key, panoID, ++currentZoom, downloadMeta: false, Language, RegisterAs.loadMap);
        currentRequest.OnComplete += OnRequestComplete;
    }

    private void CreateDirections(GoogleStreetViewMeta from)
    {
        var manager = SceneObject.GetOrAdd<DirectionManager>();
        manager.Clear();
        try
        {
            foreach (var neighbour in from.nearestDirections)
            {
                var mark = manager.Create(neighbour.pan, directionPrefab);
                if (neighbour.title.Length > 0)
                    mark.title = neighbour.title;
                mark[IdField] = neighbour.id;
                mark.OnClick.AddListener(LoadNextPanorama);
            }
        }
        catch (FormatException unreadable)
        {
            Log.Exception(unreadable, this);
        }
    }
}
