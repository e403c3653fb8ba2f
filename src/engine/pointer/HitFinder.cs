/*
 * Answers what lies under a screen point, as one list from front to back. Find empties the
 * caller's list, then passes canvas visuals and after them collider hits to Insert, which places
 * each by IsInFrontOf. Ties keep their order of arrival, so the order of the loops matters.
 */
namespace Tarvelle.Engine;

/// <summary>An object under a screen point. An overlay's hit has no camera and no distance.</summary>
public readonly record struct PointerHit(SceneObject SceneObject, Vector3 Point, Camera? Camera, float Distance)
{
    /// <summary>Canvases in one plane keep their sort order, rounding notwithstanding.</summary>
    private const float SamePlane = 1e-3f;

    /// <summary>A visual of some canvas was hit, not a collider.</summary>
    public bool IsInterface { get; init; }

    /// <summary>
    /// The higher camera depth wins outright; distance counts only between equal depths, and must
    /// be smaller by more than SamePlane. Against a hit at 5, one at 4.9995 stays behind and one at
    /// 4.99 goes ahead.
    /// </summary>
    internal bool IsInFrontOf(PointerHit other) =>
        Depth != other.Depth ? Depth > other.Depth : Distance < other.Distance - SamePlane;

    private float Depth => Camera?.Depth ?? float.PositiveInfinity;
}

/// <summary>Gathers the hits at a screen point from canvases and cameras, front to back.</summary>
internal sealed class HitFinder
{
    private readonly List<RayHit> rayHits = [];

    public void Find(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        var canvases = Canvas.Outermost;
        // Runs backwards, as does the loop over visuals, so that of tied hits the later in its
        // list comes first.
        for (var i = canvases.Count - 1; i >= 0; i--)
            AddVisuals(canvases[i], screenPoint, hits);
        foreach (var rays in PointerRays.Running)
            AddColliders(rays, screenPoint, hits);
    }

    private static void AddVisuals(Canvas canvas, Vector2 screenPoint, List<PointerHit> hits)
    {
        var camera = canvas.Viewer;
        if ((camera is not null && !Sees(camera, screenPoint)) || canvas.ScreenToWorld(screenPoint) is not { } world)
            return;
        // Taken from the ray's origin, so that visuals and colliders under one camera can be
        // ranked together.
        var distance = camera is null ? 0 : Vector3.Distance(camera.ScreenToRay(screenPoint).Origin, world);
        var point = Vector2.Transform(canvas.Transform.PointToLocal(world).AsVector2(), canvas.LocalToPixels);
        var visuals = canvas.Survey();
        for (var i = visuals.Count - 1; i >= 0; i--)
        {
            if (visuals[i].Catches(point))
                Insert(new(visuals[i].Visual.SceneObject, world, camera, distance) { IsInterface = true }, hits);
        }
    }

    private void AddColliders(PointerRays rays, Vector2 screenPoint, List<PointerHit> hits)
    {
        if (rays.Get<Camera>() is not { } camera || !Sees(camera, screenPoint))
            return;
        Physics.CastRayThrough(
            camera.ScreenToRay(screenPoint),
            rayHits,
            camera.Far,
            camera.CullingMask & rays.LayerMask
        );
        foreach (var hit in rayHits)
            Insert(new(hit.SceneObject, hit.Point, camera, hit.Distance), hits);
    }

    /// <summary>
    /// A camera that draws into a texture is left out, since its picture is not laid out in screen
    /// points.
    /// </summary>
    private static bool Sees(Camera camera, Vector2 screenPoint) =>
        camera.IsRunning && !camera.Target.Exists() && camera.PixelRect.Contains(screenPoint);

    private static void Insert(PointerHit hit, List<PointerHit> hits)
    {
        var place = hits.Count;
        // Stops at the first hit that the new one does not beat, which leaves it behind its
        // equals.
        while (place > 0 && hit.IsInFrontOf(hits[place - 1]))
            place--;
        hits.Insert(place, hit);
    }
}
