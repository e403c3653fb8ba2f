using static System.FormattableString;
using static System.Uri;

namespace Sorvanta.Vistel.Services;

/// <summary>
/// The service's addresses. Whatever comes from outside is escaped on its way in. Each of them throws
/// <see cref="MissingHostException"/> if the build's settings don't name its host.
/// </summary>
public static class StreetViewAddresses
{
    // The names of the build's settings. A host is a name, reached over HTTPS, or a whole root address.
    public const string KeySetting = "streetViewKey";
    public const string WebHostSetting = "streetViewWebHost";
    public const string TileHostSetting = "streetViewTileHost";
    public const string UserPhotoHostSetting = "streetViewUserPhotoHost";
    public const string PhotoMetadataHostSetting = "streetViewPhotoMetadataHost";

    private const string SmallImage = "/maps/api/streetview?size=16x16";
    private const string SmallImageView = "&fov=80&heading=70&pitch=0";
    private const string PhotoService = "/maps/api/js/GeoPhotoService";
    private const string Client = "!1m5!1sapiv3!5sUS!11m2!1m1!1b0";
    private const string WantedFields = "!4m6!1e1!1e2!1e3!1e4!1e8!1e6";

    /// <summary>Panoramas that people uploaded lie on hosts of their own.</summary>
    internal static bool IsUserContent(string id) => id.StartsWith("AF1", StringComparison.Ordinal);

    internal static string Map(string key) => On(WebHostSetting, $"/maps/api/js?key={EscapeDataString(key)}");

    internal static string Image(string key, string id) =>
        On(WebHostSetting, $"{SmallImage}&pano={EscapeDataString(id)}{SmallImageView}&key={EscapeDataString(key)}");

    internal static string Image(string key, double longitude, double latitude) =>
        On(
            WebHostSetting,
            Invariant($"{SmallImage}&location={latitude},{longitude}{SmallImageView}&key={EscapeDataString(key)}")
        );

    internal static string Tile(string id, int x, int y, int zoom) =>
        IsUserContent(id)
            ? On(UserPhotoHostSetting, $"/p/{EscapeDataString(id)}=x{x}-y{y}-z{zoom}")
            : On(
                TileHostSetting,
                $"/cbk?cb_client=apiv3&authuser=0&hl=en&panoid={EscapeDataString(id)}"
                    + $"&output=tile&x={x}&y={y}&zoom={zoom}&nbt&fover=2"
            );

    internal static string Metadata(string id, string language) =>
        IsUserContent(id)
            ? UserContentMetadata(EscapeDataString(id), EscapeDataString(language))
            : On(
                WebHostSetting,
                $"{PhotoService}.GetMetadata?pb={Client}!2m1!1s{EscapeDataString(language)}"
                    + $"!3m3!1m2!1e2!2s{EscapeDataString(id)}{WantedFields}&callback=_xdc_._s391fj"
            );

    /// <summary>Of the nearest panorama within 750 metres.</summary>
    internal static string Metadata(double longitude, double latitude, string language) =>
        On(
            WebHostSetting,
            Invariant($"{PhotoService}.SingleImageSearch?pb={Client}!2m4!1m2!3d{latitude}!4d{longitude}!2d750")
                + $"!3m17!2m1!1s{EscapeDataString(language)}!9m1!1e2"
                + "!11m12!1m3!1e2!2b1!3e2!1m3!1e3!2b1!3e2!1m3!1e10!2b1!3e2"
                + $"{WantedFields}&callback=_xdc_._dqzs51"
        );

    private static string UserContentMetadata(string escapedId, string escapedLanguage) =>
        On(
            PhotoMetadataHostSetting,
            $"/maps/photometa/v1?authuser=0&hl={escapedLanguage}&pb=!1m4!1smaps_sv.tactile!11m2!2m1!1b1"
                + $"!2m2!1s{escapedLanguage}!2s{escapedLanguage}!3m5!1m2!1e10!2s{escapedId}"
                + "!2m1!5s0x132f61b6532013ad%3A0x28f1c82e908503c4!4m57!1e1!1e2!1e3!1e4!1e5!1e6!1e8!1e12"
                + "!2m1!1e1!4m1!1i48!5m1!1e1!5m1!1e2!6m1!1e1!6m1!1e2!9m36!1m3!1e2!2b1!3e2!1m3!1e2!2b0!3e3"
                + "!1m3!1e3!2b1!3e2!1m3!1e3!2b0!3e3!1m3!1e8!2b0!3e3!1m3!1e1!2b0!3e3!1m3!1e4!2b0!3e3"
                + "!1m3!1e10!2b1!3e2!1m3!1e10!2b0!3e3"
        );

    private static string On(string hostSetting, string pathAndQuery) =>
        App.Settings[hostSetting].TrimEnd('/') switch
        {
            "" => throw new MissingHostException(hostSetting),
            var root when root.Contains(SchemeDelimiter, StringComparison.Ordinal) => root + pathAndQuery,
            var host => $"https://{host}{pathAndQuery}",
        };
}
