namespace Tarvelle.Engine;

/// <summary>Plays clips. It sounds the same wherever its object is. Disabling it stops it.</summary>
public sealed class SoundSource : Component, IVoiceControls
{
    /// <summary>A factor; 1 is the clip's own level.</summary>
    public float Volume = 1;

    public MixerGroup? Group;
    public bool PlayOnEnable;

    private readonly List<Voice> oneShots = [];
    private Voice? voice;
    private float startTime;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    [Authored]
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>A factor on speed and pitch together.</summary>
    [Authored]
    public float Pitch { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Whether the clip or a one-shot is sounding.</summary>
    public bool IsPlaying => IsPlayingClip || oneShots.Exists(static shot => shot.IsPlaying);

    /// <summary>Seconds into the clip. While it is not playing, where the next <see cref="Play"/> starts: 0 unless set.</summary>
    public float Time
    {
        get => IsPlayingClip ? (float)voice!.Progress.Seconds : startTime;
        set
        {
            startTime = value;
            if (IsPlayingClip)
                Play();
        }
    }

    float IVoiceControls.Gain => Math.Max(0, Volume) * (Group?.Gain ?? 1);

    private bool IsPlayingClip => voice is { IsPlaying: true };

    /// <summary>Asks the object, as a component may be told to play before its own turn to be enabled has come.</summary>
    private bool CanSound => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Starts the clip; one that is playing starts over.</summary>
    public void Play()
    {
        var from = startTime;
        StopClip();
        if (CanSound && Clip.Exists())
            voice = Voice.Start(Clip, this, from);
    }

    /// <summary>Plays a clip once, over whatever else the source is playing.</summary>
    public void PlayOnTop(SoundClip? clip, float volume = 1)
    {
        oneShots.RemoveAll(static shot => !shot.IsPlaying);
        if (CanSound && clip.Exists())
            oneShots.Add(Voice.Start(clip, new OneShot(this, volume)));
    }

    /// <summary>Stops the clip and the one-shots, and goes back to time 0.</summary>
    public void Stop()
    {
        StopClip();
        oneShots.ForEach(static shot => shot.Stop());
        oneShots.Clear();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && !IsPlayingClip)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void StopClip()
    {
        voice?.Stop();
        (voice, startTime) = (null, 0);
    }

    private sealed class OneShot(IVoiceControls source, float volume) : IVoiceControls
    {
        public float Gain => source.Gain * volume;

        public float Pitch => source.Pitch;

        public bool Loop => false;
    }
}
