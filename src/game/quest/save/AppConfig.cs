using static Tarvelle.Game.SavedStateAndConfig;

namespace Tarvelle.Game;

/// <summary>
/// The run's settings. All but the work mode live in the saved record, and reach its file when someone saves. Main
/// thread only.
/// </summary>
public static partial class AppConfig
{
    public const int UltraTextureSize = 8192;

    private static TQWorkModeEnum workMode;
    private static bool isInitialized;

    /// <summary>The quality was set, even if to the same value.</summary>
    public static event Action? OnQualityChanged;

    /// <summary>The work mode was set, even if to the same value.</summary>
    public static event Action? OnWorkModeChanged;

    public static string? Login
    {
        get => Data.login;
        set => Data.login = value;
    }

    /// <summary>The play time so far, in seconds.</summary>
    public static float GameComplitionTime
    {
        get => Data.gameComplitionTime;
        set => Data.gameComplitionTime = value;
    }

    public static float TimeLeft
    {
        get => Data.timer;
        set => Data.timer = value;
    }

    public static bool IsPano360NotificationWasShown
    {
        get => Data.isPano360NotificationWasShown;
        set => Data.isPano360NotificationWasShown = value;
    }

    /// <summary>The device's largest texture size; -1 until it is first asked for.</summary>
    private static int maxTextureSize = -1;

    public static int MaxTextureSize => maxTextureSize >= 0 ? maxTextureSize : maxTextureSize = App.MaxTextureSize;

    /// <summary>The Windows player never asks for a quality: while none is saved, it takes the best that it can show.</summary>
    public static Quality360 Quality360
    {
        get
        {
            if (Data.quality360 != Quality360.Undefined || !IsWindowsPlayer())
                return Data.quality360;
            return MaxTextureSize >= UltraTextureSize && AssetManager.Instance.Is360ContentPresent(Quality360.Ultra)
                ? Quality360.Ultra
                : Quality360.Hight;
        }
        set
        {
            Data.quality360 = value;
            UpdateContentTags();
            OnQualityChanged?.Invoke();
        }
    }

    /// <summary>Not saved. Setting it also switches the narrator's modifiers and the content that is wanted.</summary>
    public static TQWorkModeEnum WorkMode
    {
        get => workMode;
        set
        {
            workMode = value;
            const string museum = MessageBlockModifierNames.WorkMode.InMuseum;
            const string remote = MessageBlockModifierNames.WorkMode.Remote;
            MessagesBlock.RemoveModifier(IsRemote ? museum : remote);
            MessagesBlock.AddModifier(IsRemote ? remote : museum);
            UpdateContentTags();
            OnWorkModeChanged?.Invoke();
        }
    }

    private static bool IsRemote => workMode == TQWorkModeEnum.Remotely;

    /// <summary>
    /// Loads or makes the saved record and starts the analytics. Only the first call does anything, and it must come
    /// before any other use of the record, or a fresh one would miss its languages and its timer.
    /// </summary>
    public static void Initialize(Localization localization)
    {
        if (isInitialized)
            return;
        isInitialized = true;
        AppConfig.localization = localization;
        OnSaveDataChanged += OnSaveDataChangedImpl;
        OnSaveDataInitialized += OnSaveDataInitializedImpl;
        _ = Data;
        InitStatwick();
    }

    /// <summary>The second analytics service, once it has reported ready. Written once, off the main thread.</summary>
    public static IAnalyticsSink? app { get; private set; }

    /// <summary>Gets the second analytics service ready, off the main thread. Events are sent whatever comes of it.</summary>
    public static void InitStatwick()
    {
        var service = Analytics.Statwick;
        BackgroundWork.Run(() =>
        {
            if (service.Prepare() is not AnalyticsStatus.Available and var status)
                Log.Error($"Could not resolve all Statwick dependencies: {status}");
            else
                app = service;
        });
    }

    public static bool IsWindowsPlayer() => App.Platform == PlatformKind.WindowsPlayer;

    public static bool IsAllowCameraUsage() => !IsWindowsPlayer() && !(QuestManager.instance.Exists() && IsRemote);

    /// <summary>Replaces the stored view of that tour.</summary>
    public static void Update360CamState(SaveData.Pano360Data view)
    {
        Data.pano360Data.RemoveAll(stored => stored.name == view.name);
        Data.pano360Data.Add(view);
    }

    /// <summary>Makes the content store want the panoramas of the present quality in remote mode, and none otherwise.</summary>
    public static void UpdateContentTags()
    {
        var store = AssetManager.Instance;
        var tags = store.ContentTags.FindAll(tag => !tag.StartsWith(AssetTags.Pano360, StringComparison.Ordinal));
        if (IsRemote && AssetTags.Of(Quality360) is { } wanted)
            tags.Add(wanted);
        store.ContentTags = tags;
    }

    private static void OnSaveDataInitializedImpl(SaveData record)
    {
        InitializeLanguages();
        record.timer = CommonConstant.timerStart;
    }

    private static void OnSaveDataChangedImpl(SaveData record)
    {
        ApplySavedLanguage(record.language);
        // Nor may the narrator be left with a language that has no voice.
        if (record.audioLanguage is not (EnglishId or RussianId))
            AudioLanguage = VoiceFor(localization?.CurrentLanguage);
    }
}
