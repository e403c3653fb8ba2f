using static System.Math;

namespace Sorvanta.Vistel;

/// <summary>Places on the Earth. Angles are degrees, and longitude comes before latitude.</summary>
public static class GeoHelper
{
    private const double MeanRadiusInKilometres = 6371;

    // The WGS 84 ellipsoid, in metres.
    private const double Eccentricity = 0.0818191908426;
    private const double EquatorialRadius = 6378137;
    private const double HalfEquator = 20037508.342789;

    private const int FinestZoom = 23;
    private const double FinestTilesPerMetre = 0.20932263203125;

    /// <summary>The Mercator projection runs off to infinity at the poles.</summary>
    private const double HighestLatitude = 85;

    public static double Clip(double n, double min, double max) =>
        n < min ? min
        : n > max ? max
        : n;

    /// <summary>Brings the number into the range by whole lengths of it. Both ends belong to the range.</summary>
    public static double Repeat(double n, double min, double max)
    {
        var range = max - min;
        if (!double.IsFinite(n) || !double.IsFinite(range) || range <= 0)
            return n;
        return n < min ? n + Ceiling((min - n) / range) * range
            : n > max ? n - Ceiling((n - max) / range) * range
            : n;
    }

    /// <summary>The place on a Mercator map that is 2^zoom tiles across; x grows eastwards and y southwards.</summary>
    public static void CoordinatesToTile(double lng, double lat, int zoom, out double tx, out double ty)
    {
        var longitude = double.DegreesToRadians(Repeat(lng, -180, 180));
        var latitude = double.DegreesToRadians(Clip(lat, -HighestLatitude, HighestLatitude));
        var flattening = Pow(Tan(PI / 4 + Asin(Eccentricity * Sin(latitude)) / 2), Eccentricity);
        var tilesPerMetre = FinestTilesPerMetre / Pow(2, FinestZoom - zoom);
        tx = (HalfEquator + EquatorialRadius * longitude) * tilesPerMetre;
        ty = (HalfEquator - EquatorialRadius * Math.Log(Tan(PI / 4 + latitude / 2) / flattening)) * tilesPerMetre;
    }

    /// <summary>In kilometres.</summary>
    public static double Distance(double lng1, double lat1, double lng2, double lat2)
    {
        Distance(lng1, lat1, lng2, lat2, out var dx, out var dy);
        return double.Hypot(dx, dy);
    }

    /// <summary>The kilometres from east to west, as the mean at both latitudes, and from north to south.</summary>
    public static void Distance(double lng1, double lat1, double lng2, double lat2, out double dx, out double dy)
    {
        var (sin1, cos1) = SinCos(double.DegreesToRadians(lat1));
        var (sin2, cos2) = SinCos(double.DegreesToRadians(lat2));
        var across = Cos(double.DegreesToRadians(lng1 - lng2));
        dx = OrZero((Arc(sin1 * sin1 + cos1 * cos1 * across) + Arc(sin2 * sin2 + cos2 * cos2 * across)) / 2);
        dy = OrZero(Arc(cos1 * cos2 + sin1 * sin2));

        static double Arc(double cosine) => MeanRadiusInKilometres * Acos(cosine);

        // Between two places that all but coincide, rounding can lift the cosine above 1.
        static double OrZero(double length) => double.IsNaN(length) ? 0 : length;
    }
}
