using Sorvanta.Vistel.Json;

namespace Sorvanta.Vistel.Services;

/// <summary>A neighbouring panorama, as seen from the present one.</summary>
public sealed class GoogleStreetViewDirection
{
    /// <summary>Bearings are measured on a map of this zoom.</summary>
    private const int BearingZoom = 20;

    public GoogleStreetViewDirection(JSONItem? json, double currentLongitude, double currentLatitude)
    {
        this.json = json as JSONArray;
        if (this.json?[2, 0, 3] is not { } east || this.json[2, 0, 2] is not { } north)
        {
            broken = true;
            return;
        }

        (longitude, latitude) = (east.V<double>(), north.V<double>());
        altitude = this.json[2, 1, 0]?.V<double>() ?? 0;
        title = this.json[3, 2, 0, 0]?.V<string>() ?? "";
        id = this.json[0, 1]?.V<string>();
        distance = GeoHelper.Distance(currentLongitude, currentLatitude, longitude, latitude);

        GeoHelper.CoordinatesToTile(currentLongitude, currentLatitude, BearingZoom, out var fromX, out var fromY);
        GeoHelper.CoordinatesToTile(longitude, latitude, BearingZoom, out var toX, out var toY);
        pan = (float)(MathHelper.Angle2D(fromX, fromY, toX, toY) + 90);
    }

    public JSONArray? json { get; }

    /// <summary>The entry lacks a position, and nothing else of it was read.</summary>
    public bool broken { get; }

    public string? id { get; }

    public string title { get; } = "";

    public double longitude { get; }

    public double latitude { get; }

    public double altitude { get; }

    /// <summary>In kilometres.</summary>
    public double distance { get; }

    /// <summary>0 is north and 90 east.</summary>
    public float pan { get; }
}
