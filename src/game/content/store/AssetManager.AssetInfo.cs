namespace Tarvelle.Game;

public sealed partial class AssetManager
{
    /// <summary>
    /// In an editor run, takes an asset's template from a file of the editor's project in place of the cache. In any
    /// other run, and without such a file, it does nothing and gives false.
    /// </summary>
    public static bool LoadPrefabInEditorMode(string assetName, string storagePath, string? overrideName)
    {
        var path = Path.Combine(CommonConstant.EditorFolder(storagePath), overrideName ?? assetName);
        if (!SplashUI.devEditorRun || !File.Exists(path))
            return false;
        var record = Instance.GetAssetInfo(assetName);
        record.prefab ??= Bundle.Load(path).GetAll().OfType<Template>().FirstOrDefault();
        return record.IsLoadComplete;
    }

    /// <summary>Sets the record's <see cref="AssetInfo.hasUpdate"/> by its two manifests, and calls back at once.</summary>
    public void CheckUpdateAsync(string assetName, Action<AssetInfo>? callback)
    {
        var record = GetAssetInfo(assetName);
        record.hasUpdate =
            FindAssetInLocalCache(assetName) is not null
            && record.wwwManifestInfo is { } offered
            && (record.cachedManifestInfo is not { } cached || cached.hash != offered.hash);
        callback?.Invoke(record);
    }

    /// <summary>How far one asset is loaded.</summary>
    public sealed class AssetInfo(string name)
    {
        /// <summary>In lower case.</summary>
        public string name { get; } = name;

        public ManifestInfo? cachedManifestInfo { get; set; }

        public ManifestInfo? wwwManifestInfo { get; set; }

        public bool hasUpdate { get; internal set; }

        /// <summary>Of the running download or load, from 0 to 1.</summary>
        public float progressLoad { get; internal set; }

        /// <summary>Null again once anybody has unloaded it.</summary>
        public Bundle? bundle
        {
            get => field.IfExists();
            set;
        }

        /// <summary>Stands in for the bundle in an editor run.</summary>
        public Template? prefab { get; set; }

        /// <summary>The file that the bundle was loaded from.</summary>
        public string? localPath { get; internal set; }

        public bool IsLoadComplete => bundle is not null || prefab.Exists();
    }

    public sealed record ManifestInfo(uint crc, string hash);
}
