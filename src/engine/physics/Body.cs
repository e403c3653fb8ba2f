namespace Tarvelle.Engine;

/// <summary>
/// A rigid body, which carries the colliders on its object and below. It falls, slides and is stopped by solid
/// colliders, but never tumbles: only its transform turns it. Setting the transform's position puts it there at once.
/// </summary>
public sealed class Body : Component
{
    private const float Gravity = 9.81f;

    /// <summary>Metres a second, below which a body that nothing pushes comes to rest.</summary>
    private const float RestSpeed = 0.002f;

    private const int MostStrides = 32;

    /// <summary>A corner of floor and two walls takes one round for each.</summary>
    private const int ContactRounds = 4;

    /// <summary>A kinematic body is moved by its transform alone.</summary>
    public bool IsKinematic;
    public bool UsesGravity = true;
    public float Mass = 1;

    /// <summary>The share of its speed that the body loses in a second, roughly.</summary>
    public float Drag;

    /// <summary>The grip on what it touches: on level ground, a push below this share of its weight doesn't move it.</summary>
    public float Friction = 0.5f;

    private Vector3 force;
    private (long Revision, bool UsesGravity)? restingSince;

    public Vector3 Velocity { get; set; }

    internal List<Collider> Colliders { get; } = [];

    /// <summary>Pushes throughout the next physics step, in the world's axes.</summary>
    public void Push(Vector3 newtons) => force += newtons;

    protected override void OnEnabled()
    {
        Physics.Bodies.Add(this);
        Physics.Disturb();
    }

    protected override void OnDisabled()
    {
        Physics.Bodies.Remove(this);
        Physics.Disturb();
    }

    internal void Step()
    {
        var acceleration = force / Mass;
        force = Vector3.Zero;
        if (IsKinematic)
        {
            Velocity = Vector3.Zero;
            restingSince = null;
            return;
        }
        if (acceleration == Vector3.Zero && Velocity == Vector3.Zero && restingSince == (Physics.Revision, UsesGravity))
            return;

        Velocity += (acceleration - (UsesGravity ? Gravity : 0) * Vector3.UnitY) * Clock.PhysicsStep;
        Velocity /= 1 + Drag * Clock.PhysicsStep;
        var offset = Travel();
        if (MathF.Max(offset.Length() / Clock.PhysicsStep, Velocity.Length()) < RestSpeed)
        {
            if (acceleration == Vector3.Zero)
                Velocity = Vector3.Zero;
            restingSince = (Physics.Revision, UsesGravity);
            return;
        }

        Transform.Position += offset;
        foreach (var collider in Colliders)
            collider.Settle();
    }

    /// <summary>How far the body gets in this step. It goes in strides so short that it can't pass through a wall.</summary>
    private Vector3 Travel()
    {
        var thinnest = float.MaxValue;
        foreach (var collider in Colliders)
        {
            var size = collider.PlacedBounds.Size;
            if (!collider.IsTrigger)
                thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        var strides = Math.Clamp(
            (int)MathF.Ceiling(Velocity.Length() * Clock.PhysicsStep * 3 / thinnest),
            1,
            MostStrides
        );
        var seconds = Clock.PhysicsStep / strides;

        var offset = Vector3.Zero;
        for (var stride = 0; stride < strides; stride++)
        {
            offset += Velocity * seconds;
            for (var round = 0; round < ContactRounds && DeepestContact(offset) is var (contact, obstacle); round++)
                offset += contact.Normal * contact.Depth + Collide(contact.Normal, obstacle.Carrier) * seconds;
        }
        return offset;
    }

    private (Contact, Collider)? DeepestContact(Vector3 offset)
    {
        (Contact, Collider)? deepest = null;
        var depth = 1e-5f;
        foreach (var own in Colliders)
        {
            if (own.IsTrigger)
                continue;
            var shape = own.Placed.MovedBy(offset);
            var reach = own.PlacedBounds with { Center = own.PlacedBounds.Center + offset };
            foreach (var other in Physics.Colliders)
            {
                if (other.IsTrigger || other.Carrier == this || !other.PlacedBounds.Meets(reach))
                    continue;
                if (other.Touch(shape) is { } contact && contact.Depth > depth)
                    (deepest, depth) = ((contact, other), contact.Depth);
            }
        }
        return deepest;
    }

    /// <summary>
    /// Stops the approach to a surface, without a bounce. Returns the velocity that friction took, by which the stride
    /// is taken back too: otherwise a body would creep down every slope.
    /// </summary>
    private Vector3 Collide(Vector3 normal, Body? other)
    {
        var relative = Velocity - (other?.Velocity ?? Vector3.Zero);
        var approach = -Vector3.Dot(relative, normal);
        if (approach <= 0)
            return Vector3.Zero;

        var slide = relative + normal * approach;
        var braking = Maths.MoveTowards(slide, Vector3.Zero, Friction * approach) - slide;
        var change = normal * approach + braking;
        // What a body stands on holds it up as the ground does; only a knock from the side or below is shared.
        if (other is { IsKinematic: false } && normal.Y < 0.7f)
        {
            var ownShare = other.Mass / (Mass + other.Mass);
            other.Velocity -= change * (1 - ownShare);
            change *= ownShare;
        }
        Velocity += change;
        return braking;
    }
}
