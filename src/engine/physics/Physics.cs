namespace Tarvelle.Engine;

/// <param name="Normal">Of the surface, pointing out of it.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}

/// <summary>
/// The running colliders and bodies. Searches see triggers too, and see a moved transform at once. A ray skips a convex
/// collider that it starts in, and hits a mesh on its front faces only.
/// </summary>
public static class Physics
{
    /// <summary>The mask of a search that names none.</summary>
    public const int UsualLayers = ~(1 << Layers.IgnoredByRays);

    internal static readonly Roster<Collider> Colliders = new();
    internal static readonly Roster<Body> Bodies = new();

    /// <summary>Counts the changes to any collider or body; while it stands still, so does all that follows from them.</summary>
    internal static long Revision { get; private set; }

    private static long surveyed;

    /// <summary>The nearest hit.</summary>
    public static RayHit? CastRay(Ray ray, float length = float.MaxValue, int mask = UsualLayers)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            if (Cast(collider, ray, length, mask) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>Replaces what is in <paramref name="hits"/> with one hit for each collider, nearest first.</summary>
    public static void CastRayThrough(Ray ray, List<RayHit> hits, float length = float.MaxValue, int mask = UsualLayers)
    {
        hits.Clear();
        foreach (var collider in Colliders)
        {
            if (Cast(collider, ray, length, mask) is not { } hit)
                continue;
            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            hits.Insert(place, hit);
        }
    }

    /// <summary>Replaces what is in <paramref name="found"/> with the colliders that reach into the sphere.</summary>
    public static void FindInSphere(Vector3 center, float radius, List<Collider> found, int mask = Layers.Everything)
    {
        found.Clear();
        var sphere = Convex.Sphere(center, radius);
        var reach = sphere.Bounds;
        foreach (var collider in Colliders)
        {
            if (IsOn(mask, collider) && collider.Bounds.Meets(reach) && collider.Touch(sphere) is not null)
                found.Add(collider);
        }
    }

    internal static void Add(Collider collider)
    {
        Colliders.Add(collider);
        Disturb();
    }

    internal static void Remove(Collider collider)
    {
        Colliders.Remove(collider);
        Disturb();
    }

    internal static void Disturb() => Revision++;

    internal static void Step()
    {
        if (Bodies.Count > 0)
        {
            Survey();
            foreach (var body in Bodies)
                body.Step();
        }
        Triggers.Step();
    }

    /// <summary>Brings every collider up to date, and tells it and its body of each other.</summary>
    private static void Survey()
    {
        foreach (var collider in Colliders)
            collider.Settle();
        if (surveyed == Revision)
            return;
        surveyed = Revision;
        foreach (var body in Bodies)
            body.Colliders.Clear();
        foreach (var collider in Colliders)
        {
            collider.Carrier = collider.GetAbove<Body>() is { IsRunning: true } body ? body : null;
            collider.Carrier?.Colliders.Add(collider);
        }
    }

    private static bool IsOn(int mask, Collider collider) => Layers.Includes(mask, collider.SceneObject.Layer);

    private static RayHit? Cast(Collider collider, Ray ray, float length, int mask) =>
        IsOn(mask, collider)
        && ray.Direction != Vector3.Zero
        && collider.Bounds.Meets(ray.Origin, ray.Direction, length)
            ? collider.Cast(ray, length)
            : null;
}
