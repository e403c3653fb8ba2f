using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tarvelle.Engine;

/// <summary>Moving a shape by <paramref name="Depth"/> along <paramref name="Normal"/> frees it from another.</summary>
internal readonly record struct Contact(Vector3 Normal, float Depth);

/// <summary>
/// A convex shape in the world: a core with flat sides (a box, a line, a point or the hull of some points), grown by a
/// radius. Distances between cores are exact, which keeps a capsule from drifting on a level floor.
/// </summary>
internal readonly record struct Convex : ISupportMappable
{
    /// <summary>Carries the cube from -1 to 1, or the hull's points, into the world.</summary>
    private Matrix4x4 Frame { get; init; }

    private Vector3[]? Points { get; init; }

    private float Radius { get; init; }

    public Bounds Bounds
    {
        get
        {
            var (x, y, z) = (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
            return Bounds.Between(
                new(Farthest(-x).X, Farthest(-y).Y, Farthest(-z).Z),
                new(Farthest(x).X, Farthest(y).Y, Farthest(z).Z)
            );
        }
    }

    public static Convex Box(Bounds box, in Matrix4x4 localToWorld) =>
        new() { Frame = Pose.Matrix(box.Center, Quaternion.Identity, box.Size / 2) * localToWorld };

    public static Convex Sphere(Vector3 center, float radius) => Capsule(center, Vector3.Zero, radius);

    public static Convex Capsule(Vector3 center, Vector3 halfSpine, float radius) =>
        new() { Frame = Matrix4x4.Create(default, new(halfSpine, 0), default, new(center, 1)), Radius = radius };

    /// <summary>The shape keeps <paramref name="points"/>, of which there is at least one.</summary>
    public static Convex Hull(Vector3[] points, in Matrix4x4 localToWorld) =>
        new() { Frame = localToWorld, Points = points };

    public Convex MovedBy(Vector3 offset) => this with { Frame = Frame * Matrix4x4.CreateTranslation(offset) };

    /// <summary>False also for a ray that starts inside.</summary>
    public bool Cast(Ray ray, out float distance, out Vector3 normal)
    {
        var hit = NarrowPhase.RayCast(this, ray.Origin, ray.Direction, out distance, out var outwards);
        normal = outwards;
        return hit && distance > 0;
    }

    /// <summary>How to get <paramref name="other"/> out of this shape; null when they are apart.</summary>
    public Contact? Touch(in Convex other)
    {
        var (core, otherCore) = (this with { Radius = 0 }, other with { Radius = 0 });
        var (unturned, unmoved) = (JQuaternion.Identity, JVector.Zero);
        if (NarrowPhase.Distance(core, otherCore, unturned, unmoved, out _, out _, out var away, out var gap))
        {
            var depth = Radius + other.Radius - gap;
            return depth > 0 ? new Contact(away, depth) : null;
        }
        return NarrowPhase.MprEpa(this, other, unturned, unmoved, out _, out _, out var normal, out var penetration)
            ? new Contact(normal, penetration)
            : null;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    void ISupportMappable.GetCenter(out JVector point)
    {
        var sum = Vector3.Zero;
        foreach (var each in Points ?? [])
            sum += each;
        point = Vector3.Transform(sum / (Points?.Length ?? 1), Frame);
    }

    private Vector3 Farthest(Vector3 direction)
    {
        var local = Vector3.TransformNormal(direction, Matrix4x4.Transpose(Frame));
        var corner = Points is null ? Vector3.CopySign(Vector3.One, local) : FarthestOf(Points, local);
        var length = direction.Length();
        return Vector3.Transform(corner, Frame) + (length > 0 ? direction * (Radius / length) : Vector3.Zero);
    }

    private static Vector3 FarthestOf(Vector3[] points, Vector3 direction)
    {
        var best = points[0];
        foreach (var point in points)
        {
            if (Vector3.Dot(point - best, direction) > 0)
                best = point;
        }
        return best;
    }
}
