using Sorvanta.Vistel.Requests;
using static Sorvanta.Vistel.Services.GoogleStreetView;

namespace Sorvanta.Vistel.Services;

/// <summary>Fetches one panorama at one zoom: its metadata if wanted, then all its tiles together. It starts at once.</summary>
public sealed class GoogleStreetViewRequest : StatusRequest<GoogleStreetViewRequest>
{
    private readonly int zoom;
    private readonly HashSet<WWWRequest> awaitedTiles = [];
    private TileGrid? grid;
    private int countSuccess;

    public GoogleStreetViewRequest(
        string key,
        string id,
        int zoom,
        bool downloadMeta,
        string language,
        RegisterAs registerAs
    )
        : this(zoom)
    {
        panoID = id;
        if (downloadMeta)
            new GoogleStreetViewMetaRequest(key, id, language, registerAs).OnComplete += OnDownloadMetaComplete;
        else
            RequestTiles();
    }

    public GoogleStreetViewRequest(
        string key,
        double longitude,
        double latitude,
        int zoom,
        string language,
        RegisterAs registerAs
    )
        : this(zoom) =>
        new GoogleStreetViewMetaRequest(key, longitude, latitude, language, registerAs).OnComplete +=
            OnDownloadMetaComplete;

    private GoogleStreetViewRequest(int zoom) => this.zoom = Math.Clamp(zoom, 0, TileGrid.HighestZoom);

    /// <summary>Empty until a search by location has found a panorama.</summary>
    public string panoID { get; private set; } = "";

    public bool isUserContent => StreetViewAddresses.IsUserContent(panoID);

    public GoogleStreetViewMeta? meta { get; private set; }

    public float northPan { get; private set; }

    /// <summary>The panorama, only while the listeners are told of a success. The one who takes it owns it.</summary>
    public Picture? texture { get; private set; }

    /// <summary>Drops the tiles under way without a word. A request that still waits for its metadata goes on.</summary>
    public override void Dispose()
    {
        foreach (var tile in awaitedTiles)
            tile.Dispose();
        awaitedTiles.Clear();
        grid?.Dispose();
        (grid, texture) = (null, null);
        base.Dispose();
    }

    private void OnDownloadMetaComplete(GoogleStreetViewMetaRequest request)
    {
        if (request.meta is not { } found)
        {
            Finish(request.error);
            return;
        }

        try
        {
            panoID = found.id is { Length: > 0 } id ? id : throw new FormatException("It names no panorama");
            (meta, northPan) = (found, found.northPan);
            RequestTiles();
        }
        catch (FormatException unreadable)
        {
            Finish($"Can not read the metadata. {unreadable.Message}");
        }
        catch (MissingHostException missing)
        {
            Finish(missing.Message);
        }
    }

    private void RequestTiles()
    {
        grid = new TileGrid(zoom);
        foreach (var (x, y) in grid.Cells)
        {
            var tile = new WWWRequest(StreetViewAddresses.Tile(panoID, x, y, zoom));
            tile.OnComplete += _ => OnTileComplete(tile, x, y);
            awaitedTiles.Add(tile);
        }
    }

    private void OnTileComplete(WWWRequest tile, int x, int y)
    {
        awaitedTiles.Remove(tile);
        if (!tile.hasErrors && tile.texture is { } picture)
        {
            grid!.Put(picture, x, y);
            if (picture.Error is null)
                countSuccess++;
            picture.DestroyNow();
        }

        if (awaitedTiles.Count > 0)
            return;
        texture = countSuccess > 0 ? grid!.Cut(panoID) : null;
        Finish(texture is null ? "Can not download any part of the texture." : null);
    }

    private void Finish(string? withError)
    {
        (error, isDone) = (withError, true);
        BroadcastActions();
        Dispose();
    }
}
