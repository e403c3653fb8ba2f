namespace Tarvelle.Game;

/// <summary>
/// Delivers the tour's pictures from the archive of the chosen quality. A thread reads them; this component has one at a
/// time decoded and uploaded, over several frames, and then tells those who asked. Main thread only.
/// </summary>
public sealed class Pano360TexturesManager : VeskBehaviourInject
{
    /// <summary>Of <see cref="LoadingProgress"/>; the decoding and upload fill the rest.</summary>
    private const float ReadingShare = 0.1f;

    private static Pano360TexturesManager? instance;
    private static volatile string? langId;

    [Inject]
    private readonly Localization localization = null!;

    private readonly PanoramaArchive archive = new();

    /// <summary>The live requests, the latest of each name, until their last holder lets go.</summary>
    private readonly Dictionary<string, TextureLoadRequestImpl> createdLoadRequests = [];

    private readonly TextureCache cache = new();
    private StreamingThread streaming = null!;
    private Upload? upload;

    public static Pano360TexturesManager Instance =>
        instance.IfExists() ?? new SceneObject(nameof(Pano360TexturesManager)).Add<Pano360TexturesManager>();

    /// <summary>The language whose variants of pictures are preferred: "en" or "ru".</summary>
    public static string? LangId
    {
        get => langId;
        set => langId = value;
    }

    /// <summary>How far the oldest unfinished request is, from 0 to 1.</summary>
    public static float LoadingProgress =>
        instance.IfExists() switch
        {
            { upload.Load: { } load } => float.Lerp(ReadingShare, 1, load.Progress),
            { LoadRequestsCount: > 0 } => ReadingShare,
            _ => 0,
        };

    public int LoadRequestsCount => streaming.Count + (upload is null ? 0 : 1);

    /// <summary>The names of the requests that someone still holds.</summary>
    internal IReadOnlyCollection<string> LiveRequestNames => createdLoadRequests.Keys;

    /// <summary>The quality whose archive is in use. It follows the configured one with the next request.</summary>
    public Quality360 Quality
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            var file = CommonConstant.Get360PanoImagesArchiveName(value);
            archive.Select(file.Length > 0 ? AssetManager.GetLocalFilePath(file) : "");
            FlushCache();
            OpenArchive();
        }
    }

    /// <summary>
    /// The callback runs once: before this returns if the picture is cached, and not at all if everyone has released
    /// the request by the time it is ready.
    /// </summary>
    public ITextureLoadRequest RequestLoadTexture(string name, TextureLoaded? callback)
    {
        Quality = AppConfig.Quality360;
        if (cache.Find(name) is { } cached)
        {
            cached.Retain();
            callback?.Invoke(cached, "");
            return cached;
        }

        var pending = streaming.FindPending(name, Quality);
        var request = pending ?? new TextureLoadRequestImpl(name, archive.zipArhivePathName, Quality, OnGone);
        request.Retain(callback);
        if (pending is not null)
            return request;
        createdLoadRequests[name] = request;
        streaming.Add(request);
        return request;
    }

    public void FlushCache() => cache.Flush();

    /// <summary>Lets go of the file, so that it can be replaced. The next read opens it again.</summary>
    public void CloseArchive() => archive.Close();

    /// <summary>Opens the configured quality's archive anew. A failure is logged as a warning.</summary>
    public void TryToReopenArchive()
    {
        if (Quality == AppConfig.Quality360)
            OpenArchive();
        else
            Quality = AppConfig.Quality360;
    }

    public void CloseAndReopenArchive()
    {
        CloseArchive();
        TryToReopenArchive();
    }

    protected override void OnWake()
    {
        base.OnWake();
        instance = this;
        streaming = new StreamingThread(Read);
    }

    protected override void OnEnabled()
    {
        Quality = AppConfig.Quality360;
        AssetManager.ReleasingPanoramaArchive += CloseArchive;
        localization.LanguageChanged += OnLanguageChanged;
        OnLanguageChanged();
    }

    protected override void OnDisabled()
    {
        AssetManager.ReleasingPanoramaArchive -= CloseArchive;
        localization.LanguageChanged -= OnLanguageChanged;
    }

    protected override void OnFrame()
    {
        if (upload is null && streaming.TryTakeReady(out var ready))
            Receive(ready);
        if (upload is { } current && (current.Load.IsDone || !current.Request.IsWanted))
        {
            upload = null;
            Deliver(current);
        }
    }

    protected override void OnDestroyed()
    {
        streaming.Dispose();
        upload?.Picture.DestroyNow();
        CloseArchive();
        FlushCache();
    }

    private static byte[] ReadEditorFile(TextureLoadRequestImpl request)
    {
        var folder = CommonConstant.EditorFolder(CommonConstant.Get360PanoImagesEditorFolder(request.Quality));
        var path = Path.Combine(folder, request.Name);
        var variant = Path.Combine(folder, langId ?? "", request.Name);
        return SafeName.IsPlain(request.Name) && new[] { variant, path }.FirstOrDefault(File.Exists) is { } found
            ? File.ReadAllBytes(found)
            : throw new FileNotFoundException($"file not exist [{path}]");
    }

    /// <summary>Runs on the streaming thread.</summary>
    private byte[] Read(TextureLoadRequestImpl request) =>
        !QuestManager.instance.Exists() ? throw new FileNotFoundException("quests manager not avaliable")
        : SplashUI.devEditorRun ? ReadEditorFile(request)
        : archive.Read(request.Name, langId);

    private void OpenArchive()
    {
        if (SplashUI.devEditorRun)
            Log.Info("Ignoring pano 360 textures archive reload cause of dev editor run");
        else if (archive.zipArhivePathName.Length == 0)
            Log.Warning($"Unsupported quality [{Quality}]");
        else
            archive.Reopen();
    }

    private void OnGone(TextureLoadRequestImpl request)
    {
        // A later request of the same name has taken the entry over.
        if (createdLoadRequests.GetValueOrDefault(request.Name) == request)
            createdLoadRequests.Remove(request.Name);
    }

    private void OnLanguageChanged()
    {
        var language = localization.CurrentLanguage?.shortName;
        if (language != langId)
            FlushCache();
        langId = language;
    }

    private void Receive(LoadRequestDesc ready)
    {
        if (ready is { loadedBytesFromFile: { } file, loadRequest.IsWanted: true })
        {
            var picture = Picture.FromEncoded(file, ready.loadRequest.Name);
            upload = new(ready.loadRequest, picture, picture.Preload(), Clock.RealTime);
            return;
        }
        if (ready is { IsDamage: true, Failure: { } damage })
            RefuseArchive(ready.loadRequest, damage);
        ready.loadRequest.Report(ready.Failure);
    }

    /// <summary>
    /// An archive that came as listed but holds no pictures that can be shown is damaged all the same: the store sets it
    /// aside and has it fetched again. Once is enough, for every request that it fails.
    /// </summary>
    private static void RefuseArchive(TextureLoadRequestImpl request, string damage)
    {
        var name = CommonConstant.Get360PanoImagesArchiveName(request.Quality);
        var store = AssetManager.Instance;
        if (name.Length > 0 && File.Exists(request.PathName) && store.FindAssetInLocalCache(name) is not null)
            store.RefuseDamaged(name, damage);
    }

    private void Deliver(Upload done)
    {
        var request = done.Request;
        if (!request.IsWanted || request.Quality != AppConfig.Quality360)
        {
            done.Picture.DestroyNow();
            request.Report($"the quality changed while image [{request.Name}] was loading");
            return;
        }
        if (done.Load.Error is { } damage)
        {
            done.Picture.DestroyNow();
            request.Report($"image [{request.Name}] in archive [{request.PathName}] load failed. {damage}");
            return;
        }
        Log.Info($"Texture [{request.Name}] loaded in [{Clock.RealTime - done.StartedAt:0.###}] s");
        request.Take(done.Picture);
        AddTexToCache(request);
        request.Report(null);
    }

    /// <summary>A request that everyone has let go of is gone, and can't be kept.</summary>
    private void AddTexToCache(TextureLoadRequestImpl request)
    {
        if (request.IsWanted)
            cache.Add(request);
        else
            Log.Error("Can't add to cache");
    }

    private sealed record Upload(TextureLoadRequestImpl Request, Picture Picture, PictureLoad Load, double StartedAt);
}
