using System.Collections;
using Tarvelle.Game;

namespace Meridane;

public sealed partial class AudioManager
{
    private readonly Dictionary<string, SoundInfo> cachedSounds = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<SoundSource> allocatedAudioSources = [];
    private SceneObject? soundAudioSourcesRoot;
    private Routine? reaper;

    /// <summary>Plays a sound over all others. One that is missing, or still loading for an earlier call, is silent.</summary>
    public void PlaySound(string soundName) => StartRoutine(LoadAndPlay(soundName));

    public void ClearCachedSounds()
    {
        foreach (var sound in cachedSounds.Values)
            sound.Dispose();
        cachedSounds.Clear();
    }

    private IEnumerator LoadAndPlay(string soundName)
    {
        if (!cachedSounds.TryGetValue(soundName, out var sound))
        {
            cachedSounds[soundName] = sound = new(soundName);
            yield return AssetManager.Instance.GetAudioClip(sound.soundName, CommonConstant.Audio.Sound, sound.Keep);
        }
        if (sound.Clip is not { } clip || !soundAudioSourcesRoot.Exists())
            yield break;
        var source = soundAudioSourcesRoot.Add<SoundSource>(source => source.Clip = clip);
        allocatedAudioSources.Add(source);
        source.Play();
    }

    private IEnumerator ReapSources()
    {
        var pause = Wait.Seconds(1);
        while (true)
        {
            yield return pause;
            for (var i = allocatedAudioSources.Count - 1; i >= 0; i--)
            {
                if (allocatedAudioSources[i].IsPlaying)
                    continue;
                allocatedAudioSources[i].Destroy();
                allocatedAudioSources.RemoveAt(i);
            }
        }
    }

    /// <param name="soundName">As first asked for: the letter case in which it is loaded.</param>
    private sealed class SoundInfo(string soundName) : IDisposable
    {
        private NLAudioStreaming? audioStreaming;
        private bool isDisposed;

        public string soundName { get; } = soundName;

        public SoundClip? Clip => audioStreaming?.AudioClip;

        /// <summary>Why the load failed, or null.</summary>
        public string? err { get; private set; }

        /// <summary>Takes the result of the load, which may come after the cache was cleared.</summary>
        public void Keep(NLAudioStreaming? clip, string? error)
        {
            (audioStreaming, err) = (clip, error);
            if (isDisposed)
                Dispose();
        }

        public void Dispose()
        {
            isDisposed = true;
            audioStreaming?.Dispose();
        }
    }
}
