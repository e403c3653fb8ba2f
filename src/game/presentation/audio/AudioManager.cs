using System.Collections;
using Tarvelle.Game;

namespace Meridane;

/// <summary>The scene's sound: one looping ambient, short sounds, and a marker for whether the narrator is speaking.</summary>
public sealed partial class AudioManager : Behaviour
{
    private static readonly List<AudioManager> instances = [];

    /// <summary>The sources of short sounds are made beside it.</summary>
    public SoundSource ambientAudioSource = null!;

    private AssetManager? assetManagerInstance;
    private string currentAmbientName = "";
    private Routine? ambientStartCoroutine;

    /// <summary>The argument is the line's key.</summary>
    public event Action<string>? OnDialoguueStart;

    /// <inheritdoc cref="OnDialoguueStart"/>
    public event Action<string>? OnDialoguueEnd;

    /// <summary>The one that woke last.</summary>
    public static AudioManager? Instance => instances is [.., var last] ? last : null;

    private string playingDialogueId = "";
    private NLAudioStreaming? currentAmbientClip;

    /// <summary>Empty while the narrator is silent.</summary>
    public string PlayingDialogueID
    {
        get => playingDialogueId;
        private set => playingDialogueId = value;
    }

    /// <summary>Owned: setting another disposes of this one and plays the other. Null is silence.</summary>
    public NLAudioStreaming? CurrentAmbientClip
    {
        get => currentAmbientClip;
        set
        {
            if (currentAmbientClip == value)
                return;
            ambientAudioSource.Stop();
            currentAmbientClip?.Dispose();
            currentAmbientClip = value;
            ambientAudioSource.Clip = value?.AudioClip;
            ambientAudioSource.Play();
            Log.Info(value is null ? "stopping playback" : $"starting playback [{value.FileName}]");
        }
    }

    /// <summary>
    /// Changes to the track of a name in <see cref="CommonConstant.Audio.AmbientMap"/>, once that has loaded. No name
    /// is silence. The name asked for last does nothing.
    /// </summary>
    public void PlayAmbient(string? ambientName)
    {
        ambientName ??= "";
        if (ambientName == currentAmbientName)
            return;
        currentAmbientName = ambientName;
        AbortAsyncChangeAmbient();
        if (ambientName == "")
            CurrentAmbientClip = null;
        else
            ambientStartCoroutine = StartRoutine(LoadAmbient(ambientName));
    }

    /// <summary>Silences the ambient until one of another name is asked for.</summary>
    public void StopAudio() => ambientAudioSource.Stop();

    public void AbortAsyncChangeAmbient() => ambientStartCoroutine?.Stop();

    public void PlayDialogueStart(string msgId)
    {
        if (PlayingDialogueID != "")
        {
            Log.Error($"Can't call PlayDialogueStart while not called PlayDialogueEnd for [{PlayingDialogueID}]");
            return;
        }
        PlayingDialogueID = msgId;
        OnDialoguueStart?.Invoke(msgId);
    }

    public void PlayDialogueEnd()
    {
        if (PlayingDialogueID == "")
        {
            Log.Error("Can't call PlayDialogueEnd while not called PlayDialogueStart");
            return;
        }
        OnDialoguueEnd?.Invoke(PlayingDialogueID);
        PlayingDialogueID = "";
    }

    /// <summary>
    /// The sounds are loaded again when next asked for. The ambient loop is decoded to its end on a worker, and its own
    /// stream stays open until then, so that it plays on whole once its archive is closed: the store clears the cache
    /// at the end of every download, under the update screen's own ambient, and a frame must not wait for the decoding.
    /// </summary>
    public void BeforeClearAudioCacheImpl()
    {
        ClearCachedSounds();
        CurrentAmbientClip?.DecodeAhead();
    }

    protected override void OnWake() => instances.Add(this);

    protected override void OnEnabled()
    {
        assetManagerInstance = AssetManager.Instance;
        assetManagerInstance.BeforeClearAudioCache += BeforeClearAudioCacheImpl;
        ambientAudioSource.Loop = true;
        soundAudioSourcesRoot ??= new SceneObject("Sounds", ambientAudioSource.SceneObject.Parent);
        reaper?.Stop();
        reaper = StartRoutine(ReapSources());
    }

    protected override void OnDisabled()
    {
        assetManagerInstance?.BeforeClearAudioCache -= BeforeClearAudioCacheImpl;
        assetManagerInstance = null;
    }

    protected override void OnDestroyed()
    {
        instances.Remove(this);
        ClearCachedSounds();
        CurrentAmbientClip?.Dispose();
    }

    private IEnumerator LoadAmbient(string ambientName)
    {
        if (!CommonConstant.Audio.AmbientMap.TryGetValue(ambientName, out var track))
        {
            Log.Warning($"Can't translate [{ambientName}] to ambient name");
            CurrentAmbientClip = null;
            yield break;
        }
        yield return AssetManager.Instance.GetAudioClip(
            track,
            CommonConstant.Audio.Ambient,
            (clip, error) =>
            {
                if (!string.IsNullOrEmpty(error))
                    Log.Warning($"Can't load ambient [{track}]. {error}");
                CurrentAmbientClip = clip;
            }
        );
    }
}
