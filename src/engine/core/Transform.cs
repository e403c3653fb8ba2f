/*
 * Keeps a pose relative to the parent object as the only stored pose and derives the world pose
 * from it by climbing through the parents. Setters in world terms first convert their value to
 * local terms, then go through the same change path as the local ones. That path marks the cached
 * matrix of this transform and of those below it as stale, and the next read rebuilds it. The
 * scene object calls in here when it is relinked, moved or destroyed.
 */
namespace Tarvelle.Engine;

/// <summary>Where an object is. Every scene object has exactly one.</summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Valid only while stale is false, so read it through LocalToWorld.
    /// </summary>
    private Matrix4x4 localToWorld;
    private bool stale = true;

    internal Transform() { }

    [Authored]
    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    [Authored]
    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    [Authored]
    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Below a parent scaled to nothing the inverse is all zero, so any value lands on local
        // zero.
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        // The world rotation is parent * local, so the parent's inverse goes on the left to leave
        // the local part. Normalizing keeps rounding errors from piling up over repeated sets.
        set => LocalRotation = Quaternion.Normalize(Parent is { } parent ? parent.Rotation.Inverted() * value : value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale in the world; approximate below a parent that is scaled unevenly.</summary>
    public Vector3 Scale => Parent is { } parent ? parent.Scale * LocalScale : LocalScale;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Transform? Parent => SceneObject.Parent?.Transform;

    /// <summary>For <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                var local = Pose.Matrix(LocalPosition, LocalRotation, LocalScale);
                // Vectors are rows here, so the local matrix comes first and the parent's is
                // applied after it. Reading the parent's property rebuilds stale matrices further
                // up.
                localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
                stale = false;
            }
            return localToWorld;
        }
    }

    /// <summary>All zero while the object is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 PointToLocal(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so unlike PointToWorld it ignores position and scale and keeps the
    /// length.
    /// </summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted().Rotate(direction);

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.Euler(degrees));

    public override void DestroyNow() => Log.Error($"The transform of [{SceneObject.Path}] goes only with its object");

    internal void DestroyWithObject() => IsDestroyed = true;

    internal void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        // A parent scale of 2 and a wanted scale of 3 give a local 1.5. If any axis above is zero,
        // the division has no answer and LocalScale stays as it was.
        var above = Parent?.Scale ?? Vector3.One;
        if (above.X != 0 && above.Y != 0 && above.Z != 0)
            LocalScale = scale / above;
    }

    internal void Invalidate()
    {
        // Reading a matrix refreshes all above it, so everything below a stale one is stale already.
        if (stale)
            return;
        stale = true;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    private void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        // Setting an equal value leaves the cached matrices below untouched.
        if (current.Equals(value))
            return;
        current = value;
        Invalidate();
    }
}
