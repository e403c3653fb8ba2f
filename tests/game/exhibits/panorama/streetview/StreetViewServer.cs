/*
 * Stands in for the street-view hosts, so that code under test can fetch metadata and tiles
 * without the internet. Settings leads each host to its own folder of one FileServer, which passes
 * requests to Answer. Answer recognises a request by its address and replies from Tile or
 * Metadata, which a test fills beforehand. The static helpers build those replies.
 */
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Sorvanta.Vistel.Services;
using static System.FormattableString;

namespace Tarvelle.Game.Tests;

/// <summary>A street-view service on loopback, with each of its hosts in a folder of its own.</summary>
internal sealed partial class StreetViewServer : IDisposable
{
    /// <summary>
    /// The space and the ampersand would break a query if the key were put into it unescaped.
    /// </summary>
    public const string Key = "s3cret &key";

    /// <summary>
    /// One degree on a sphere with a radius of 6,371 km. For longitude this holds at the equator,
    /// where Neighbour places its points.
    /// </summary>
    private const double MetresPerDegree = 111_195;

    /// <summary>
    /// An empty folder: a request that Answer declines finds no file here.
    /// </summary>
    private readonly TempFolder nothing = new();
    private readonly FileServer server;

    public StreetViewServer() => server = new FileServer(nothing["."]) { Intercept = Answer };

    /// <summary>What a search for each id finds; under "here", what a search by location finds.</summary>
    public Dictionary<string, string> Metadata { get; } = [];

    /// <summary>The picture file for a column and a row; null for an error status.</summary>
    public Func<int, int, byte[]?> Tile { get; set; } = (_, _) => PlainTile(Color.White);

    public IReadOnlyList<string> Requests => server.Requests;

    public BuildSettings Settings =>
        BuildSettings
            .Empty.With(StreetViewAddresses.KeySetting, Key)
            .With(StreetViewAddresses.WebHostSetting, $"{server.Address}/web")
            .With(StreetViewAddresses.TileHostSetting, $"{server.Address}/tiles")
            .With(StreetViewAddresses.UserPhotoHostSetting, $"{server.Address}/photos")
            .With(StreetViewAddresses.PhotoMetadataHostSetting, $"{server.Address}/meta");

    public static byte[] PlainTile(Color color)
    {
        var tile = new Picture(512, 512, PixelFormat.Opaque);
        tile.Fill(color);
        return tile.EncodePng();
    }

    /// <summary>A neighbour that many metres from where the equator meets the prime meridian.</summary>
    public static string Neighbour(string id, double bearing, double metres, string title = "")
    {
        // Bearings run clockwise from north, so the sine gives east: 90 is (1, 0). Invariant keeps
        // the decimal point in any culture; a comma would split a number in two.
        var (east, north) = Math.SinCos(double.DegreesToRadians(bearing));
        var degrees = metres / MetresPerDegree;
        return Invariant(
            $"""[[2,"{id}"],null,[[null,null,{north * degrees},{east * degrees}],[12.5]],[null,null,[["{title}"]]]]"""
        );
    }

    public static string Panorama(string id, float heading, string[] neighbours, string count = "null")
    {
        // The panorama heads its own list at distance 0, so the count has to include it.
        var items = string.Join(',', neighbours.Prepend(Neighbour(id, 0, 0)));
        return Invariant(
            $"""[[1],[2,"{id}"],null,null,null,[[[1],[null,null,[{heading}]],null,[[{items}]],null,null,null,null,{count}]]]"""
        );
    }

    /// <summary>
    /// The search by id wraps the panorama in one more list than the search by location does. Both
    /// put a script call round the JSON, which the reader has to strip.
    /// </summary>
    public static string ById(string panorama) => $"/**/_xdc_._s391fj && _xdc_._s391fj( [[0],[{panorama}]] )";

    public static string ByLocation(string panorama) => $"/**/_xdc_._dqzs51 && _xdc_._dqzs51( [[0],{panorama}] )";

    public void Dispose()
    {
        // The server goes first, as it serves from the folder.
        server.Dispose();
        nothing.Dispose();
    }

    /// <summary>
    /// True means that the reply is written; false leaves the request to the file server.
    /// </summary>
    private async Task<bool> Answer(HttpContext context)
    {
        var address = context.Request.Path.Value + context.Request.QueryString;
        if (TilePlace().Match(address) is { Success: true, Groups: var place })
        {
            // The patterns allow one digit, so subtracting '0' is enough: '3' gives 3.
            var (x, y) = (place["x"].Value[0] - '0', place["y"].Value[0] - '0');
            if (Tile(x, y) is not { } file)
                return false;
            await context.Response.Body.WriteAsync(file);
            return true;
        }

        // A search by location carries no id and gets the entry "here". An address that fits
        // neither pattern gives an empty id.
        var id = address.Contains("SingleImageSearch") ? "here" : SoughtId().Match(address).Groups["id"].Value;
        if (!Metadata.TryGetValue(Uri.UnescapeDataString(id), out var answer))
            return false;
        await context.Response.WriteAsync(answer);
        return true;
    }

    /// <summary>
    /// Both alternatives fill the same two groups, so Answer need not know which host was asked:
    /// "&amp;x=3&amp;y=1" and "=x3-y1" both give 3 and 1.
    /// </summary>
    [GeneratedRegex(@"^/tiles/cbk\?.*&x=(?<x>\d)&y=(?<y>\d)|^/photos/p/.*=x(?<x>\d)-y(?<y>\d)")]
    private static partial Regex TilePlace();

    /// <summary>
    /// The id runs from "!2s" to the next exclamation mark, still escaped as in the address.
    /// </summary>
    [GeneratedRegex("(^/web/.*GetMetadata.*!1e2|^/meta/.*!1e10)!2s(?<id>[^!]*)!")]
    private static partial Regex SoughtId();
}
