using System.Collections;
using System.Globalization;

namespace Tarvelle.Game;

/// <summary>
/// The content store. It is made on first use and lives for the run. Content comes from the package or the server and
/// is used from the cache; the store keeps a descriptor of each of the three. Its routines never throw, whatever the
/// disk, the network or the content holds: a failure is a text for the caller's callback, and for <see cref="OnError"/>
/// where the routine says so.
/// </summary>
public sealed partial class AssetManager : VeskBehaviourInject
{
    public const char TagSeparator = ':';

    private static AssetManager? instance;

    /// <summary>The scene object that carries the store.</summary>
    private static SceneObject? instanceGO;

    private readonly Dictionary<string, AssetInfo> assets = [];

    /// <summary>
    /// Held while cached files are judged or replaced, so that no verdict falls on a newer file. The entry points take it:
    /// <see cref="CheckForUpdateLocalCache"/>, <see cref="GetExpectedDownloadSizeInt"/>, the recovery of a shipped file
    /// before a load, the admission of a download and the refusal of a file that can't be used. Everything that they
    /// call to delete, move, copy in or unlist a cached file expects it held and never takes it, for it is not
    /// re-entrant: <see cref="Evict"/>, <see cref="DeleteCachedFile"/>, <see cref="CopyIn"/>, <see cref="Admit"/>,
    /// <see cref="EvictDamaged"/>, <see cref="EvictInvalidCopies"/> and <see cref="SetAside"/>. The questions of
    /// what the cache has (AssetManager.Cache.cs) only read, and need it only where a deletion follows their answer.
    /// </summary>
    private readonly RoutineLock cacheLock = new();

    /// <summary>
    /// The last save of the cache's descriptor, perhaps still under way on a worker: null, or why it failed. The next
    /// save waits for it, so they land in order.
    /// </summary>
    private Task<string?> savingDescriptor = Task.FromResult<string?>(null);

    /// <summary>Content could not be had: the asset's name, and why.</summary>
    public event Action<string, string>? OnError;

    /// <summary>An archive of panoramas is about to be replaced or deleted. Its reader must close it.</summary>
    public static event Action? ReleasingPanoramaArchive;

    public static AssetManager Instance => instance.IfExists() ?? (instance = FindOrCreate());

    private List<string> contentTags = [];

    /// <summary>What the cache holds; null until it is first read.</summary>
    private ContentDesc? localContentDesc;

    /// <summary>A download has been admitted into the cache and listed there.</summary>
    public event Action<AssetManager>? OnLocalContentUpdated;

    /// <summary>The tagged content that this player needs. See <see cref="AssetTags"/>.</summary>
    public List<string> ContentTags
    {
        get => contentTags;
        set => contentTags = value;
    }

    /// <inheritdoc cref="localContentDesc"/>
    public ContentDesc? LocalContentDesc => localContentDesc;

    public static ContentDesc CreateNewContentDesc(string? dateTime) => new() { buildTime = dateTime };

    /// <summary>The one record of that name, whatever its letter case.</summary>
    public AssetInfo GetAssetInfo(string name)
    {
        name = name.ToLowerInvariant();
        return assets.TryGetValue(name, out var known) ? known : assets[name] = new AssetInfo(name);
    }

    /// <summary>A tag without a value, on either side, matches every value of that name.</summary>
    public bool IsAcceptibleContentTag(string tag)
    {
        var asked = tag.Split(TagSeparator);
        return contentTags
            .Select(accepted => accepted.Split(TagSeparator))
            .Any(known => known[0] == asked[0] && (known.Length == 1 || asked.Length == 1 || known[1] == asked[1]));
    }

    public ContentDesc.Element? FindAssetInLocalCache(string assetName) =>
        LoadOrCreateLocalContentDesc().FindElement(assetName);

    /// <summary>The cache's descriptor. Without a readable one, an empty one that is not saved yet.</summary>
    public ContentDesc LoadOrCreateLocalContentDesc()
    {
        if (localContentDesc is null)
            LoadLocalContentDesc();
        return localContentDesc ??= CreateNewContentDesc(
            remoteContentDesc?.buildTime ?? DateTime.Now.ToString(CultureInfo.InvariantCulture)
        );
    }

    /// <summary>Reads the cache's descriptor anew. A missing or unreadable file changes nothing.</summary>
    public void LoadLocalContentDesc()
    {
        // A save that is still on its way would be read as it was before.
        savingDescriptor.Wait();
        var path = GetLocalFilePath(ContentTools.FileName);
        if (File.Exists(path) && FileWork.Try(() => localContentDesc = ContentTools.Load(path)) is { } failure)
            Log.Warning($"Can't read the cache's descriptor [{path}]. {failure.Message}");
    }

    /// <returns>Why it could not be written, which is logged too; null on success.</returns>
    public string? SaveLocalContentDesc()
    {
        savingDescriptor.Wait();
        var path = GetLocalFilePath(ContentTools.FileName);
        var failure = Reported(
            path,
            FileWork.Try(() => ContentTools.SaveToFile(LoadOrCreateLocalContentDesc(), path, false))
        );
        savingDescriptor = Task.FromResult(failure);
        return failure;
    }

    /// <summary>
    /// Waits for the last save of the cache's descriptor that is under way, and calls back as
    /// <see cref="SaveLocalContentDesc"/> returns. Each save writes the whole descriptor, so the last one tells what the
    /// disk holds; the failures of those before it have been logged.
    /// </summary>
    internal IEnumerator LocalContentDescSaved(Action<string?> done)
    {
        var saving = savingDescriptor;
        yield return saving;
        done(saving.Result);
    }

    /// <summary>
    /// Has a worker write the cache's descriptor as it is now, once the save before it has landed, so that no frame
    /// waits for the disk.
    /// </summary>
    private void StartSavingLocalContentDesc()
    {
        var path = GetLocalFilePath(ContentTools.FileName);
        var file = ContentTools.ToFile(LoadOrCreateLocalContentDesc(), false);
        var before = savingDescriptor;
        savingDescriptor = BackgroundWork.Run(() =>
        {
            before.Wait();
            return Reported(path, FileWork.Try(() => SafeFile.Write(path, file)));
        });
    }

    protected override void OnEnabled() => AppConfig.OnAudioLanguageChanged += ForgetTimings;

    private static string? Reported(string path, Exception? failure)
    {
        if (failure is null)
            return null;
        var message = $"Can't save the cache's descriptor [{path}]. {failure.Message}";
        Log.Error(message);
        return message;
    }

    protected override void OnDisabled() => AppConfig.OnAudioLanguageChanged -= ForgetTimings;

    protected override void OnDestroyed() => CloseAudioArchives();

    private static AssetManager FindOrCreate()
    {
        if (!instanceGO.Exists())
        {
            var tagged = Scene.FindAll<Transform>().FindAll(each => each.SceneObject.Tag == CommonConstant.instanceTag);
            instanceGO =
                tagged.Count > 1
                    ? tagged[0].SceneObject
                    : new SceneObject("AssetManager") { Tag = CommonConstant.instanceTag };
        }
        instanceGO.SurvivesSceneLoad = true;
        return instanceGO.GetOrAdd<AssetManager>();
    }

    /// <summary>Drops an entry and its file. The entry goes even if the file can't be deleted. Under the cache's lock.</summary>
    private void Evict(ContentDesc.Element element)
    {
        DeleteCachedFile(element);
        LoadOrCreateLocalContentDesc().elements.Remove(element);
    }

    /// <summary>Under the cache's lock.</summary>
    private void DeleteCachedFile(ContentDesc.Element element)
    {
        var path = GetLocalFilePath(element.fileName);
        if (!File.Exists(path))
            return;
        ReleaseFile(element);
        FileWork.Delete(path);
    }

    /// <summary>Closes the archives that may hold the file open, before it is replaced or deleted.</summary>
    private void ReleaseFile(ContentDesc.Element element)
    {
        // Clearing cuts off what is playing, so it is done only for a file that can be an audio archive.
        if (element.fileName.StartsWith(AudioData.FileNamePrefix, StringComparison.OrdinalIgnoreCase))
            ClearAudioCache();
        else if (element.contentType == ContentDesc.ContentType.Pano360Images)
            ReleasingPanoramaArchive?.Invoke();
    }
}
