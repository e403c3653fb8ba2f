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
            cachedSounds[soundName] = sound = new();
            yield return AssetManager.Instance.GetAudioClip(soundName, CommonConstant.Audio.Sound, sound.Keep);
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

    private sealed class SoundInfo : IDisposable
    {
        private NLAudioStreaming? audioStreaming;
        private bool isDisposed;

        public SoundClip? Clip => audioStreaming?.AudioClip;

        /// <summary>Takes the result of the load, which may come after the cache was cleared.</summary>
        public void Keep(NLAudioStreaming? clip, string? error)
        {
            audioStreaming = clip;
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
