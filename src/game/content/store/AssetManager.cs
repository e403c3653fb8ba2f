using System.Globalization;
using System.Security.Cryptography;

namespace Tarvelle.Game;

/// <summary>The content store. It is made on first use and lives for the run.</summary>
public sealed partial class AssetManager : VeskBehaviourInject
{
    public const char TagSeparator = ':';

    private static AssetManager? instance;

    public static AssetManager Instance => instance.IfExists() ?? (instance = FindOrCreate());

    /// <summary>The tagged content that this player needs. See <see cref="AssetTags"/>.</summary>
    public List<string> ContentTags { get; set; } = [];

    /// <summary>What the cache holds; null until it is first read.</summary>
    public ContentDesc? LocalContentDesc { get; private set; }

    /// <summary>What the server offers; null while that is not known.</summary>
    public ContentDesc? RemoteContentDesc { get; private set; }

    public static string GetLocalCachePath() => App.DataFolder;

    public static string GetLocalFilePath(string name) => Path.Combine(GetLocalCachePath(), name);

    public static string Md5Sum(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    public static ContentDesc CreateNewContentDesc(string? dateTime) => new() { buildTime = dateTime };

    /// <summary>The cache's descriptor. Without a readable one, an empty one that is not saved yet.</summary>
    public ContentDesc LoadOrCreateLocalContentDesc()
    {
        if (LocalContentDesc is null)
            LoadLocalContentDesc();
        return LocalContentDesc ??= CreateNewContentDesc(
            RemoteContentDesc?.buildTime ?? DateTime.Now.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Reads the cache's descriptor anew. A missing or unreadable file changes nothing.</summary>
    public void LoadLocalContentDesc()
    {
        var path = GetLocalFilePath(ContentTools.FileName);
        try
        {
            if (File.Exists(path))
                LocalContentDesc = ContentTools.Load(path);
        }
        catch (Exception exception)
            when (exception is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't read the cache's descriptor [{path}]. {exception.Message}");
        }
    }

    /// <summary>Whether the cache lists both floors' tours and their pictures in that quality.</summary>
    public bool Is360ContentPresent(Quality360 quality)
    {
        var local = LoadOrCreateLocalContentDesc();
        if (!CommonConstant.PanoramaNames.All(IsListed))
            return false;
        if (CommonConstant.Get360PanoImagesArchiveName(quality) is { Length: > 0 } archive)
            return IsListed(archive);
        Log.Error($"Is360ContentPresent - {quality} quality is invalid for this request");
        return false;

        bool IsListed(string name)
        {
            if (local.FindElement(name) is not null)
                return true;
            Log.Info($"Is360ContentPresent - {name} is missing");
            return false;
        }
    }

    private static AssetManager FindOrCreate()
    {
        var tagged = Scene.FindAll<Transform>().FindAll(each => each.SceneObject.Tag == CommonConstant.instanceTag);
        var owner =
            tagged.Count > 1
                ? tagged[0].SceneObject
                : new SceneObject("AssetManager") { Tag = CommonConstant.instanceTag };
        owner.SurvivesSceneLoad = true;
        return owner.GetOrAdd<AssetManager>();
    }
}
