using Sorvanta.Vistel.Json;

namespace Sorvanta.Vistel.Services;

/// <summary>
/// What the service tells about a panorama. The answer is nested arrays without names, parsed on first use: any property
/// may throw <see cref="FormatException"/>.
/// </summary>
public sealed class GoogleStreetViewMeta(string data, bool requestById)
{
    private const double NearKilometres = 0.02;
    private const float LeastDegreesApart = 45;

    public string rawData => data;

    public bool requestById { get; } = requestById;

    /// <summary>The answer without the call that may be wrapped round it; null for an empty answer.</summary>
    public JSONItem? json => field ??= data.Length == 0 ? null : JSON.Parse(Unwrapped);

    public string? id => Panorama?[1, 1]?.V<string>();

    /// <exception cref="FormatException">The heading is no finite number.</exception>
    public float northPan =>
        Details?[1, 2, 0] is not { } heading ? 0
        : heading.V<float>() is var degrees && float.IsFinite(degrees) ? 360 - degrees
        : throw new FormatException($"The heading [{heading}] is no finite number");

    /// <summary>The panorama itself, then its neighbours.</summary>
    public JSONItem? nextItems => Details?[3, 0];

    public double longitude => nextItems?[0, 2, 0, 3]?.V<double>() ?? 0;

    public double latitude => nextItems?[0, 2, 0, 2]?.V<double>() ?? 0;

    public double altitude => nextItems?[0, 2, 1, 0]?.V<double>() ?? 0;

    /// <summary>Every neighbour that has a position; null when the answer has no list of them.</summary>
    public GoogleStreetViewDirection[]? directions => field ??= nextItems is JSONArray items ? Neighbours(items) : null;

    /// <summary>The neighbours to offer: those a few steps away, and of several that lie one way, the first.</summary>
    public GoogleStreetViewDirection[] nearestDirections => field ??= Nearest(directions ?? []);

    private string Unwrapped =>
        (data.IndexOf('['), data.LastIndexOf(']')) is (>= 0 and var first, var last) && last > first
            ? data[first..(last + 1)]
            : throw new FormatException("The answer holds no array");

    /// <summary>A search by id answers with a list of panoramas, one by location with a single one.</summary>
    private JSONItem? Panorama => requestById ? json?[1, 0] : json?[1];

    private JSONItem? Details => Panorama?[5, 0];

    private GoogleStreetViewDirection[] Neighbours(JSONArray items) =>
        [
            .. items
                .Take(Details?[8, 0, 0]?.V<int>() ?? items.count)
                .Skip(1)
                .Select(item => new GoogleStreetViewDirection(item, longitude, latitude))
                .Where(direction => !direction.broken),
        ];

    private static GoogleStreetViewDirection[] Nearest(GoogleStreetViewDirection[] all)
    {
        List<GoogleStreetViewDirection> kept = [];
        foreach (var next in all)
        {
            if (
                next.distance <= NearKilometres
                && !kept.Exists(each => Math.Abs(each.pan - next.pan) < LeastDegreesApart)
            )
                kept.Add(next);
        }
        return [.. kept];
    }
}
