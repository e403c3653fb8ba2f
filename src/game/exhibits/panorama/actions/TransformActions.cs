/*
 * Moves or turns a target between two vectors, using the timing of AnimatedAction. The base class
 * picks the start and end, and the subclasses read and write them as a position or as Euler
 * angles, in local or world space. The start must be stored before any write, because a delta end
 * is computed from it.
 */
namespace Sorvanta.Vistel.Actions;

/// <summary>Moves or turns any object.</summary>
public abstract class TransformAction : AnimatedAction
{
    public Transform? target;

    /// <summary>Starts from where the target is, not from the authored value.</summary>
    public bool fromIsOriginal = true;

    /// <summary>The end value counts from the start value.</summary>
    public bool toIsDelta;
    public bool useLocalSpace = true;

    private Vector3 initialValue;

    private protected abstract Vector3 From { get; }

    private protected abstract Vector3 To { get; }

    /// <summary>
    /// With toIsDelta, a start of (1, 0, 0) and a To of (0, 2, 0) end at (1, 2, 0); otherwise the
    /// end is (0, 2, 0).
    /// </summary>
    private Vector3 End => toIsDelta ? initialValue + To : To;

    protected override void StoreInitialValue() =>
        initialValue = fromIsOriginal && target.Exists() ? Read(target) : From;

    protected override void SetAnimatedValue(float f)
    {
        if (target.Exists())
            Write(target, initialValue, End, f);
    }

    /// <summary>
    /// Passes the end as both start and end, so the blend lands on it exactly.
    /// </summary>
    protected override void SetFixedValue()
    {
        if (target.Exists())
            Write(target, End, End, 1);
    }

    /// <summary>
    /// Must use the same space and unit as Write, since its result becomes the start there.
    /// </summary>
    private protected abstract Vector3 Read(Transform moved);

    private protected abstract void Write(Transform moved, Vector3 start, Vector3 end, float f);
}

public sealed class SetTransformPosition : TransformAction
{
    public Vector3 fromPosition;
    public Vector3 toPosition;

    private protected override Vector3 From => fromPosition;

    private protected override Vector3 To => toPosition;

    private protected override Vector3 Read(Transform moved) => useLocalSpace ? moved.LocalPosition : moved.Position;

    private protected override void Write(Transform moved, Vector3 start, Vector3 end, float f)
    {
        if (useLocalSpace)
            moved.LocalPosition = Maths.Lerp(start, end, f);
        else
            moved.Position = Maths.Lerp(start, end, f);
    }
}

public sealed class SetTransformRotation : TransformAction
{
    /// <summary>Euler angles.</summary>
    public Vector3 fromRotation;
    public Vector3 toRotation;

    private protected override Vector3 From => fromRotation;

    private protected override Vector3 To => toRotation;

    private protected override Vector3 Read(Transform moved) =>
        useLocalSpace ? moved.LocalEulerAngles : moved.EulerAngles;

    private protected override void Write(Transform moved, Vector3 start, Vector3 end, float f)
    {
        // Blends rotations, not angles, so a delta of one whole turn is lost: both ends are the
        // same orientation.
        var rotation = Rotations.Slerp(Rotations.Euler(start), Rotations.Euler(end), f);
        if (useLocalSpace)
            moved.LocalRotation = rotation;
        else
            moved.Rotation = rotation;
    }
}
