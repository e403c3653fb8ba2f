namespace Tarvelle.Engine;

/// <summary>A collider that is described by a few numbers around a centre.</summary>
public abstract class PrimitiveCollider : Collider
{
    /// <summary>In the object's own space, like all measures of the shape.</summary>
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }
}

public sealed class CollisionBox : PrimitiveCollider
{
    [Authored]
    public Vector3 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Convex ShapeInWorld(in Matrix4x4 localToWorld) =>
        Convex.Box(new Bounds(Center, Size), localToWorld);
}

/// <summary>Stays round under an uneven scale, and takes the largest.</summary>
public sealed class CollisionSphere : PrimitiveCollider
{
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override Convex ShapeInWorld(in Matrix4x4 localToWorld)
    {
        var scale = Vector3.Abs(Transform.Scale);
        return Convex.Sphere(
            Vector3.Transform(Center, localToWorld),
            Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
        );
    }
}

/// <summary>Stands along the object's own Y axis.</summary>
public sealed class CollisionCapsule : PrimitiveCollider
{
    [Authored]
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    private protected override Convex ShapeInWorld(in Matrix4x4 localToWorld)
    {
        var scale = Vector3.Abs(Transform.Scale);
        var radius = Radius * MathF.Max(scale.X, scale.Z);
        var halfSpine = Transform.Up * MathF.Max(0, Height * scale.Y / 2 - radius);
        return Convex.Capsule(Vector3.Transform(Center, localToWorld), halfSpine, radius);
    }
}
