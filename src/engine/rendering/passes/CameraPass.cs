/*
 * Draws one camera's view into a texture or onto the screen. Draw binds and clears the viewport,
 * then has CollectMeshes and CollectBatches list what the camera may see in Items, which is sorted
 * into drawing order and walked once: batch sources go to BatchPass, meshes to DrawMesh. Since
 * Items is static, one Draw must end before the next begins. HasSolids stands apart and only
 * compares layers and shaders.
 */
namespace Tarvelle.Engine;

/// <summary>Draws what one camera sees: backgrounds, opaque things, transparent things, and gizmos last.</summary>
internal static class CameraPass
{
    private static readonly List<Item> Items = [];

    /// <summary>
    /// The declared order is the drawing order, since the sorting subtracts these values.
    /// </summary>
    private enum Stage
    {
        Background,
        Opaque,
        Transparent,
    }

    /// <summary>Whether any lit mesh lies on a layer that one of the cameras draws onto the screen.</summary>
    public static bool HasSolids(List<Camera> cameras)
    {
        // The union of the layer masks; a camera with a target texture adds nothing. Masks 1 and 4
        // give 5.
        var seen = 0;
        foreach (var camera in cameras)
            seen |= camera.Target.Exists() ? 0 : camera.CullingMask;
        foreach (var renderer in SolidRenderer.Running)
        {
            if (renderer.SharedMaterial?.Shader == Shaders.Lit && Layers.Includes(seen, renderer.SceneObject.Layer))
                return true;
        }
        return false;
    }

    public static void Draw(IGraphicsDevice device, Camera camera, TargetTexture? target)
    {
        // Rounds the edges, not the size, so two cameras that share an edge at 400.4 both put it
        // at 400, with neither gap nor overlap.
        var (min, max) = (Vector2.Round(camera.PixelRect.Min), Vector2.Round(camera.PixelRect.Max));
        var surface = new Surface(device, target, PixelRect.Between((int)min.X, (int)min.Y, (int)max.X, (int)max.Y));
        if (surface.Viewport.IsEmpty)
            return;
        surface.Bind();
        if (camera.Clear != ClearMode.Nothing)
            device.Clear(camera.Clear == ClearMode.Depth ? null : camera.Background);

        var viewProjection = camera.View * camera.Projection;
        // An exception in an earlier Draw would have skipped the clearing at the end and left its
        // items here.
        Items.Clear();
        CollectMeshes(camera, new Frustum(viewProjection));
        CollectBatches(camera);
        // List.Sort may swap equal items, so Index, the place in collecting order, settles ties
        // the same way each time.
        Items.Sort(
            static (a, b) => (a.Stage - b.Stage, a.Order, a.Rank, a.Index).CompareTo((0, b.Order, b.Rank, b.Index))
        );
        foreach (var item in Items)
        {
            if (item.Thing is IBatchSource source)
                BatchPass.Draw(surface, source, viewProjection);
            else
                DrawMesh(device, camera, viewProjection, (SolidRenderer)item.Thing, item.SubMesh);
        }
        Items.Clear();

        if (!camera.Target.Exists())
            GizmoPen.Draw(device, viewProjection);
    }

    private static void CollectMeshes(Camera camera, Frustum frustum)
    {
        var view = camera.View;
        foreach (var renderer in SolidRenderer.Running)
        {
            if (!renderer.Mesh.Exists() || !Layers.Includes(camera.CullingMask, renderer.SceneObject.Layer))
                continue;
            var box = renderer.Bounds;
            if (!frustum.MayHold(box))
                continue;

            // The depth of the box's centre along the view. Transparent items rank by its
            // negative, so one 20 ahead (-20) is drawn before one 5 ahead (-5). An opaque one 10
            // ahead, with a box diagonal of 4, ranks 12.
            var ahead = Vector3.Transform(box.Center, view).Z;
            // Sub-meshes without a matching material, and materials without a sub-mesh, are passed
            // over: 3 sub-meshes and 2 materials give at most 2 items.
            for (var i = 0; i < Math.Min(renderer.Mesh.SubMeshCount, renderer.SharedMaterials.Length); i++)
            {
                if (renderer.SharedMaterials[i].IfExists() is not { } material)
                    continue;
                // Opaque things go by their far side, nearest first: what they hide is then never shaded, and a
                // panorama round the camera comes after the things inside it.
                Items.Add(
                    material.Shader == Shaders.Background
                        ? new(Stage.Background, renderer.SortingOrder, 0, Items.Count, renderer, i)
                    : material.Blend == Blend.Opaque
                        ? new(Stage.Opaque, 0, ahead + box.Size.Length() / 2, Items.Count, renderer, i)
                    : new(Stage.Transparent, renderer.SortingOrder, -ahead, Items.Count, renderer, i)
                );
            }
        }
    }

    private static void CollectBatches(Camera camera)
    {
        var view = camera.View;
        foreach (var source in Drawing.Sources)
        {
            if (source.IsOverlay || !source.IsSeenBy(camera))
                continue;
            // A batch source ranks by its origin, not by the middle of its bounds, and shares one
            // order with the transparent meshes.
            var ahead = Vector3.Transform(source.ToWorld.Translation, view).Z;
            Items.Add(new(Stage.Transparent, source.SortingOrder, -ahead, Items.Count, source, 0));
        }
    }

    private static void DrawMesh(
        IGraphicsDevice device,
        Camera camera,
        Matrix4x4 viewProjection,
        SolidRenderer renderer,
        int subMesh
    )
    {
        // CollectMeshes lists only sub-meshes whose mesh and material exist; the null-forgiving
        // marks here and at the draw rely on that.
        var material = renderer.SharedMaterials[subMesh]!;
        var toWorld = renderer.Transform.LocalToWorld;
        // A background leaves depth alone, so whatever is drawn after it can cover it. Transparent
        // things test depth without writing it: opaque ones hide them, but they don't hide each
        // other.
        var state = new DrawState
        {
            ToWorld = toWorld,
            ViewProjection = viewProjection,
            Blend = material.Blend,
            Depth =
                material.Shader == Shaders.Background ? DepthUse.None
                : material.Blend == Blend.Opaque ? DepthUse.TestAndWrite
                : DepthUse.Test,
            // A mirroring scale turns the winding round.
            Faces =
                material.TwoSided ? Faces.Both
                : toWorld.GetDeterminant() < 0 ? Faces.Anticlockwise
                : Faces.Clockwise,
        };
        // Must come before the check below, as it may set the shading, which decides whether the
        // lights are worked out at all.
        material.Apply(device, ref state);
        if (state.Shading == Shading.Lit)
            state.Lighting = LightRig.For(renderer, camera);
        renderer.Mesh!.Draw(device, state, subMesh);
    }

    /// <summary>Sorted by its first four members, in their order.</summary>
    private readonly record struct Item(Stage Stage, int Order, float Rank, int Index, object Thing, int SubMesh);
}
