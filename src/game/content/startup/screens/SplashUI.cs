/*
 * Brings the game from launch to its main interface. OnEnabled starts a routine that syncs the
 * cache, takes two templates out of the quests bundle and instantiates the interface, while
 * OnFrame polls for the moment to hand over to the quest manager. They meet in shared fields: the
 * routine sets the progress and the count of outstanding loads, the video callbacks set the
 * intro's state, and OnFrame reads them all. A missing main template or an error from the store
 * goes to LoadFailed, which puts the error screen in this one's place; enabling this screen again
 * starts a new try.
 */
using System.Collections;

namespace Tarvelle.Game;

/// <summary>The first screen: readies the cache, builds the main interface from the "quests" bundle, and starts the flow.</summary>
public sealed class SplashUI : VeskBehaviourInject
{
    private const int Idle = 1000;

    public QuestManager questManager = null!;
    public Label loadStatus = null!;
    public Label? progressText;
    public Slider progress = null!;

    /// <summary>A second bar, for what is left to load when the intro ends.</summary>
    public Slider? lastProgress;

    /// <summary>The intro. The hand-over waits for its end, a touch or a key.</summary>
    public VideoPlayback? videoPlayer;
    public SceneObject? videoLoop;

    /// <summary>With both templates authored, the run is an editor run and skips every content check.</summary>
    public Template? _mainUIPrefab;
    public Template? _questPrefab;

    [Inject]
    private readonly Localization localization = null!;

    private AssetManager store = null!;
    private bool isVideoPlaying;
    private bool isTouched;
    private float? lastProgressStart;
    private int loadFailedCount;

    /// <summary>The loads outstanding: <see cref="Idle"/> before and after loading, 1 while it runs, 0 once it is done.</summary>
    private int loadingRequestSended = Idle;

    /// <summary>How much is loaded, 0 to 1.</summary>
    private float loadMainUIProgress;
    /// <summary>
    /// No real percentage is -1, so the first frame writes its text even at 0%.
    /// </summary>
    private int shownPercent = -1;

    public static bool devEditorRun { get; private set; }

    /// <summary>
    /// A normal run counts from 1 down to 0. An editor run never sets the 1, so LoadComplete leaves
    /// 999 there and the flag has to answer instead.
    /// </summary>
    public bool isLoadingComplete => loadingRequestSended <= 0 || devEditorRun;

    /// <inheritdoc cref="loadMainUIProgress"/>
    public float ProgressVal => loadMainUIProgress;

    private bool HasTemplates => _mainUIPrefab.Exists() && _questPrefab.Exists();

    protected override void OnWake()
    {
        base.OnWake();
        AppConfig.Initialize(localization);
    }

    protected override void OnEnabled()
    {
        Screen.NeverSleep = true;
        store = AssetManager.Instance;
        store.OnError += OnAssetManagerError;
        (isTouched, loadingRequestSended, lastProgressStart, loadMainUIProgress) = (false, Idle, null, 0);
        isVideoPlaying = videoPlayer is not null;
        videoPlayer?.Ended += VideoCompleted;
        videoPlayer?.Failed += OnVideoFailed;

        // LoadMainUI fills the same two template fields, so after a failure they may be set
        // without any being authored. The failure count keeps such a retry from passing for an
        // editor run.
        devEditorRun = HasTemplates && loadFailedCount == 0;
        if (devEditorRun)
        {
            LoadComplete();
            return;
        }
        loadingRequestSended = 1;
        progress.Value = 0;
        lastProgress?.SceneObject.SetActive(false);
        AssetManagerValidator.Instance.Initialize();
        StartRoutine(InitializationCorutine());
    }

    protected override void OnDisabled()
    {
        // Each enabling subscribes again; without this, one error after a retry would run
        // LoadFailed twice.
        store.OnError -= OnAssetManagerError;
        videoPlayer?.Ended -= VideoCompleted;
        videoPlayer?.Failed -= OnVideoFailed;
        videoPlayer?.Stop();
        StopAllRoutines();
    }

    protected override void OnFrame()
    {
        // The touch is remembered, so one made during loading ends the wait for the intro as soon
        // as loading is done.
        isTouched |= !Input.Touches.IsEmpty || Input.AnyWentDown;
        if (isLoadingComplete && (isTouched || !isVideoPlaying))
            StartFSM();

        progress.Value = loadMainUIProgress;
        // The second bar spans only what was left when the intro ended: with a start of 0.6,
        // progress of 0.8 shows as 0.5. A start of 1 leaves no span to divide, so the bar is
        // simply full.
        if (lastProgressStart is { } start)
            lastProgress?.Value = start < 1 ? Maths.InverseLerp(start, 1, loadMainUIProgress) : 1;
        var percent = (int)(loadMainUIProgress * 100);
        if (percent != shownPercent)
            progressText?.Text = $"{percent}%";
        shownPercent = percent;
    }

    private IEnumerator InitializationCorutine()
    {
        Log.Info("Sync local cache");
        yield return store.CheckForUpdateLocalCache();
        Log.Info("Sync local end");
        if (!HasTemplates)
            yield return LoadMainUI();
        if (_mainUIPrefab.Exists())
            LoadComplete();
        else
            LoadFailed();
    }

    private IEnumerator LoadMainUI()
    {
        loadStatus.SceneObject.SetActive(false);
        loadStatus.Text = localization.Localize("#load_main_ui");
        progress.SceneObject.SetActive(true);

        var quests = store.GetAssetInfo(CommonConstant.questsAssetName);
        // Registered before the load, so that the quests bundle itself is checked. The stages are
        // known only from its template, hence the second call further down.
        ExpectFirstTemplates(null);
        if (!quests.bundle.Exists())
        {
            // Without update this reads the cache as the sync has just left it, and asks the
            // server for nothing.
            store.LoadAsset(CommonConstant.questsAssetName, false, true, null);
            // Waits on the record that the store fills. A failed load is not tested for here: it
            // arrives through OnError.
            for (; !quests.IsLoadComplete; loadMainUIProgress = quests.progressLoad)
                yield return null;
        }
        loadMainUIProgress = 1;
        if (quests.bundle.IfExists() is not { } bundle)
            yield break;

        // Its pictures are decoded as their screens come up: most of them are for much later.
        _questPrefab = bundle.Get<Template>("Quests");
        _mainUIPrefab = bundle.Get<Template>("MainUI");
        ExpectFirstTemplates(_questPrefab);
        // Done before LoadComplete instantiates the interface, so the updated texts are in place
        // by then.
        foreach (var dictionary in bundle.GetAll().OfType<TextFile>())
        {
            Log.Info($"Find localization in update for '{dictionary.Name}'");
            localization.UpdateLanguage(dictionary.Name, dictionary.Text);
        }
        if (_mainUIPrefab is null)
            Log.Error($"The bundle [{bundle.Name}] has no template [MainUI]");
    }

    /// <summary>Has the store refuse a bundle that holds another stage or floor than the one it is named for.</summary>
    private void ExpectFirstTemplates(Template? quests)
    {
        store.ExpectFirstTemplate(CommonConstant.questsAssetName, "Quests");
        foreach (var floor in CommonConstant.PanoramaNames)
            store.ExpectFirstTemplate(floor, floor);
        // A stage's bundle goes by prefabName but must hold a template called as the stage is.
        // Without a prefabName there is no bundle to name.
        foreach (var stage in quests?.Root.GetAllBelow<QuestStage>(includeInactive: true) ?? [])
        {
            if (stage.prefabName.Length > 0)
                store.ExpectFirstTemplate(stage.prefabName, stage.Name);
        }
    }

    private void LoadComplete()
    {
        // A retry after a later failure finds the interface built already.
        if (!questManager.MainUI.Exists())
        {
            // The interface becomes a sibling of this screen, so the sound handlers are added from
            // the parent down, and only on this first build, else a retry would add them twice.
            questManager.SetMainUI(_mainUIPrefab!.Instantiate(SceneObject.Parent).GetBelow<MainUI>()!);
            ProcessAddSoundHandlers(SceneObject.Parent ?? SceneObject);
        }
        questManager.questPrefab = _questPrefab ?? questManager.questPrefab;
        loadStatus.SceneObject.SetActive(false);
        loadingRequestSended--;
    }

    private static void ProcessAddSoundHandlers(SceneObject root)
    {
        const string Click = CommonConstant.Audio.SoundNames.OnButtonClick;
        foreach (var button in root.GetAllBelow<Button>(includeInactive: true))
            button.SceneObject.Add<PlaySoundOnButtonClick>(handler => handler.soundName = Click);
        foreach (var toggle in root.GetAllBelow<Toggle>(includeInactive: true))
            toggle.SceneObject.Add<PlaySoundOnToggleClick>(handler => handler.soundName = Click);
    }

    private void StartFSM()
    {
        SceneObject.SetActive(false);
        questManager.StartFSM();
        // Outside an editor run this makes isLoadingComplete false again, so OnFrame can't start
        // the flow a second time.
        loadingRequestSended = Idle;
    }

    private void VideoCompleted(VideoPlayback player)
    {
        lastProgress?.SceneObject.SetActive(true);
        lastProgressStart = loadMainUIProgress;
        player.Stop();
        isVideoPlaying = false;
        videoLoop?.SetActive(true);
    }

    /// <summary>
    /// A broken intro counts as a finished one, so it can't hold up the start.
    /// </summary>
    private void OnVideoFailed(VideoPlayback player, string message) => VideoCompleted(player);

    /// <summary>
    /// Reacts to an error with any asset while this screen is enabled, not just the quests bundle.
    /// </summary>
    private void OnAssetManagerError(string asset, string error) => LoadFailed();

    private void LoadFailed()
    {
        loadStatus.SceneObject.SetActive(false);
        progress.SceneObject.SetActive(false);
        loadFailedCount++;
        ErrorUI.ShowInPlaceOf(SceneObject);
    }
}
