namespace Tarvelle.Engine;

/// <summary>A shape that rays hit and that stops bodies or, as a trigger, notices them.</summary>
public abstract class Collider : Component
{
    private Matrix4x4 placedAt;
    private bool stale = true;

    /// <summary>A trigger stops nothing; see <see cref="ITriggerListener"/>. Rays hit it all the same.</summary>
    [Authored]
    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The box along the world's axes that holds the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            Settle();
            return PlacedBounds;
        }
    }

    /// <summary>The shape in the world, as of the last <see cref="Settle"/>.</summary>
    internal Convex Placed { get; private set; }

    internal Bounds PlacedBounds { get; private set; }

    /// <summary>The body that carries this collider, as of the last physics step.</summary>
    internal Body? Carrier { get; set; }

    /// <summary>Whether it is only a surface, so that <see cref="Placed"/> merely encloses it.</summary>
    internal virtual bool IsHollow => false;

    /// <summary>Catches up with the transform and the shape's own members.</summary>
    internal void Settle()
    {
        var localToWorld = Transform.LocalToWorld;
        if (!stale && !IsOutdated && localToWorld == placedAt)
            return;
        stale = false;
        placedAt = localToWorld;
        Placed = ShapeInWorld(localToWorld);
        PlacedBounds = Placed.Bounds;
        if (IsRunning)
            Physics.Disturb();
    }

    internal virtual RayHit? Cast(Ray ray, float length) =>
        Placed.Cast(ray, out var distance, out var normal) && distance <= length
            ? new RayHit(this, ray.At(distance), normal, distance)
            : null;

    /// <summary>How to get <paramref name="other"/> out of this collider; null when they are apart.</summary>
    internal virtual Contact? Touch(in Convex other) => Placed.Touch(other);

    protected override void OnEnabled() => Physics.Add(this);

    protected override void OnDisabled() => Physics.Remove(this);

    protected override void OnParentChanged() => Physics.Disturb();

    /// <summary>Whether something that the shape is made from changed without <see cref="Reshape{T}"/>.</summary>
    private protected virtual bool IsOutdated => false;

    private protected abstract Convex ShapeInWorld(in Matrix4x4 localToWorld);

    private protected void Reshape<T>(ref T member, T value)
    {
        member = value;
        stale = true;
    }
}
