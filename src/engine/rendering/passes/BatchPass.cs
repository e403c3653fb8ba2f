/*
 * Turns the triangles of one batch source into draw calls, one for each group. Draw has the source
 * fill a batch that all calls share, sets up the state common to its groups and passes both to
 * DrawGroups, which adds texture, blending and clipping. The batch is emptied after each source,
 * even one that threw, so no triangles reach the next.
 */
namespace Tarvelle.Engine;

/// <summary>Draws what an <see cref="IBatchSource"/> hands over.</summary>
internal static class BatchPass
{
    private static TriangleBatch? shared;

    /// <summary>The surface must be bound already.</summary>
    public static void Draw(Surface surface, IBatchSource source, Matrix4x4 viewProjection)
    {
        var batch = shared ??= new TriangleBatch();
        try
        {
            source.Fill(batch);
            var state = DrawState.Plain;
            state.ToWorld = source.ToWorld;
            state.ViewProjection = viewProjection;
            state.Depth = source.IsOverlay ? DepthUse.None : DepthUse.Test;
            DrawGroups(surface, batch, state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, source as Entity);
        }
        batch.Reset();
    }

    private static void DrawGroups(Surface surface, TriangleBatch batch, in DrawState common)
    {
        var device = surface.Device;
        var streamed = false;
        // The groups' indices lie end to end: after groups of 6 and 12, the third starts at 18.
        var first = 0;
        foreach (var group in batch.Groups)
        {
            var state = common;
            var (texture, material, clip) = group.Kind;
            if (group.Kind.Blurs)
            {
                BlurPass.Prepare(surface, material!.GetFloat(MaterialProperties.Radius), ref state);
                // The blur streams quads of its own, which replace the batch's geometry, so that
                // must be streamed again before this draw.
                streamed = false;
            }
            else if (material is not null)
            {
                material.ApplyUnlit(device, ref state, texture);
                state.Blend = material.Blend == Blend.Additive ? Blend.Additive : Blend.Alpha;
            }
            else
            {
                state.Texture = texture?.OnDevice(device);
                state.Blend = group.IsOpaque ? Blend.Opaque : Blend.Alpha;
            }
            if (clip is not null)
                ApplyClip(device, clip.Value, ref state);

            if (!streamed)
                batch.Stream(device);
            streamed = true;
            device.Draw(state, null, first, group.Indices.Count);
            first += group.Indices.Count;
        }
    }

    private static void ApplyClip(IGraphicsDevice device, Clipping clip, ref DrawState state)
    {
        state.Clip = clip.Area;
        if (!clip.Shape.Exists() || !clip.Shape.Texture.Exists())
            return;
        // Maps a position into the shape's texture as position * scale + offset. An area from 100
        // to 300 that shows 0.5 to 1 gives 0.5 / 200 = 0.0025 and 0.5 - 100 * 0.0025 = 0.25, so
        // 300 maps to 1.
        var scale = clip.Shape.Uv.Size / clip.ShapeArea.Size;
        var offset = clip.Shape.Uv.Min - clip.ShapeArea.Min * scale;
        state.Mask = clip.Shape.Texture.OnDevice(device);
        state.MaskMapping = new Vector4(scale, offset.X, offset.Y);
    }
}
