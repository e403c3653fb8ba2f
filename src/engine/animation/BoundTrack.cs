/*
 * Ties an animation track to a live object and writes the track's value at a given time into it.
 * Bind does the lookups and type checks once, and Apply then finds the keys around the time,
 * blends them and calls the setter. ClipState binds a clip's tracks on first use, and logs and
 * skips those for which Bind throws InvalidDataException.
 */
namespace Tarvelle.Engine;

/// <summary>A track tied to the very object or component that it animates.</summary>
internal abstract class BoundTrack
{
    /// <exception cref="InvalidDataException">The track doesn't fit what is below <paramref name="root"/>.</exception>
    public static BoundTrack Bind(Track track, SceneObject root)
    {
        // An empty path means the root itself.
        var owner =
            (track.Path.Length == 0 ? root : root.FindChild(track.Path))
            ?? throw new InvalidDataException("there is no such object");
        // A track without a component switches the whole object on or off, so its values must be
        // bools.
        if (track.Component.Length == 0)
            return new BoundTrack<bool>(
                track,
                owner,
                static (target, active) => ((SceneObject)target).SetActive(active)
            );

        var component =
            owner.Components.FirstOrDefault(each => IsA(each.GetType(), track.Component))
            ?? throw new InvalidDataException("the object has no such component");
        var setter = MemberSetters.For(component.GetType(), track.Member);
        // The setter is an Action over Entity and the member's type, so its second type argument
        // is the type that the keys must have.
        var valueType = setter.GetType().GenericTypeArguments[1];
        // Checked here because Apply casts without a test. Null passes just for reference types.
        if (!track.Values.All(value => value is null ? !valueType.IsValueType : valueType.IsInstanceOfType(value)))
            throw new InvalidDataException($"the keys are not of type {valueType.Name}");
        // The member's type is known only at run time, so the generic class is closed over it by
        // reflection.
        return (BoundTrack)
            Activator.CreateInstance(typeof(BoundTrack<>).MakeGenericType(valueType), track, component, setter)!;
    }

    public abstract void Apply(float time);

    /// <summary>
    /// Walks up the base types, so a track that names a base class also finds a derived component.
    /// </summary>
    private static bool IsA(Type? type, string name) =>
        type is not null && (type.FullName == name || IsA(type.BaseType, name));
}

internal sealed class BoundTrack<T>(Track track, Entity target, Action<Entity, T> set) : BoundTrack
{
    /// <summary>
    /// Null for types without a blend, such as bool; their values jump from key to key.
    /// </summary>
    private readonly Func<T, T, float, T>? blend =
        Array.Find(Blends.All, each => each is Func<T, T, float, T>) as Func<T, T, float, T>;

    public override void Apply(float time)
    {
        // The target may have been destroyed since it was bound.
        if (!target.Exists())
            return;
        var times = track.Times;
        var key = 0;
        // Finds the last key at or before the time, relying on at least one key and ascending
        // times. With keys at 0, 0.4 and 1, a time of 0.5 stops at key 1, a sixth of the way to
        // the next before easing. Times outside the keys hold the first or last value.
        while (key + 1 < times.Length && times[key + 1] <= time)
            key++;

        var value = (T)track.Values[key]!;
        if (blend is not null && key + 1 < times.Length && time > times[key])
        {
            var fraction = track.Ease.Apply(Maths.InverseLerp(times[key], times[key + 1], time));
            value = blend(value, (T)track.Values[key + 1]!, fraction);
        }
        set(target, value);
    }
}

/// <summary>
/// BoundTrack picks its blend from here by exact delegate type, so a new entry is enough to make
/// another type blend.
/// </summary>
internal static class Blends
{
    /// <summary>None of them clamps its fraction, so that an ease can overshoot.</summary>
    public static readonly Delegate[] All =
    [
        (Func<float, float, float, float>)float.Lerp,
        (Func<Vector2, Vector2, float, Vector2>)Vector2.Lerp,
        (Func<Vector3, Vector3, float, Vector3>)Vector3.Lerp,
        (Func<Vector4, Vector4, float, Vector4>)Vector4.Lerp,
        (Func<Quaternion, Quaternion, float, Quaternion>)Quaternion.Slerp,
        (Color from, Color to, float fraction) => Color.From(Vector4.Lerp(from.ToVector(), to.ToVector(), fraction)),
    ];
}
