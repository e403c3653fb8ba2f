using System.Linq.Expressions;

namespace Tarvelle.Engine;

public enum ClipWrap
{
    /// <summary>Stops at the end, and leaves everything as it is there.</summary>
    Once,
    Loop,
    BackAndForth,
}

/// <summary>An animation, for a <see cref="ClipPlayer"/>. Paths lead down from the player's object.</summary>
/// <example><code>
/// new Clip { Name = "Open" }
///     .Scale("Panel", (0, 0.8f), (0.4f, 1)).Eased(Ease.Overshoot)
///     .Animate("Panel/Title", (Image image) => image.Color.A, (0.2f, 0), (0.6f, 1))
///     .Call(0.6f, nameof(Door.Opened));
/// </code></example>
public sealed class Clip : Asset
{
    public ClipWrap Wrap;

    /// <summary>In seconds. Adding a later key or cue lengthens the clip.</summary>
    public float Length;

    public List<Track> Tracks = [];
    public List<Cue> Cues = [];

    public Clip Animate<TComponent, TValue>(
        string path,
        Expression<Func<TComponent, TValue>> member,
        params (float Time, TValue Value)[] keys
    )
        where TComponent : Component => Add(path, typeof(TComponent).FullName!, MemberPath(member.Body), keys);

    public Clip Move(string path, params (float Time, Vector3 Position)[] keys) =>
        Animate(path, (Transform transform) => transform.LocalPosition, keys);

    /// <summary>The angles are blended as numbers, so 0 to 360 is a whole turn.</summary>
    public Clip Turn(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Animate(path, (Transform transform) => transform.LocalEulerAngles, keys);

    public Clip Scale(string path, params (float Time, float Scale)[] keys) =>
        Animate(
            path,
            (Transform transform) => transform.LocalScale,
            [.. keys.Select(key => (key.Time, new Vector3(key.Scale)))]
        );

    public Clip Show(string path, params (float Time, bool Active)[] keys) => Add(path, "", "", keys);

    /// <summary>Sets the ease of the track added last, which is otherwise <see cref="Ease.Smooth"/>.</summary>
    public Clip Eased(Ease ease)
    {
        Tracks[^1].Ease = ease;
        return this;
    }

    /// <inheritdoc cref="Cue"/>
    public Clip Call(float time, string method, object? argument = null)
    {
        Cues.Add(
            new Cue
            {
                Time = time,
                Method = method,
                Argument = argument,
            }
        );
        Length = MathF.Max(Length, time);
        return this;
    }

    protected internal override void Validate()
    {
        if (!float.IsFinite(Length) || Length < 0 || Cues.Contains(null!))
            throw new InvalidDataException($"The clip [{Name}] has no proper length or cues");
        if (Tracks.Exists(track => track is not { IsWellFormed: true }))
            throw new InvalidDataException($"The clip [{Name}] has a track without keys, or with keys out of order");
    }

    private Clip Add<TValue>(string path, string component, string member, (float Time, TValue Value)[] keys)
    {
        Tracks.Add(
            new Track
            {
                Path = path,
                Component = component,
                Member = member,
                Times = [.. keys.Select(key => key.Time)],
                Values = [.. keys.Select(key => (object?)key.Value)],
            }
        );
        Validate();
        Length = MathF.Max(Length, keys[^1].Time);
        return this;
    }

    private static string MemberPath(Expression expression) =>
        expression switch
        {
            MemberExpression { Expression: ParameterExpression } access => access.Member.Name,
            MemberExpression { Expression: { } owner } access => $"{MemberPath(owner)}.{access.Member.Name}",
            _ => throw new ArgumentException($"[{expression}] is not a member of the component", nameof(expression)),
        };
}
