using System.Collections.Immutable;

namespace Tarvelle.Game;

/// <summary>The names of content as it lies in the package and on the server, and the server's addresses.</summary>
public static partial class CommonConstant
{
    public const string questsAssetName = "quests";
    public const string nodesAssetName = "all-nodes";
    public const string saveFilename = "quest_save.json";
    public const string instanceTag = "AssetManagerInstance";

    /// <summary>The megabyte that sizes are told in.</summary>
    public const int Megabyte = 1024 * 1024;

    /// <summary>A size as the player is told it: in megabytes, rounded up, so that a few bytes are never "0 MB".</summary>
    public static long WholeMegabytes(long bytes, int megabyte = Megabyte) => (bytes + megabyte - 1) / megabyte;

    public const string defaultFolder = "StandaloneWindows";
    public const string datasetName = "TarvelleQuestMuseum";

    /// <summary>The play-time allowance of a fresh game, in seconds.</summary>
    public const float timerStart = 3600;

    /// <summary>The seconds before the narrator offers a hint.</summary>
    public const float hintTimer = 180;

    public const string PanoramaFirstFlorName = "first_floor";
    public const string PanoramaSecondFlorName = "second_floor";
    public const string Panorama360NormalArhiveName = "pano_360_normal.zip";
    public const string Panorama360HightArhiveName = "pano_360_hight.zip";
    public const string Panorama360UltraArhiveName = "pano_360_ultra.zip";

    // Folders of an authoring editor's project.
    public const string audioSourceFolder = @"Assets\Art\Audio";
    public const string Panorama360NormalImagesPath = @"Assets\Art\Pano_360\NormalQuality";
    public const string Panorama360HightImagesPath = @"Assets\Art\Pano_360\HightQuality";
    public const string Panorama360UltraImagesPath = @"Assets\Art\Pano_360\UltraQuality";
    public const string Panorama360PreviewImagesPath = @"Assets\Art\Pano_360\Preview";
    public const string Panorama360PrefabsPath = @"Assets\Prefabs\360_Tour\Floors";

    /// <summary>The map's clips that play only once in a run.</summary>
    public static readonly ImmutableArray<string> MapUIOnceAnimations = ["Map - 01 N"];

    public static readonly ImmutableArray<string> videoPaths = [@"Assets\Art\Video"];

    public static readonly ImmutableArray<string> AllVideos =
    [
        "story.mp4",
        "outro.mp4",
        "lab_back.mp4",
        "tarvelle_back.mp4",
        "error_back.mp4",
        "loop_dna.mp4",
        "portal.mp4",
    ];

    public static readonly ImmutableArray<string> VideoForDownload = ["outro.mp4", "portal.mp4"];

    public static readonly ImmutableArray<string> PanoramaNames = [PanoramaFirstFlorName, PanoramaSecondFlorName];

    public static readonly ImmutableArray<string> additionalFirstFloorSounds = ["E007.mp3", "E008.mp3"];

    /// <summary>Which audio track of a video speaks which language.</summary>
    public static readonly ImmutableDictionary<string, ushort> audioTrackLocalize = new Dictionary<string, ushort>
    {
        ["ru"] = 0,
        ["en"] = 1,
    }.ToImmutableDictionary();

    public static readonly ImmutableDictionary<PlatformKind, string> platformFolder = new Dictionary<
        PlatformKind,
        string
    >
    {
        [PlatformKind.Android] = "Android",
        [PlatformKind.IPhone] = "iOS",
        [PlatformKind.WindowsPlayer] = defaultFolder,
        [PlatformKind.WindowsEditor] = defaultFolder,
    }.ToImmutableDictionary();

    private const string UpdatePath = "/tarvelle/update";

    public static string networkStorageRoot => ServerRoot + UpdatePath;

    private static string ServerRoot => App.Settings[BuildSettings.ContentServer].TrimEnd('/');

    /// <summary>The path of the marker data set in the cache; empty when it is not there.</summary>
    public static string DataSetName =>
        AssetManager.GetLocalFilePath(datasetName + ".xml") is var path && File.Exists(path) ? path : "";

    /// <summary>The version that this program's content is published under.</summary>
    public static string GetAppVersion() =>
        VersionDesc.Data is { } record ? VersionDescTools.GetBundlesVersion(record.version) : "1.0.0";

    public static string GetPlatformFolder() => platformFolder.GetValueOrDefault(App.Platform, defaultFolder);

    /// <summary>Where a program's content lies below a server's root. It starts with a slash.</summary>
    public static string GetContentPath(string appVersion, string platform) =>
        $"{UpdatePath}/v{VersionDescTools.GetBundlesVersion(appVersion)}/{platform}";

    public static string GetNetworkStorageCurrentContentRoot() =>
        ServerRoot + GetContentPath(GetAppVersion(), GetPlatformFolder());

    public static string GetNetworkStoragePathForContent(string file) =>
        $"{GetNetworkStorageCurrentContentRoot()}/{CacheName.ToAddress(file)}";

    public static string Get360PanoImagesArchiveName(Quality360 quality) =>
        quality switch
        {
            Quality360.Normal => Panorama360NormalArhiveName,
            Quality360.Hight => Panorama360HightArhiveName,
            Quality360.Ultra => Panorama360UltraArhiveName,
            _ => "",
        };

    /// <summary>
    /// The longest side of a panorama of that quality, in pixels: its width, twice its height. None is decoded that is
    /// larger, and none larger than the device can show.
    /// </summary>
    public static int Get360PanoImagesLongestSide(Quality360 quality) =>
        Math.Min(
            App.MaxTextureSize,
            quality switch
            {
                Quality360.Normal => 2048,
                Quality360.Hight => 4096,
                _ => AppConfig.UltraTextureSize,
            }
        );

    /// <summary>One of the editor's folders as this system spells it, from the working directory.</summary>
    public static string EditorFolder(string folder) => Path.Combine(folder.Split('\\'));

    public static string Get360PanoImagesEditorFolder(Quality360 quality) =>
        quality switch
        {
            Quality360.Normal => Panorama360NormalImagesPath,
            Quality360.Hight => Panorama360HightImagesPath,
            Quality360.Ultra => Panorama360UltraImagesPath,
            _ => "",
        };

    /// <summary>The stage bundles that must be downloaded before the game goes past its first quest.</summary>
    public static string[] GetAllDataABNames() =>
        [
            .. StageBundles("quest2", "7", "8", "9", "10", "11", "12", "13", "14", "14.1", "15", "16"),
            .. StageBundles("quest3", "17", "18", "19", "20", "21", "22", "23", "24"),
            .. StageBundles("quest4", "25", "26"),
            .. StageBundles("questfinal", "27"),
        ];

    /// <summary>The first track for a language that has none.</summary>
    public static ushort GetTrackNumber(string? lang) => audioTrackLocalize.GetValueOrDefault(lang ?? "");

    public static ushort GetMaxTrackNumber() => audioTrackLocalize.Values.Max();

    /// <summary>The videos that ship in the package.</summary>
    public static string[] GetVideoForStreamingAsset() => [.. AllVideos.Except(VideoForDownload)];

    /// <summary>What ships in the package, which is the same for every platform.</summary>
    public static string[] GetLocalNodes(PlatformKind platform) =>
        ["node1", "node2", "node3", "node4", "node5", "puzzle", questsAssetName];

    private static IEnumerable<string> StageBundles(string quest, params string[] nodes) =>
        nodes.Select(node => $"mainquest-{quest}-node{node}");
}
