namespace Tarvelle.Engine;

/// <summary>Plays one of its clips at a time on its object and those below. Disabling it stops it.</summary>
public sealed class ClipPlayer : Component
{
    private static readonly Roster<ClipPlayer> Running = new();

    /// <summary>The first is the default clip.</summary>
    public List<Clip> Clips = [];

    /// <summary>Plays the default clip each time the player is enabled.</summary>
    public bool PlayOnEnable;

    private readonly List<ClipState> states = [];
    private readonly List<Cue> dueCues = [];

    /// <summary>The clip that is playing, if any.</summary>
    public ClipState? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    /// <summary>One for each of <see cref="Clips"/>.</summary>
    public IReadOnlyList<ClipState> States
    {
        get
        {
            foreach (var clip in Clips)
            {
                if (clip.Exists() && !states.Exists(state => state.Clip == clip))
                    states.Add(new ClipState(clip, SceneObject));
            }
            return states;
        }
    }

    public ClipState? this[string clipName] => States.FirstOrDefault(state => state.Name == clipName);

    /// <summary>Plays the default clip.</summary>
    public void Play()
    {
        if (States is [var first, ..])
            Play(first.Name);
    }

    /// <summary>
    /// Plays a clip from its state's time, in place of any other; one that is playing just goes on.
    /// Backwards, a rewound clip starts from its end.
    /// </summary>
    public void Play(string clipName)
    {
        if (Find(clipName) is { } state && state != Current)
            Begin(state);
    }

    /// <summary>Stops and rewinds. What was animated stays as it is.</summary>
    public void Stop() => Begin(null);

    /// <summary>Sets every clip's time to 0; one that is playing plays on from there.</summary>
    public void Rewind() => states.ForEach(static state => state.Time = 0);

    protected override void OnEnabled()
    {
        Running.Add(this);
        if (PlayOnEnable && !IsPlaying)
            Play();
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        Stop();
    }

    internal static void AdvanceAll()
    {
        foreach (var player in Running)
        {
            try
            {
                player.Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, player);
                player.Stop();
            }
        }
    }

    private void Advance()
    {
        if (Current is not { } state)
            return;
        dueCues.Clear();
        var goesOn = state.Advance(Clock.FrameTime, dueCues);
        state.Apply();
        // The clip is over before its last cues are heard, so that they can play it again.
        if (!goesOn && Current == state)
            Stop();
        foreach (var cue in dueCues)
        {
            if (IsRunning && !SceneObject.Send(cue.Method, cue.Argument))
                Log.Error($"Nothing on [{SceneObject.Path}] takes the cue [{cue.Method}] of the clip [{state.Name}]");
        }
    }

    private void Begin(ClipState? state)
    {
        Current?.Time = 0;
        Current = state;
        if (state is { Speed: < 0, Time: 0 })
            state.Time = state.Length;
    }

    private ClipState? Find(string clipName)
    {
        var state = this[clipName];
        if (state is null)
            Log.Error($"[{SceneObject.Path}] has no clip [{clipName}]");
        return state;
    }
}
