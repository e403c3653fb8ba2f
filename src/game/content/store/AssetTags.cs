namespace Tarvelle.Game;

/// <summary>Marks for content that only some players need: a name, perhaps followed by a colon and a value.</summary>
public static class AssetTags
{
    public const string Pano360 = "pano_360";
    public const string Pano360Normal = "pano_360:Normal";
    public const string Pano360Hight = "pano_360:Hight";
    public const string Pano360Ultra = "pano_360:Ultra";

    public static string Combine(string name, string val) => name + AssetManager.TagSeparator + val;

    /// <summary>The tag of the panorama pictures in that quality; null for the undefined one.</summary>
    public static string? Of(Quality360 quality) =>
        quality switch
        {
            Quality360.Normal => Pano360Normal,
            Quality360.Hight => Pano360Hight,
            Quality360.Ultra => Pano360Ultra,
            _ => null,
        };
}
