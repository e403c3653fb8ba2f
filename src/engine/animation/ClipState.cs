namespace Tarvelle.Engine;

/// <summary>Where one player is in one of its clips. Nothing set here changes the clip, which is shared.</summary>
public sealed class ClipState
{
    private readonly SceneObject root;
    private readonly List<Cue> cues;
    private List<BoundTrack>? tracks;

    /// <summary>A clip that goes back and forth is on its way back.</summary>
    private bool returning;

    /// <summary>Time was set and has not moved since, so cues at that very time are still due.</summary>
    private bool atStart = true;
    private float time;

    internal ClipState(Clip clip, SceneObject root)
    {
        Clip = clip;
        this.root = root;
        cues = [.. clip.Cues.OrderBy(cue => cue.Time)];
    }

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    /// <summary>Negative to play backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>From 0 to <see cref="Length"/>. Setting it passes no cues.</summary>
    public float Time
    {
        get => time;
        set => (time, atStart, returning) = (Math.Clamp(value, 0, Length), true, false);
    }

    /// <summary>Adds a <see cref="Cue"/> for this player alone.</summary>
    public void AddCue(float at, string method, object? argument = null) =>
        cues.Insert(
            cues.FindLastIndex(cue => cue.Time <= at) + 1,
            new Cue
            {
                Time = at,
                Method = method,
                Argument = argument,
            }
        );

    /// <summary>Gives every animated member its value at <see cref="Time"/>.</summary>
    public void Apply()
    {
        foreach (var track in tracks ??= Bind())
            track.Apply(time);
    }

    /// <summary>Moves on and collects the cues passed. False when the clip has come to its end.</summary>
    internal bool Advance(float seconds, List<Cue> passed)
    {
        var left = MathF.Abs(seconds * Speed);
        // However short the clip and however fast, a frame takes it round only once.
        if (Clip.Wrap != ClipWrap.Once)
            left = MathF.Min(left, Length);
        while (true)
        {
            var forwards = Speed >= 0 != returning;
            var end = forwards ? Length : 0;
            var room = MathF.Abs(end - time);
            var arrives = left + Clock.Tolerance >= room;
            MoveTo(arrives ? end : Maths.MoveTowards(time, end, left), passed);
            if (!arrives)
                return true;
            if (Clip.Wrap == ClipWrap.Once || Length <= Clock.Tolerance)
                return false;

            left = MathF.Max(0, left - room);
            if (Clip.Wrap == ClipWrap.Loop)
                Time = Length - end;
            else
                returning = !returning;
        }
    }

    private void MoveTo(float target, List<Cue> passed)
    {
        for (var i = 0; i < cues.Count; i++)
        {
            var cue = cues[target >= time ? i : cues.Count - 1 - i];
            var onTheWay = cue.Time >= MathF.Min(time, target) && cue.Time <= MathF.Max(time, target);
            if (onTheWay && (atStart || cue.Time != time))
                passed.Add(cue);
        }
        (time, atStart) = (target, false);
    }

    private List<BoundTrack> Bind()
    {
        List<BoundTrack> bound = [];
        foreach (var track in Clip.Tracks)
        {
            try
            {
                bound.Add(BoundTrack.Bind(track, root));
            }
            catch (InvalidDataException exception)
            {
                Log.Error($"The clip [{Name}] on [{root.Path}] can't animate [{track}]: {exception.Message}");
            }
        }
        return bound;
    }
}
