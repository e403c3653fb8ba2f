/*
 * Answers rays and contacts from a mesh's triangles, or from the base class's convex shape when
 * that applies. Settle calls ShapeInWorld, which rebuilds the triangles if the mesh changed. Cast
 * and Touch don't rebuild, so Settle must run first.
 */
namespace Tarvelle.Engine;

/// <summary>A mesh's own triangles, or their convex hull. A body that carries one moves as the hull either way.</summary>
public sealed class CollisionMesh : Collider
{
    private TriangleSet triangles = new([], []);
    private (Mesh? Mesh, int Version) builtFrom;

    [Authored]
    public Mesh? Mesh { get; set; }

    [Authored]
    public bool IsConvex
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>
    /// Without a mesh the hull would be a lone point, so the empty triangle set answers instead.
    /// </summary>
    internal override bool IsHollow => !IsConvex || !Mesh.Exists();

    private protected override bool IsOutdated => builtFrom != (Mesh, Mesh?.Version ?? 0);

    internal override RayHit? Cast(Ray ray, float length)
    {
        if (!IsHollow)
            return base.Cast(ray, length);
        var toLocal = Transform.WorldToLocal;
        // The direction keeps its scaled length, so distances stay in world units: at scale 2 it
        // is 0.5 long, and a face 3 local units away gives 6.
        var (origin, direction) = (
            Vector3.Transform(ray.Origin, toLocal),
            Vector3.TransformNormal(ray.Direction, toLocal)
        );
        if (triangles.Cast(origin, direction, length) is not var (distance, normal))
            return null;
        // The inverse's transpose keeps the normal perpendicular to the face under uneven scale.
        var outwards = Vector3.Normalize(Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)));
        return new RayHit(this, ray.At(distance), outwards, distance);
    }

    internal override Contact? Touch(in Convex other) =>
        IsHollow ? triangles.Touch(other, Transform.LocalToWorld) : base.Touch(other);

    private protected override Convex ShapeInWorld(in Matrix4x4 localToWorld)
    {
        if (IsOutdated)
        {
            builtFrom = (Mesh, Mesh?.Version ?? 0);
            triangles = new TriangleSet(Mesh?.Positions ?? [], Mesh?.Triangles ?? []);
        }
        return Convex.Hull(triangles.Points, localToWorld);
    }
}
